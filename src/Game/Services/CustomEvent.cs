namespace Game.Services;

/// <summary>A named event, with string parameters in the order they were given (possibly none).</summary>
public sealed record CustomEvent(string Name, IReadOnlyList<KeyValuePair<string, string>> Parameters) : AnalyticsEvent
{
    public override string Form => "custom";

    public override IEnumerable<(string Key, object? Value)> Fields()
    {
        yield return ("name", Name);
        if (Parameters.Count > 0)
        {
            yield return ("parameters", new OrderedDictionary<string, string>(Parameters));
        }
    }
}
