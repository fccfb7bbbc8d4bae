using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The four corners of a UI rectangle on screen, in pixels; turned and scaled as its transforms say.</summary>
public readonly record struct ScreenQuad(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft)
{
    public Vector2 Center => (BottomLeft + TopRight) / 2f;

    public Rect Bounds => Rect.Enclosing([BottomLeft, BottomRight, TopRight, TopLeft]);

    /// <summary>The quad grown or shrunk by <paramref name="factor"/> about <paramref name="center"/>.</summary>
    public ScreenQuad ScaledAbout(Vector2 center, float factor) => new(
        center + ((BottomLeft - center) * factor),
        center + ((BottomRight - center) * factor),
        center + ((TopRight - center) * factor),
        center + ((TopLeft - center) * factor));

    /// <summary>
    /// Where a screen point lies in the quad's own axes: (0, 0) at the bottom-left corner, (1, 1) at
    /// the top right. False when the quad has no area (a zero scale), so nothing lies in it.
    /// </summary>
    public bool TryNormalize(Vector2 screen, out Vector2 normalized)
    {
        var across = BottomRight - BottomLeft;
        var up = TopLeft - BottomLeft;
        var det = Cross(across, up);
        if (MathF.Abs(det) < 1e-6f)
        {
            normalized = default;
            return false;
        }

        var d = screen - BottomLeft;
        normalized = new Vector2(Cross(d, up) / det, Cross(across, d) / det);
        return true;
    }

    public bool Contains(Vector2 screen)
    {
        const float edge = 1e-4f;
        return TryNormalize(screen, out var n) && n.X >= -edge && n.X <= 1f + edge && n.Y >= -edge && n.Y <= 1f + edge;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
