/*
 * Drives the video advert network in a headless world and compares the callbacks it makes, in
 * order, with an expected list. Ready gives consent, initialises the network and runs the host
 * long enough for the answer; Watch then takes one placement through load, show and close. The
 * same listener is passed to each step, so its list tells the whole story from initialisation
 * onwards.
 */
using Engine.Hosting;
using Game.Services;

namespace Game.Tests.Services;

public sealed class VideoAdNetworkTests
{
    private static (ServiceWorld World, RecordingVideoListener Listener) Ready(NetworkSettings? video = null, string gameId = AdSettings.TestVideoGameId)
    {
        var w = ServiceWorld.Create(new ServiceSettings { Video = video ?? new NetworkSettings() });
        w.Services.Consent.Give(ConsentAnswer.NotPersonalised);
        var listener = new RecordingVideoListener();
        w.Services.Video.Initialize(gameId, testMode: true, listener);
        // Initialisation answers by callback, so time must pass before the listener has heard
        // "init" or "init failed".
        w.Host.Run(0.3f);
        return (w, listener);
    }

    /// <summary>Loads the placement, shows it, and closes it after some seconds.</summary>
    private static void Watch(ServiceWorld w, RecordingVideoListener listener, string placementId, float seconds)
    {
        w.Services.Video.Load(placementId, listener);
        w.Host.Run(1f);
        w.Services.Video.Show(placementId, listener);
        // The viewing time before the close button is tapped; for a rewarded placement it decides
        // between Completed and Skipped.
        w.Host.Run(seconds);
        w.Host.TapObject(FullScreenAdArt.CloseName);
        w.Host.StepFrames(2);
    }

    [Fact]
    public void A_rewarded_placement_completes_when_watched_and_is_skipped_when_closed_early()
    {
        var (w, listener) = Ready();
        using (w)
        {
            // Closing after 3.2 s counts as watched and closing after 0.5 s does not. The
            // placement is loaded again for the second showing, so "loaded" appears twice in the
            // list.
            Watch(w, listener, AdSettings.DefaultRewardedPlacementId, 3.2f);
            Watch(w, listener, AdSettings.DefaultRewardedPlacementId, 0.5f);

            Assert.Equal(
                new[]
                {
                    "init", "loaded Rewarded_Android", "start Rewarded_Android", "complete Rewarded_Android Completed",
                    "loaded Rewarded_Android", "start Rewarded_Android", "complete Rewarded_Android Skipped",
                },
                listener.Heard);
        }
    }

    [Fact]
    public void Showing_what_has_not_loaded_is_a_show_failure_and_an_interstitial_completes_on_close()
    {
        var (w, listener) = Ready();
        using (w)
        {
            var video = w.Services.Video;
            // Nothing has been loaded yet, so this is reported as NOT_READY; the failure does not
            // prevent the load and show that follow.
            video.Show(AdSettings.DefaultInterstitialPlacementId, listener);
            w.Host.StepFrames(2);
            video.Load(AdSettings.DefaultInterstitialPlacementId, listener);
            w.Host.Run(1f);
            video.Show(AdSettings.DefaultInterstitialPlacementId, listener);
            // Only two frames pass before the close, yet the result is Completed: unlike a
            // rewarded placement, an interstitial has no minimum viewing time.
            w.Host.StepFrames(2);
            Assert.Equal("Test video", w.Host.World.Find("AdTag")!.GetComponentInChildren<Engine.UI.TextLabel>()!.Text);
            w.Host.TapObject(FullScreenAdArt.CloseName);
            w.Host.StepFrames(2);

            Assert.Equal(
                new[] { "init", "show failure Interstitial_Android NOT_READY", "loaded Interstitial_Android", "start Interstitial_Android", "complete Interstitial_Android Completed" },
                listener.Heard);
        }
    }

    [Fact]
    public void An_empty_game_id_or_an_unsupported_device_fails_the_initialisation()
    {
        // Ready returns normally even when initialisation fails; the failure shows only in
        // IsInitialized and in what the listener heard.
        var (w, listener) = Ready(gameId: "");
        using (w)
        {
            Assert.False(w.Services.Video.IsInitialized);
            Assert.Equal(new[] { "init failed" }, listener.Heard);
        }

        // The game id is the valid default here, so the failure can come only from the unsupported
        // device.
        var (u, unsupported) = Ready(new NetworkSettings { Supported = false });
        using (u)
        {
            Assert.Equal(new[] { "init failed" }, unsupported.Heard);
        }
    }

    [Fact]
    public void Without_fill_a_load_fails_with_no_fill()
    {
        var (w, listener) = Ready(new NetworkSettings { Fill = FillSetting.Never });
        using (w)
        {
            w.Services.Video.Load(AdSettings.DefaultRewardedPlacementId, listener);
            w.Host.Run(1f);
            Assert.Equal(new[] { "init", "failed Rewarded_Android NO_FILL" }, listener.Heard);
            // A load that fails leaves the placement unloaded.
            Assert.False(w.Services.Video.IsLoaded(AdSettings.DefaultRewardedPlacementId));
        }
    }
}
