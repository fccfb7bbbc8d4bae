namespace Engine.Tweens;

/// <summary>The curve that maps a tween's time to its progress.</summary>
public enum Ease
{
    /// <summary>The game's one ease for tweens that name none: an out-quad curve.</summary>
    Default,
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,
    InOutBounce,
}
