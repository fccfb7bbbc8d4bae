namespace Engine.Tweens;

/// <summary>How a looping tween starts each new cycle.</summary>
public enum LoopType
{
    /// <summary>Every cycle replays from the start value.</summary>
    Restart,

    /// <summary>Cycles alternate forward and back.</summary>
    Yoyo,
}
