namespace Game.Services;

/// <summary>An advert shown: its type, where in the game, its id and the network that served it.</summary>
public sealed record AdEvent(AdEventType AdType, string Location, string AdId, string Provider) : AnalyticsEvent
{
    public override string Form => "ad";

    public override IEnumerable<(string Key, object? Value)> Fields()
    {
        yield return ("adType", AdType.ToString());
        yield return ("location", Location);
        yield return ("adId", AdId);
        yield return ("provider", Provider);
    }
}
