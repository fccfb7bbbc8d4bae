using Game.Services;

namespace Game.Ads;

/// <summary>Interstitials: the house network's first, the video network's as the fallback.</summary>
public sealed partial class MobAdsNetwork
{
    // Made with the class, not on the first ask: the ad timer's first check falls in the middle of play.
    private static readonly Func<AdStateReport, bool> InterstitialsOn = r => r.returnInterstitial();

    /// <summary>Where the interstitial on screen was asked for; its close is reported there, whatever was asked since.</summary>
    private string shownInterstitialLocation = string.Empty;

    public void RequestInterstitial1()
    {
        if (WaitsForConsent("Interstitial ad1"))
        {
            return;
        }

        interstitial1?.Destroy();
        interstitial1 = null;
        if (Primary is not { } primary)
        {
            Error("interstitial ad1 failed to load an ad with error : no ad network");
            return;
        }

        primary.LoadInterstitial(Admob_Interstitial1, new AdRequest(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                isAdRunning = false;
                Error("interstitial ad1 failed to load an ad with error : " + error);
                return;
            }

            Info("Interstitial ad1 loaded with response : " + ad.ResponseInfo);
            interstitial1 = ad;
            ad.Closed += () =>
            {
                Info("Interstitial ad1 full screen content closed.");
                RequestInterstitial1();
                isAdRunning = false;
                isAdClosed = true;
                AnalyticsReporter.instance?.IntersititalAdmobShown(shownInterstitialLocation);
            };
        });
    }

    /// <summary>Shows an interstitial for a place in the game; the place is kept for analytics even when the switch is off.</summary>
    public void ShowInterstitial(string adLocation)
    {
        AdLocationInterstitial = adLocation;
        if (!SwitchOn(InterstitialsOn))
        {
            Info("Interstitials are switched off remotely; ad location kept: " + adLocation);
            return;
        }

        if (GameServices.Of(World)?.Overlay.IsFullScreenOpen == true)
        {
            // Another advert is on screen: asking again would take it away under the player's finger.
            Info("A full-screen advert is already open; no interstitial for " + adLocation);
            return;
        }

        try
        {
            if (interstitial1 is { } ad && ad.CanShow())
            {
                shownInterstitialLocation = adLocation;
                ad.Opened += () => isAdRunning = true;
                ad.FailedToOpen += _ => isAdRunning = false;
                ad.Show();
                return;
            }

            if (Video is { IsInitialized: true } video && video.IsLoaded(InterstitialPlacementId))
            {
                isAdClosed = true;
                video.Show(InterstitialPlacementId, this);
            }
            else
            {
                Info("No Interstital was Loaded");
                LoadVideoInterstitial();
            }

            RequestInterstitial1();
        }
        catch (Exception e)
        {
            Caught(e);
        }
    }

    /// <summary>Whether a show now would put an interstitial on the screen: switched on, none open, and one ready on either network.</summary>
    public bool WillShowInterstitial() =>
        SwitchOn(InterstitialsOn)
        && GameServices.Of(World)?.Overlay.IsFullScreenOpen != true
        && (interstitial1 is { } ad && ad.CanShow() || Video is { IsInitialized: true } video && video.IsLoaded(InterstitialPlacementId));

    public void ShowVideoInterstitial()
    {
        if (Video is { IsInitialized: true } video)
        {
            isAdClosed = true;
            video.Show(InterstitialPlacementId, this);
        }
        else
        {
            LoadVideoInterstitial();
        }
    }

    public void LoadVideoInterstitial() => Video?.Load(InterstitialPlacementId, this);
}
