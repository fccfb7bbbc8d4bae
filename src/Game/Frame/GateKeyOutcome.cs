namespace Game.Frame;

/// <summary>What a key press on the grown-up check did.</summary>
public enum GateKeyOutcome
{
    Typed,
    Wrong,
    Passed,

    /// <summary>Pressed during a wait, which starts again.</summary>
    Waiting,
}
