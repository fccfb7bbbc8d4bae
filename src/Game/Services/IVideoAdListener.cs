namespace Game.Services;

/// <summary>What the video network tells the game, always on the main thread.</summary>
public interface IVideoAdListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(string error, string message);

    void OnAdLoaded(string placementId);

    void OnAdFailedToLoad(string placementId, string error, string message);

    void OnShowFailure(string placementId, string error, string message);

    void OnShowStart(string placementId);

    void OnShowClick(string placementId);

    void OnShowComplete(string placementId, VideoShowCompletion completion);
}
