using System.Numerics;

namespace Engine.Tweens;

/// <summary>A tween that moves a value away from its start and back, landing on the start at the end.</summary>
internal abstract class OffsetTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private Vector3 start;

    protected OffsetTween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, object target, float duration)
        : base(manager, duration, target)
    {
        this.getter = getter;
        this.setter = setter;
        SetEase(Ease.Linear);
    }

    /// <summary>The offset from the start at progress 0 to 1 (exclusive).</summary>
    protected abstract Vector3 Offset(float progress);

    private protected override void Capture() => start = getter();

    private protected override void Apply(float progress) =>
        setter(progress >= 1f ? start : start + Offset(Math.Max(0f, progress)));
}
