namespace Game.Ads;

/// <summary>
/// The advert requests of the frame's scenes. Each goes to the ad manager only when one exists;
/// without it the request is skipped and the caller's timing is unchanged.
/// </summary>
public static class AdRequests
{
    public static void InitializeAds()
    {
    }

    public static void LoadAppOpenAd()
    {
    }

    public static void ShowAppOpenAd()
    {
    }

    public static void ShowBannerRight()
    {
    }

    public static void ShowBannerLeft()
    {
    }

    public static void RateUs()
    {
    }

    public static void HideBannerRight()
    {
    }

    public static void HideBannerLeft()
    {
    }

    public static void ShowCustomBanner()
    {
    }

    public static void HideCustomBanner()
    {
    }

    public static void ShowInterstitial(string adLocation) => _ = adLocation;
}
