using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Desktop.Drawing;

/// <summary>Points and parts of a (possibly turned) quad by normalised coordinates.</summary>
public static class QuadMath
{
    /// <summary>The point at (u, v) of the quad: (0, 0) its bottom-left corner, (1, 1) its top-right.</summary>
    public static Vector2 At(ScreenQuad quad, float u, float v) =>
        quad.BottomLeft + ((quad.BottomRight - quad.BottomLeft) * u) + ((quad.TopLeft - quad.BottomLeft) * v);

    /// <summary>The part of the quad covered by a normalised rectangle.</summary>
    public static ScreenQuad Part(ScreenQuad quad, Rect area) => new(
        At(quad, area.X, area.Y),
        At(quad, area.X + area.Width, area.Y),
        At(quad, area.X + area.Width, area.Y + area.Height),
        At(quad, area.X, area.Y + area.Height));

    /// <summary>
    /// The centred normalised rectangle of a box of <paramref name="boxAspect"/> (width over height)
    /// that holds a picture of <paramref name="pictureAspect"/> as large as it fits.
    /// </summary>
    public static Rect Fit(float boxAspect, float pictureAspect)
    {
        if (boxAspect <= 0f || pictureAspect <= 0f || float.IsNaN(boxAspect) || float.IsNaN(pictureAspect))
        {
            return new Rect(0f, 0f, 1f, 1f);
        }

        if (pictureAspect > boxAspect)
        {
            var h = boxAspect / pictureAspect;
            return new Rect(0f, (1f - h) / 2f, 1f, h);
        }

        var w = pictureAspect / boxAspect;
        return new Rect((1f - w) / 2f, 0f, w, 1f);
    }

    /// <summary>The longer of the quad's two sides: what decides how sharp its picture must be.</summary>
    public static float LongerSide(ScreenQuad quad) =>
        MathF.Max((quad.BottomRight - quad.BottomLeft).Length(), (quad.TopLeft - quad.BottomLeft).Length());

    /// <summary>The centred part of the quad a picture of <paramref name="pictureAspect"/> fills when it keeps its proportions.</summary>
    public static ScreenQuad FitPicture(ScreenQuad quad, float pictureAspect)
    {
        var across = (quad.BottomRight - quad.BottomLeft).Length();
        var up = (quad.TopLeft - quad.BottomLeft).Length();
        return Part(quad, Fit(up <= 0f ? 0f : across / up, pictureAspect));
    }
}
