/*
 * Keeps one app-open advert loaded ahead of time and shows it on request. InitComplete makes the
 * first load, OnApplicationPause asks for a show when the player returns, and closing an advert
 * loads its successor. The isAppOpenRunning flag, set on opening and cleared on closing, stops
 * OnApplicationPause from asking for a second one meanwhile.
 */
using System.Globalization;
using Game.Services;

namespace Game.Ads;

/// <summary>The app-open advert: at start-up from the splash, and on coming back to the app when asked for.</summary>
public sealed partial class MobAdsNetwork
{
    public void LoadAppOpenAd()
    {
        if (WaitsForConsent("App open ad"))
        {
            return;
        }

        // The old advert is released and the field cleared before the new request, so a failed
        // load leaves null and the next ShowAppOpenAd tries to load again.
        appOpenAd?.Destroy();
        appOpenAd = null;
        if (Primary is not { } primary)
        {
            Error("app open ad failed to load an ad with error : no ad network");
            return;
        }

        primary.LoadAppOpen(AdmobAppOpen, new AdRequest(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Error("app open ad failed to load an ad with error : " + error);
                return;
            }

            Info("App open ad loaded with response : " + ad.ResponseInfo);
            appOpenAd = ad;
            ad.Paid += (value, currency) => Info(string.Format(CultureInfo.InvariantCulture, "App open ad paid {0} {1}.", value, currency));
            ad.ImpressionRecorded += () => Info("App open ad recorded an impression.");
            ad.Clicked += () => Info("App open ad was clicked.");
            ad.Opened += () =>
            {
                isAppOpenRunning = true;
                Info("App open ad full screen content opened.");
            };
            ad.Closed += () =>
            {
                isAppOpenRunning = false;
                Info("App open ad full screen content closed.");
                LoadAppOpenAd();
            };
            ad.FailedToOpen += e => Error("App open ad failed to open full screen content with error : " + e);
        });
    }

    public void ShowAppOpenAd()
    {
        // Switched off by the grown-ups or remotely, this neither shows an advert nor loads one.
        if (!SwitchOn(r => r.returnOpenApp()))
        {
            return;
        }

        if (appOpenAd is { } ad && ad.CanShow())
        {
            ad.Show();
            AnalyticsReporter.instance?.OpenAppAdmobShown();
        }
        else
        {
            Info("App open ad is not ready yet.");
            // Only loads: the advert does not open by itself when it arrives but waits for the
            // next call of this method.
            LoadAppOpenAd();
        }
    }
}
