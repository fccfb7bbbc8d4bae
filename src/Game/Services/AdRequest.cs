namespace Game.Services;

/// <summary>
/// An advert request. The game sends it empty; the network stamps it with the consent answer before
/// it goes out, so no request leaves without one.
/// </summary>
public sealed record AdRequest
{
    /// <summary>Whether the grown-up allowed personalised adverts; null until the network stamps it.</summary>
    public bool? PersonalisedAds { get; init; }
}
