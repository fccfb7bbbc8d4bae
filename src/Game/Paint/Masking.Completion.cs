using System.Numerics;

namespace Game.Paint;

/// <summary>How much of the canvas is transparent, and when that is enough.</summary>
public partial class Masking
{
    public delegate void onAlphaChange(float precentage);

    public delegate void AreaWasPainted(int fullArea, int filledArea, float percentageFilled, Vector3 point);

    /// <summary>Raised with each measure: +100 all transparent, 0 half, −100 none.</summary>
    public event onAlphaChange? OnPrecentageAlphaChange;

    /// <summary>Raised by the measuring fill at the end of a stroke.</summary>
    public event AreaWasPainted? AreaPaintedEvent;

    /// <summary>
    /// Counts down one stamp; every 30th stamp measures the transparent share and, while someone
    /// listens, records it and sets <see cref="completed"/> once it crosses <see cref="Complete"/>
    /// (downward when painting opaque, upward otherwise).
    /// </summary>
    public void CheckAlphaPrecentage()
    {
        if (checkAlphaValue-- != 1)
        {
            return;
        }

        checkAlphaValue = 30;
        var s = PixelCount.TransparentMinusOpaque(pixels);
        if (OnPrecentageAlphaChange is not { } handlers)
        {
            return;
        }

        var m = (float)s / pixels.Length * 100f * 4f;
        handlers(m);
        TotalPainted = m;
        if (paintColor.A == 255)
        {
            if (m <= Complete && !completed)
            {
                completed = true;
            }
        }
        else if (m >= Complete && !completed)
        {
            Log.Info("part2");
            completed = true;
        }
    }
}
