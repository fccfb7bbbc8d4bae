namespace Game.Tests.Soak;

/// <summary>One softlock check: whether the child got out, how long it took and what it did.</summary>
public sealed record EscapeResult(bool Left, float Seconds, string From, IReadOnlyList<string> Steps, string Stuck)
{
    public override string ToString() =>
        Left ? $"left {From} in {Seconds:0.0} s"
            : $"stuck in {From} for {Seconds:0.0} s after {string.Join("; ", Steps)}: {Stuck}";
}
