namespace Game.Services;

/// <summary>
/// The analytics service's settings record: per platform, whether the service is on, the game id
/// and the service key. The desktop build reports as the Android build it stands in for.
/// </summary>
public sealed record AnalyticsSettings
{
    public const string TestGameId = "house-analytics-test";

    public bool iosEnabled { get; init; } = true;

    public string iosGameID { get; init; } = TestGameId;

    public string iosSDKKey { get; init; } = string.Empty;

    public bool androidEnabled { get; init; } = true;

    public string androidGameID { get; init; } = TestGameId;

    public string androidSDKKey { get; init; } = string.Empty;

    public bool webEnabled { get; init; } = true;

    public string webGameID { get; init; } = TestGameId;

    public string webSDKKey { get; init; } = string.Empty;
}
