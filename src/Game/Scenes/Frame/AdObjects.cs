/*
 * Puts the advert and analytics objects into a scene and copies the ad settings into the manager
 * field by field. The settings come from the services installed on the scene's world, and
 * LoadingScene calls this when no MobAdsNetwork instance exists yet. The scene is returned so
 * calls can be chained.
 */
using Engine.Scenes;
using Game.Ads;
using Game.Services;

namespace Game.Scenes.Frame;

/// <summary>The persistent advert objects: the ad manager, the remote switchboard and the analytics reporter.</summary>
public static class AdObjects
{
    /// <summary>Adds them, the manager set up from the installed services' ad settings (or the defaults).</summary>
    public static Scene AddAdObjects(this Scene scene)
    {
        var services = GameServices.Of(scene.World);
        // With no services installed, or no ad settings in them, a fresh AdSettings supplies the
        // values, so the assignments below need no null checks.
        var ads = services?.Settings.Ads ?? new AdSettings();
        scene.Add("MobAdsNetwork").With<MobAdsNetwork>(m =>
        {
            // Null when no services are installed; unlike the settings, it has no default to fall
            // back on.
            m._consentController = services?.Consent;
            m.PackageName = ads.PackageName;
            m.StoreLink = ads.StoreLink;
            m.TestMode = ads.TestMode;
            m.VideoIdAndroid = ads.VideoGameIdAndroid;
            m.VideoIdIOS = ads.VideoGameIdIos;
            m.RewardedPlacementId = ads.RewardedPlacementId;
            m.InterstitialPlacementId = ads.InterstitialPlacementId;
            m._bannerType = ads.BannerType;
            m.bannerQuantity = ads.BannerQuantity;
            m._bannerPositionRight = ads.BannerRightPosition;
            m._bannerPositionLeft = ads.BannerLeftPosition;
            m._customBannerPosition = ads.CustomBannerPosition;
            m.Admob_BannerRight = ads.BannerRightUnitId;
            m.Admob_BannerLeft = ads.BannerLeftUnitId;
            m.Admob_Custom_Banner = ads.CustomBannerUnitId;
            m.Admob_Interstitial1 = ads.InterstitialUnitId;
            m.Admob_Rewarded = ads.RewardedUnitId;
            m.AdmobAppOpen = ads.AppOpenUnitId;
            m.AppOpenRequired = ads.AppOpenRequired;
        });
        scene.Add("AdStateReport").With<AdStateReport>();
        scene.Add("AnalyticsReporter").With<AnalyticsReporter>(r => r.myType = 0);
        return scene;
    }
}
