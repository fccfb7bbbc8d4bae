namespace Engine.Rendering;

/// <summary>The small procedural motions an animator state can play.</summary>
public enum AnimationKind
{
    /// <summary>No motion: the base pose.</summary>
    Idle,

    /// <summary>Up and down: <see cref="AnimatorState.Amplitude"/> units at <see cref="AnimatorState.Frequency"/> cycles a second.</summary>
    Bob,

    /// <summary>Continuous z rotation at <see cref="AnimatorState.Speed"/> degrees a second.</summary>
    Spin,

    /// <summary>A hop of <see cref="AnimatorState.Amplitude"/> per step and a sway of <see cref="AnimatorState.Angle"/> degrees.</summary>
    Walk,

    /// <summary>Turns by <see cref="AnimatorState.Angle"/> and scales to <see cref="AnimatorState.OpenScale"/> over <see cref="AnimatorState.Duration"/>, then holds.</summary>
    Open,

    /// <summary>Grows and shrinks by <see cref="AnimatorState.Amplitude"/> of its size.</summary>
    Pulse,
}
