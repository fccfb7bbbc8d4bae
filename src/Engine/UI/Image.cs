using Engine.Rendering;

namespace Engine.UI;

/// <summary>A sprite (or, without one, a flat colour) stretched over its UI rectangle, optionally partly filled.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for what each number means.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills turn clockwise from their origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The filled share, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keep the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// The visible part of the rectangle for a linear fill, in normalised coordinates ((0, 0)
    /// bottom-left, (1, 1) top-right); the whole rectangle when not filled. Null for a radial fill,
    /// which <see cref="RadialArc"/> describes.
    /// </summary>
    public Rect? LinearFillArea
    {
        get
        {
            if (Type != ImageType.Filled)
            {
                return new Rect(0f, 0f, 1f, 1f);
            }

            var fromFar = FillOrigin == 1;
            return FillMethod switch
            {
                FillMethod.Horizontal => new Rect(fromFar ? 1f - FillAmount : 0f, 0f, FillAmount, 1f),
                FillMethod.Vertical => new Rect(0f, fromFar ? 1f - FillAmount : 0f, 1f, FillAmount),
                _ => null,
            };
        }
    }

    /// <summary>A radial fill's pie: start angle (degrees anticlockwise from +x) and signed sweep (negative clockwise).</summary>
    public (float StartDegrees, float SweepDegrees) RadialArc
    {
        get
        {
            var start = FillOrigin switch
            {
                1 => 0f,
                2 => 90f,
                3 => 180f,
                _ => 270f,
            };
            var sweep = 360f * FillAmount;
            return (start, FillClockwise ? -sweep : sweep);
        }
    }
}
