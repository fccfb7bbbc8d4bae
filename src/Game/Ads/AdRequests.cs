namespace Game.Ads;

/// <summary>
/// The advert requests the game's scenes make, by the ad manager's operation names. Each goes to
/// <see cref="MobAdsNetwork.instance"/> only when it exists; without it the request is skipped and the
/// caller's timing is unchanged (a rewarded request then runs neither of its actions).
/// </summary>
public static class AdRequests
{
    private static MobAdsNetwork? Manager => MobAdsNetwork.instance is { IsDestroyed: false } manager ? manager : null;

    public static void InitializeAds() => Manager?.InitializeAds();

    public static void LoadAppOpenAd() => Manager?.LoadAppOpenAd();

    public static void ShowAppOpenAd() => Manager?.ShowAppOpenAd();

    public static void ShowBannerRight() => Manager?.ShowBannerRight();

    public static void ShowBannerLeft() => Manager?.ShowBannerLeft();

    public static void HideBannerRight() => Manager?.HideBannerRight();

    public static void HideBannerLeft() => Manager?.HideBannerLeft();

    public static void ShowCustomBanner() => Manager?.ShowCustomBanner();

    public static void HideCustomBanner() => Manager?.HideCustomBanner();

    public static void ShowInterstitial(string adLocation) => Manager?.ShowInterstitial(adLocation);

    public static void ShowRewardedAd(Action Success, Action Fail, string adLocation) => Manager?.ShowRewardedAd(Success, Fail, adLocation);

    public static void RateUs() => Manager?.RateUs();
}
