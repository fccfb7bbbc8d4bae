/*
 * Turns each video network callback into one short line in a single list, so a test can compare a
 * whole run, its order and any repeats included, with an expected array.
 */
using Game.Services;

namespace Game.Tests.Services;

/// <summary>Writes down, in order, what the video network told it.</summary>
internal sealed class RecordingVideoListener : IVideoAdListener
{
    public List<string> Heard { get; } = [];

    public void OnInitializationComplete() => Heard.Add("init");

    public void OnInitializationFailed(string error, string message) => Heard.Add("init failed");

    public void OnAdLoaded(string placementId) => Heard.Add("loaded " + placementId);

    /// <summary>
    /// The free-text message is left out, so tests depend on the error code alone, as in "failed
    /// Rewarded_Android NO_FILL".
    /// </summary>
    public void OnAdFailedToLoad(string placementId, string error, string message) => Heard.Add($"failed {placementId} {error}");

    public void OnShowFailure(string placementId, string error, string message) => Heard.Add($"show failure {placementId} {error}");

    public void OnShowStart(string placementId) => Heard.Add("start " + placementId);

    public void OnShowClick(string placementId) => Heard.Add("click " + placementId);

    public void OnShowComplete(string placementId, VideoShowCompletion completion) => Heard.Add($"complete {placementId} {completion}");
}
