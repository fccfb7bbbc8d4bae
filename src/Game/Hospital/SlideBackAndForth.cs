using Engine.Core;
using Engine.Tweens;

namespace Game.Hospital;

/// <summary>Slides its object along x to a point and back for ever, from its first frame.</summary>
public sealed class SlideBackAndForth : Behaviour
{
    public float ToX;
    public float Seconds = 1f;

    public override void Start() =>
        Transform.LocalMoveXTo(ToX, Seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
