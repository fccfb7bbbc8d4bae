namespace Engine.Desktop.Art;

/// <summary>
/// The raster scales art is drawn at. Steps a quarter apart up to 2 keep a picture within about 25 %
/// of its drawn size (so within about 1.6 times its pixels) while keeping rasterisations few; a
/// picture is drawn again at the next step up when it shows larger than its pixels, so it stays sharp.
/// </summary>
public static class ArtScale
{
    private static readonly float[] Steps = [0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f, 2.5f, 3f, 4f];

    public static IReadOnlyList<float> All => Steps;

    /// <summary>The smallest step at or above the scale wanted; the top step for anything larger.</summary>
    public static float StepFor(float wanted)
    {
        foreach (var step in Steps)
        {
            if (step >= wanted - 1e-4f)
            {
                return step;
            }
        }

        return Steps[^1];
    }

    /// <summary>
    /// Whether a picture rasterised at <paramref name="current"/> should be drawn again for
    /// <paramref name="wanted"/>: only when it would be magnified noticeably and a larger step exists.
    /// </summary>
    public static bool NeedsUpgrade(float current, float wanted) =>
        wanted > current * 1.1f && StepFor(wanted) > current + 1e-4f;
}
