/*
 * Builds tweens that slide a transform to a position and hands them to the world's tween manager,
 * which first moves them in the next frame. Whole-vector moves pass the position property straight
 * to the manager as getter and setter. Single-axis moves go through MoveAxis, which tweens one
 * float and merges it into the current vector on every write.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>Tweens of a transform's position: world, local, or one axis of either.</summary>
public static class TransformMoveTweens
{
    /// <summary>
    /// Returns the typed tween, so a caller can keep it and call RestartTo with a new end.
    /// </summary>
    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 end, float duration) =>
        transform.Tweens().To(() => transform.Position, p => transform.Position = p, end, duration, transform);

    public static ValueTween<Vector3> LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        transform.Tweens().To(() => transform.LocalPosition, p => transform.LocalPosition = p, end, duration, transform);

    public static Tween MoveXTo(this Transform transform, float x, float duration) =>
        MoveAxis(transform, Axis.X, x, duration, local: false);

    public static Tween MoveYTo(this Transform transform, float y, float duration) =>
        MoveAxis(transform, Axis.Y, y, duration, local: false);

    public static Tween LocalMoveXTo(this Transform transform, float x, float duration) =>
        MoveAxis(transform, Axis.X, x, duration, local: true);

    public static Tween LocalMoveYTo(this Transform transform, float y, float duration) =>
        MoveAxis(transform, Axis.Y, y, duration, local: true);

    internal static TweenManager Tweens(this Transform transform) => transform.SceneObject.World.Tweens;

    // The other axes are read each frame, so a tween of x and one of y on the same object combine.
    private static Tween MoveAxis(Transform transform, Axis axis, float end, float duration, bool local)
    {
        Vector3 Read() => local ? transform.LocalPosition : transform.Position;

        void Write(float value)
        {
            var p = Read();
            // Changes only the local copy of the vector, so the whole of it must be assigned back
            // below.
            p[(int)axis] = value;
            if (local)
            {
                transform.LocalPosition = p;
            }
            else
            {
                transform.Position = p;
            }
        }

        // Passing the transform as target lets the manager kill or pause by it, and ends the tween
        // once its scene object is destroyed.
        return transform.Tweens().To(() => Read()[(int)axis], Write, end, duration, transform);
    }

    /// <summary>
    /// The values index Vector3 components, X as 0 and Y as 1, so their order must stay.
    /// </summary>
    private enum Axis
    {
        X,
        Y,
    }
}
