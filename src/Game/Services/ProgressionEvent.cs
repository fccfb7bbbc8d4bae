namespace Game.Services;

/// <summary>A level or screen started, completed or failed, in an environment and at a stage.</summary>
public sealed record ProgressionEvent(ProgressionStatus Status, string Environment, string Stage) : AnalyticsEvent
{
    public override string Form => "progression";

    public override IEnumerable<(string Key, object? Value)> Fields()
    {
        yield return ("status", Status.ToString());
        yield return ("environment", Environment);
        yield return ("stage", Stage);
    }
}
