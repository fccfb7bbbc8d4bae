using System.Numerics;

namespace Engine.UI;

internal static class AxisDirectionExtensions
{
    public static bool IsVertical(this AxisDirection d) => d is AxisDirection.BottomToTop or AxisDirection.TopToBottom;

    private static bool IsReversed(this AxisDirection d) => d is AxisDirection.RightToLeft or AxisDirection.TopToBottom;

    /// <summary>How far along the direction a normalised rectangle point lies, 0 at the low end.</summary>
    public static float Along(this AxisDirection d, Vector2 normalized)
    {
        var t = d.IsVertical() ? normalized.Y : normalized.X;
        return d.IsReversed() ? 1f - t : t;
    }

    /// <summary>The normalised rectangle coordinate, on the direction's axis, of a share along it.</summary>
    public static float ToAxis(this AxisDirection d, float along) => d.IsReversed() ? 1f - along : along;
}
