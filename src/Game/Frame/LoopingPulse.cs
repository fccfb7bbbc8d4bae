using Engine.Core;
using Engine.Tweens;

namespace Game.Frame;

/// <summary>Gently grows and shrinks its object for ever, to invite a tap (the menu's Play button).</summary>
public sealed class LoopingPulse : Behaviour
{
    /// <summary>The scale it grows to from its own, and back.</summary>
    public float PeakScale = 1.1f;
    public float HalfCycleSeconds = 0.6f;

    public override void Start() =>
        Transform.ScaleTo(PeakScale, HalfCycleSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
