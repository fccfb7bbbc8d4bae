/*
 * Moves along the straight line from the captured start to the end and adds a parabola to Y for
 * each hop. Capture must run before Apply.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>Moves a transform's local position to an end in a number of parabolic hops.</summary>
internal sealed class JumpTween(TweenManager manager, Transform transform, Vector3 end, float power, int jumps, float duration)
    : Tween(manager, duration, transform)
{
    private readonly int jumps = Math.Max(1, jumps);
    private Vector3 start;

    private protected override void Capture() => start = transform.LocalPosition;

    private protected override void Apply(float progress)
    {
        // Not >=, because an overshooting ease passes 1 before the tween ends.
        if (progress == 1f)
        {
            transform.LocalPosition = end;
            return;
        }

        // With 2 jumps, progress 0.25 gives hop 0.5, and 4 * 0.5 * 0.5 = 1 lifts by the full
        // power.
        var phase = progress * jumps;
        var hop = phase - MathF.Floor(phase);
        var position = Vector3.Lerp(start, end, progress);
        position.Y += power * 4f * hop * (1f - hop);
        transform.LocalPosition = position;
    }
}
