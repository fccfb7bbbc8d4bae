using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>Hops of a transform to a local position.</summary>
public static class TransformJumpTweens
{
    /// <summary>
    /// Moves the local position to <paramref name="end"/> in <paramref name="jumps"/> hops, each rising
    /// <paramref name="power"/> above the straight line between start and end, landing on the end.
    /// </summary>
    public static Tween LocalJumpTo(this Transform transform, Vector3 end, float power, int jumps, float duration) =>
        transform.Tweens().Add(new JumpTween(transform.Tweens(), transform, end, power, jumps, duration));
}
