namespace Game.Services;

/// <summary>Everything the stand-in services are set up with; each part has working defaults.</summary>
public sealed record ServiceSettings
{
    public AdSettings Ads { get; init; } = new();

    /// <summary>The primary network: banners, interstitials, rewarded and app-open adverts.</summary>
    public NetworkSettings Primary { get; init; } = new();

    /// <summary>The video network, the second source of interstitials and rewarded adverts.</summary>
    public NetworkSettings Video { get; init; } = new();

    public AnalyticsSettings Analytics { get; init; } = new();

    /// <summary>Real seconds the analytics service takes to initialise.</summary>
    public float AnalyticsInitSeconds { get; init; } = 0.1f;

    /// <summary>Real seconds from a remote configuration request to its delivery.</summary>
    public float RemoteConfigDelaySeconds { get; init; } = 0.5f;
}
