namespace Game.Services;

/// <summary>
/// Every id, link and switch the ad manager is set up with, in one place. The defaults are the
/// house network's published test ids, which always serve test adverts.
/// </summary>
public sealed record AdSettings
{
    public const string TestBannerUnitId = "house-test/banner";
    public const string TestInterstitialUnitId = "house-test/interstitial";
    public const string TestRewardedUnitId = "house-test/rewarded";
    public const string TestAppOpenUnitId = "house-test/app-open";
    public const string TestVideoGameId = "house-video-test";
    public const string DefaultRewardedPlacementId = "Rewarded_Android";
    public const string DefaultInterstitialPlacementId = "Interstitial_Android";

    public string BannerRightUnitId { get; init; } = TestBannerUnitId;

    public string BannerLeftUnitId { get; init; } = TestBannerUnitId;

    public string CustomBannerUnitId { get; init; } = TestBannerUnitId;

    public string InterstitialUnitId { get; init; } = TestInterstitialUnitId;

    public string RewardedUnitId { get; init; } = TestRewardedUnitId;

    public string AppOpenUnitId { get; init; } = TestAppOpenUnitId;

    public string VideoGameIdAndroid { get; init; } = TestVideoGameId;

    public string VideoGameIdIos { get; init; } = TestVideoGameId;

    public string RewardedPlacementId { get; init; } = DefaultRewardedPlacementId;

    public string InterstitialPlacementId { get; init; } = DefaultInterstitialPlacementId;

    /// <summary>The game's id in the app store, put into the rating link.</summary>
    public string PackageName { get; init; } = "town.littlerescue.game";

    /// <summary>The store's app-details link, to which the escaped package name is appended.</summary>
    public string StoreLink { get; init; } = "market://details?id=";

    public bool TestMode { get; init; }

    public bool AppOpenRequired { get; init; }

    /// <summary>0: the standard banner size; any other value: the full-width size.</summary>
    public int BannerType { get; init; }

    /// <summary>The edge banner requested when the network is ready: 0 the right one, 1 the left one, else neither.</summary>
    public int BannerQuantity { get; init; }

    public AdPosition BannerRightPosition { get; init; } = AdPosition.TopRight;

    public AdPosition BannerLeftPosition { get; init; } = AdPosition.TopLeft;

    public AdPosition CustomBannerPosition { get; init; } = AdPosition.Top;
}
