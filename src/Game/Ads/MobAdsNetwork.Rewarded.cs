using Game.Services;

namespace Game.Ads;

/// <summary>Rewarded adverts: the house network's, else the video network's, else the failure action at once.</summary>
public sealed partial class MobAdsNetwork
{
    public void CreateAndLoadRewardedAd()
    {
        if (WaitsForConsent("Rewarded ad"))
        {
            return;
        }

        rewardedAd?.Destroy();
        rewardedAd = null;
        if (Primary is not { } primary)
        {
            OnRewardedLoadFailed("no ad network");
            return;
        }

        primary.LoadRewarded(Admob_Rewarded, new AdRequest(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                OnRewardedLoadFailed(error?.ToString());
                return;
            }

            Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
            rewardedAd = ad;
            isRewardedAdLoaded = true;
            ad.Closed += () =>
            {
                CreateAndLoadRewardedAd();
                Info("Rewarded ad full screen content closed.");
                isAdRunning = false;
                isAdClosed = true;
            };
        });
    }

    public void ShowRewardedAd(Action Success, Action Fail, string adLocation)
    {
        successAction = Success;
        failAction = Fail;
        rewardedLocation = adLocation;
        if (!AdvertSwitch.IsOn(World))
        {
            Info("Adverts are switched off: the reward is given without one.");
            Success();
            return;
        }

        try
        {
            if (isRewardedAdLoaded)
            {
                ShowLoadedRewarded(adLocation);
            }
            else if (Video is { IsInitialized: true } video && video.IsLoaded(RewardedPlacementId))
            {
                isAdClosed = true;
                video.Show(RewardedPlacementId, this);
            }
            else
            {
                // Neither network has an advert: the child hears no at once, and both are asked again.
                failAction?.Invoke();
                CreateAndLoadRewardedAd();
                LoadVideoRewarded();
            }
        }
        catch (Exception e)
        {
            Caught(e);
        }
    }

    public void ShowVideoRewarded(string adLocation) => ShowRewardedAd(successAction ?? NoAction, failAction ?? NoAction, adLocation);

    public void LoadVideoRewarded() => Video?.Load(RewardedPlacementId, this);

    private static void NoAction()
    {
    }

    /// <summary>
    /// While a replacement is still loading there is no advert to show, and neither action runs. One
    /// that can no longer be shown (it failed to open) is replaced, so the next request finds a fresh one.
    /// </summary>
    private void ShowLoadedRewarded(string adLocation)
    {
        if (rewardedAd is not { } ad)
        {
            Info("Rewarded ad is still loading.");
            return;
        }

        if (!ad.CanShow())
        {
            CreateAndLoadRewardedAd();
            return;
        }

        ad.Opened += () => isAdRunning = true;
        ad.FailedToOpen += _ =>
        {
            isAdRunning = false;
            CreateAndLoadRewardedAd();
        };
        ad.Show(_ =>
        {
            successAction?.Invoke();
            AnalyticsReporter.instance?.RewardedAdmobShown(adLocation);
        });
    }

    private void OnRewardedLoadFailed(string? error)
    {
        isAdRunning = false;
        Error("Rewarded ad failed to load an ad with error : " + error);
        isRewardedAdLoaded = false;
    }
}
