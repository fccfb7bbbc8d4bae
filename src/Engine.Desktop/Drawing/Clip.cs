using Engine.Rendering;
using Engine.UI;

namespace Engine.Desktop.Drawing;

/// <summary>Where a UI element may draw: inside every rect mask above it, up to its canvas.</summary>
public static class Clip
{
    /// <summary>The logical screen box an element is clipped to, or null when no mask is above it.</summary>
    public static Rect? Of(UIRect element)
    {
        Rect? clip = null;
        for (var t = element.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true }
                && t.SceneObject.GetComponent<UIRect>() is { } mask)
            {
                clip = clip is { } inner ? Intersect(inner, mask.ScreenRect) : mask.ScreenRect;
            }

            if (t.SceneObject.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }

        return clip;
    }

    /// <summary>The overlap of two boxes; empty (zero size) when they do not meet.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        var left = MathF.Max(a.X, b.X);
        var bottom = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var top = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rect(left, bottom, MathF.Max(0f, right - left), MathF.Max(0f, top - bottom));
    }
}
