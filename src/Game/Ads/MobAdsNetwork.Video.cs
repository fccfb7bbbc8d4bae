/*
 * Receives the video network's callbacks, as the manager passes itself as listener when it
 * initialises, loads and shows. Finished initialisation loads both placements, and each completed
 * show loads its own placement again. The start and end of a show also set isAdRunning and
 * isAdClosed, which OnApplicationPause reads before it offers an app-open advert.
 */
using Game.Services;

namespace Game.Ads;

/// <summary>What the video network tells the manager: loads, shows and their ends.</summary>
public sealed partial class MobAdsNetwork : IVideoAdListener
{
    public void OnInitializationComplete()
    {
        Info("OnInitializationComplete");
        LoadVideoInterstitial();
        LoadVideoRewarded();
    }

    public void OnInitializationFailed(string error, string message) => Info($"OnInitializationFailed: {error} {message}");

    public void OnAdLoaded(string placementId) => Info("OnAdLoaded: " + placementId);

    public void OnAdFailedToLoad(string placementId, string error, string message) =>
        Info($"OnAdFailedToLoad: {placementId} {error} {message}");

    public void OnShowFailure(string placementId, string error, string message)
    {
        Info($"OnShowFailure: {placementId} {error} {message}");
        // Left true, this would keep OnApplicationPause from ever reaching the app-open advert
        // until another show ended.
        isAdRunning = false;
    }

    public void OnShowStart(string placementId)
    {
        Info("OnShowStart: " + placementId);
        isAdRunning = true;
    }

    public void OnShowClick(string placementId) => Info("OnShowClick: " + placementId);

    /// <summary>A rewarded video pays only when watched to the end; closing it early is a failure.</summary>
    public void OnShowComplete(string placementId, VideoShowCompletion completion)
    {
        Info($"OnShowComplete: {placementId} {completion}");
        if (placementId == RewardedPlacementId)
        {
            // The actions are those stored by the latest ShowRewardedAd call; any ending other
            // than Completed runs failAction.
            if (completion == VideoShowCompletion.Completed)
            {
                successAction?.Invoke();
            }
            else
            {
                failAction?.Invoke();
            }

            // Reported after either ending, so a video closed early counts as shown too.
            AnalyticsReporter.instance?.RewardedVideoShown(rewardedLocation);
            LoadVideoRewarded();
        }
        else if (placementId == InterstitialPlacementId)
        {
            LoadVideoInterstitial();
            AnalyticsReporter.instance?.IntersititalVideoShown(AdLocationInterstitial);
        }

        isAdRunning = false;
        // Makes the next return to the app skip the app-open advert once; OnApplicationPause then
        // clears it.
        isAdClosed = true;
    }
}
