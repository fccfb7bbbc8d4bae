/*
 * Follows an interstitial from request to close: which network serves it, what it blocks while
 * open, what is reported and what is loaded next. The house advert of the primary network is tried
 * first and the video network is the fallback; FillSetting decides in each test which of them has
 * something to show. Tests start from AdWorld.Started, so the first adverts have already loaded or
 * failed. They then ask through the loading scene or directly through ShowInterstitial, and step a
 * few frames before reading the overlay and the manager's flags.
 */
using Game.Ads;
using Game.Frame;
using Game.Scenes.Frame;
using Game.Services;

namespace Game.Tests.Ads;

public sealed class InterstitialTests
{
    /// <summary>
    /// Passed to the loading scene as the place that asked, and expected back unchanged as the
    /// advert's location.
    /// </summary>
    private const string AskingScene = "2_Selection";

    /// <summary>The advert visit of the loading scene: the interstitial comes 3 s in.</summary>
    /// <param name="advertFollows">Whether the notice "An advert is coming" must show: only when one will.</param>
    private static void AdvertVisit(AdWorld ads, bool advertFollows = true)
    {
        // Static state that outlives a test, so it is set on each visit; 1 selects the visit with
        // an advert.
        Loading.Iscounter = 1f;
        Loading.LoadingScene(AdWorld.OtherSceneIndex, AskingScene);
        ads.Host.StepFrames(2);
        // The search includes inactive objects because the notice exists, switched off, when no
        // advert will follow.
        Assert.Equal(advertFollows, ads.Host.World.FindIncludingInactive("Adiscoming")!.ActiveSelf);
        ads.Host.Run(3.1f);
    }

    [Fact]
    public void The_loading_scenes_advert_visit_shows_the_interstitial_which_owns_the_input_until_closed()
    {
        using var ads = AdWorld.Create().Started();
        AdvertVisit(ads);

        var shown = ads.Services.Overlay.Current;
        Assert.Equal(FullScreenAdKind.Interstitial, shown?.Kind);
        Assert.Equal(AskingScene, ads.Manager.AdLocationInterstitial);
        Assert.True(ads.Manager.isAdRunning);
        Assert.True(ads.Host.World.IsPaused);

        // The app is in the background under the advert: the loading scene waits there, the input stays with the advert.
        ads.Host.Run(10f);
        // Ten seconds would be enough to leave the loading scene, as the wait of at most 3.5 s
        // after the close shows, so staying here is due to the pause.
        Assert.Equal(LoadingScene.BuildIndex, ads.Host.World.Scenes.ActiveSceneIndex);
        Assert.True(GameManager.Instance.ForUI);
        Assert.True(ads.Services.Overlay.IsFullScreenOpen);

        ads.TapClose();
        ads.Host.StepFrames(2);
        Assert.False(ads.Services.Overlay.IsFullScreenOpen);
        Assert.False(GameManager.Instance.ForUI);
        Assert.False(ads.Host.World.IsPaused);
        Assert.False(ads.Manager.isAdRunning);
        Assert.True(ads.Manager.isAdClosed);
        // Single guards against one advert being reported twice.
        var reported = Assert.Single(ads.Events.OfType<AdEvent>());
        Assert.Equal(new AdEvent(AdEventType.Interstitial, AskingScene, "0", "Admob"), reported);
        Assert.True(ads.Host.RunUntil(() => ads.Host.World.Scenes.ActiveSceneIndex == AdWorld.OtherSceneIndex, 3.5f));

        ads.Host.Run(1f);
        // The shown interstitial is used up, so one that can show again means a replacement was
        // fetched after the close.
        Assert.NotNull(ads.Manager.interstitial1);
        Assert.True(ads.Manager.interstitial1!.CanShow());
    }

    [Fact]
    public void The_shade_of_a_full_screen_advert_takes_taps_meant_for_the_scene()
    {
        using var ads = AdWorld.Create().Started();
        ads.Manager.ShowInterstitial("Here");
        ads.Host.StepFrame();

        // The point lies away from any advert button, so the topmost hit must be the advert's
        // root, which keeps the tap from the scene.
        var hit = ads.Host.World.UI.Raycast(new System.Numerics.Vector2(100f, 100f));
        Assert.Equal(FullScreenAdArt.RootName, hit?.SceneObject.Name);
    }

    [Fact]
    public void With_the_remote_switch_false_no_interstitial_shows_but_the_location_is_kept()
    {
        using var ads = AdWorld.Create(prepareFolder: folder =>
            File.WriteAllText(Path.Combine(folder, RemoteConfigFile.FileName), """{ "interstitialDisplay": "false" }"""));
        ads.Started(3f);
        Assert.True(AdStateReport.instance!.connectionBuild);
        Assert.Equal("false", AdStateReport.instance.InterstitialHandler);

        AdvertVisit(ads, advertFollows: false);
        Assert.False(ads.Services.Overlay.IsFullScreenOpen);
        // The location is stored even though the switch refuses the advert, and the loaded
        // interstitial is left unused for later.
        Assert.Equal(AskingScene, ads.Manager.AdLocationInterstitial);
        Assert.True(ads.Manager.interstitial1!.CanShow());
    }

    [Fact]
    public void Without_a_house_advert_the_video_network_serves_and_reports_its_own_label()
    {
        using var ads = AdWorld.Create(AdWorld.Settings(primary: FillSetting.Never)).Started();
        ads.Manager.ShowInterstitial("Garage");
        ads.Host.StepFrames(2);
        // On the video route isAdClosed is already true while the advert is open, so isAdRunning
        // is the flag that tells whether one is showing.
        Assert.True(ads.Manager.isAdClosed);
        Assert.True(ads.Manager.isAdRunning);
        Assert.Equal(FullScreenAdKind.Interstitial, ads.Services.Overlay.Current?.Kind);

        ads.TapClose();
        ads.Host.StepFrames(2);
        // The report carries the label of the network that really served, not that of the one
        // tried first.
        Assert.Equal(new AdEvent(AdEventType.Interstitial, "Garage", "0", AnalyticsReporter.VideoProvider), Assert.Single(ads.Events.OfType<AdEvent>()));
        Assert.False(ads.Manager.isAdRunning);
        ads.Host.Run(1f);
        // Closing the video advert leads to a new load for the same placement, ready for the next
        // request.
        Assert.True(ads.Services.Video.IsLoaded(ads.Manager.InterstitialPlacementId));
    }

    [Fact]
    public void With_neither_network_filling_nothing_shows_and_a_new_house_interstitial_is_requested()
    {
        using var ads = AdWorld.Create(AdWorld.Settings(primary: FillSetting.Never, video: FillSetting.Never)).Started();
        // Start-up has already made requests, so the count is taken here and only the increase is
        // compared.
        var before = ads.Count("ad.request", "Interstitial");

        ads.Manager.ShowInterstitial("Garage");
        ads.Host.StepFrames(2);

        Assert.False(ads.Services.Overlay.IsFullScreenOpen);
        Assert.True(ads.Host.World.Log.Contains("interstitial ad1 failed to load an ad with error : NO_FILL"));
        // Exactly one more: the failed show asks for a new house advert once and does not keep
        // retrying.
        Assert.Equal(before + 1, ads.Count("ad.request", "Interstitial"));
        Assert.False(ads.Manager.isAdRunning);
    }

    [Fact]
    public void An_interstitial_that_fails_to_open_frees_the_guard_and_the_next_request_fetches_a_new_one()
    {
        // The with expression replaces the whole Primary object, so Fill falls back to the default
        // of NetworkSettings. An advert therefore loads and only its opening fails.
        var settings = AdWorld.Settings() with { Primary = new NetworkSettings { OpenFailure = FillSetting.Always } };
        using var ads = AdWorld.Create(settings).Started();
        var first = ads.Manager.interstitial1;
        ads.Manager.ShowInterstitial("Garage");
        ads.Host.StepFrames(2);
        Assert.False(ads.Services.Overlay.IsFullScreenOpen);
        Assert.False(ads.Manager.isAdRunning);
        // A failed opening still uses the advert up, so this object cannot be offered again.
        Assert.False(first!.CanShow());

        // The used advert falls through to the video network and a fresh house advert is fetched.
        ads.Manager.ShowInterstitial("Garage");
        // One second is enough for the replacement to load, so a different object must now be
        // ready.
        ads.Host.Run(1f);
        Assert.NotSame(first, ads.Manager.interstitial1);
        Assert.True(ads.Manager.interstitial1!.CanShow());
    }
}
