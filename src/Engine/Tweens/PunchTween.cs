using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// Pushes a value out by a punch and lets it swing back and forth around its start, dying away to
/// the start at the end. Vibrato is the number of swings; elasticity (0 to 1) scales the swings past
/// the start.
/// </summary>
internal sealed class PunchTween(
    TweenManager manager,
    Func<Vector3> getter,
    Action<Vector3> setter,
    object target,
    Vector3 punch,
    float duration,
    int vibrato,
    float elasticity) : OffsetTween(manager, getter, setter, target, duration)
{
    private readonly int swings = Math.Max(1, vibrato);
    private readonly float elasticity = Math.Clamp(elasticity, 0f, 1f);

    protected override Vector3 Offset(float progress)
    {
        var swing = MathF.Sin(MathF.PI * swings * progress);
        if (swing < 0f)
        {
            swing *= elasticity;
        }

        return punch * swing * (1f - progress);
    }
}
