using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// Tweens of a transform's euler angles. Each angle turns the shortest way to its end and lands on
/// the end exactly as given.
/// </summary>
public static class TransformRotateTweens
{
    public static Tween RotateTo(this Transform transform, Vector3 endEuler, float duration) =>
        transform.Tweens().Add(new ValueTween<Vector3>(
            transform.Tweens(), () => transform.EulerAngles, e => transform.EulerAngles = e, endEuler, duration, transform, Vector3.Lerp, ShortestWay));

    public static Tween LocalRotateTo(this Transform transform, Vector3 endEuler, float duration) =>
        transform.Tweens().Add(new ValueTween<Vector3>(
            transform.Tweens(), () => transform.LocalEulerAngles, e => transform.LocalEulerAngles = e, endEuler, duration, transform, Vector3.Lerp, ShortestWay));

    private static Vector3 ShortestWay(Vector3 start, Vector3 end) =>
        start + new Vector3(Turn(end.X - start.X), Turn(end.Y - start.Y), Turn(end.Z - start.Z));

    /// <summary>An angle difference brought into [-180, 180).</summary>
    private static float Turn(float degrees) => ((((degrees % 360f) + 540f) % 360f) - 180f);
}
