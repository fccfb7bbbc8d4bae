using System.Numerics;

namespace Engine.UI;

/// <summary>Moves a slider's or scrollbar's handle along the rectangle it runs in.</summary>
internal static class HandlePlacement
{
    /// <summary>
    /// Centres <paramref name="handle"/> at the share <paramref name="along"/> of its parent rectangle
    /// (or of <paramref name="track"/> when the parent has none) and, given a <paramref name="lengthShare"/>,
    /// sizes it to that share of the track's length.
    /// </summary>
    public static void Place(UIRect handle, UIRect track, AxisDirection direction, float along, float? lengthShare = null)
    {
        var frame = handle.ParentRect ?? track;
        var r = frame.LocalRect;
        var vertical = direction.IsVertical();
        var axis = direction.ToAxis(along);
        if (lengthShare is { } share)
        {
            handle.Size = vertical ? handle.Size with { Y = share * r.Height } : handle.Size with { X = share * r.Width };
        }

        var p = handle.Transform.LocalPosition;
        var centreOffset = (new Vector2(0.5f, 0.5f) - handle.Pivot) * handle.Size;
        handle.Transform.LocalPosition = vertical
            ? p with { Y = r.Y + (axis * r.Height) - centreOffset.Y }
            : p with { X = r.X + (axis * r.Width) - centreOffset.X };
    }
}
