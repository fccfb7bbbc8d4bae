namespace Game.Services;

/// <summary>One event of the analytics service, in one of its four forms.</summary>
public abstract record AnalyticsEvent
{
    /// <summary>The form: "custom", "progression" or "ad".</summary>
    public abstract string Form { get; }

    /// <summary>The event's fields in the order they are written.</summary>
    public abstract IEnumerable<(string Key, object? Value)> Fields();
}
