/*
 * Runs the recurring advert timer in a headless game and checks when its countdown and
 * interstitial come. WithTimer adds a timer scene to an AdWorld; each test starts it, advances
 * simulated time and reads the countdown label and the count of shown interstitials. An
 * undisturbed cycle lasts 61 s: the label reads 3 soon after 57 s, drops by one each second, and
 * the advert follows the 0. The run lengths are chosen around those marks, so a change to the
 * cycle moves most of them. The timer and the advert manager are reached through static instances
 * that outlive a scene change.
 */
using Engine.Device;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Ads;
using Game.Scenes.Frame;
using Game.Scenes.Kit;
using Game.Services;

namespace Game.Tests.Ads;

public sealed class AdTimerTests
{
    /// <summary>
    /// Must differ from 50 and 51, which AdWorld.Create registers for its own scenes.
    /// </summary>
    private const int TimerSceneIndex = 52;
    private const string TimerSceneName = "TimerScene";

    private static void TimerScene(Scene scene)
    {
        scene.AddAdObjects();
        scene.AddAdTimer();
        scene.AddMainCamera();
        scene.AddSoundManager();
        scene.AddSettingsPopup();
    }

    /// <summary>
    /// The folder is prepared before the services are installed, so a configuration file written
    /// there exists when they start. Consent is already answered, as by default in AdWorld.Create.
    /// </summary>
    private static AdWorld WithTimer(Action<string>? prepareFolder = null)
    {
        var ads = AdWorld.Create(prepareFolder: prepareFolder);
        ads.Host.World.Scenes.Register(TimerSceneIndex, TimerSceneName, TimerScene);
        return ads;
    }

    /// <summary>
    /// Looked up on every use, so a test can compare it with an earlier reference to see whether
    /// the timer was replaced.
    /// </summary>
    private static tIMERcOUNT Timer => tIMERcOUNT.instance!;

    /// <summary>
    /// Null means the panel is not visible in the hierarchy, whatever text the label still holds.
    /// </summary>
    private static string? Countdown(HeadlessHost host) =>
        Timer.ShowingAdPanel!.ActiveInHierarchy ? Timer.countdownText!.Text : null;

    /// <summary>
    /// Counts advert showings in the service trace, so it keeps growing through a test and does not
    /// drop when an advert closes.
    /// </summary>
    private static int Interstitials(AdWorld ads) => ads.Count("ad.show", "Interstitial");

    [Fact]
    public void Sixty_one_seconds_of_play_count_down_3_2_1_0_then_show_one_interstitial_for_the_scene_the_player_is_in()
    {
        using var ads = WithTimer();
        ads.Host.Start(TimerSceneIndex);
        ads.Host.Run(30f);
        // Leaving the timer's scene at 30 s proves two things: the count goes on across the
        // change, and the advert's location names the scene active when it shows.
        ads.Host.World.Scenes.LoadScene(AdWorld.OtherSceneIndex);
        var shown = new List<string?>();
        for (var second = 30; second < 61; second++)
        {
            ads.Host.Run(1f);
            shown.Add(Countdown(ads.Host));
        }

        // The samples are taken at 31 s to 61 s. The first 27 (31 to 57) find no panel, and those
        // at 58, 59, 60 and 61 read 3, 2, 1 and 0.
        Assert.Equal([.. Enumerable.Repeat<string?>(null, 27), "Showing AD: 3", "Showing AD: 2", "Showing AD: 1", "Showing AD: 0"], shown);
        Assert.Equal(0, Interstitials(ads));
        ads.Host.Run(0.1f);
        Assert.Null(Countdown(ads.Host));
        Assert.Equal(1, Interstitials(ads));
        Assert.Equal("Other" + tIMERcOUNT.AdLocationSuffix, ads.Manager.AdLocationInterstitial);
        // The prefix is 13 characters long, so the slice from 13 leaves just the identifier to
        // parse.
        Assert.Contains(ads.Host.World.Log.Recent, e => e.Message.StartsWith("Ad Debug ID: ", StringComparison.Ordinal) && Guid.TryParse(e.Message[13..], out _));
    }

    [Fact]
    public void A_whole_cycle_after_the_first_advert_allocates_nothing_up_to_the_next_one()
    {
        using var ads = WithTimer();
        ads.Host.Start(TimerSceneIndex);
        ads.Host.Run(61.1f);
        ads.TapClose();
        // Closing the advert and the first 5 s of the new cycle stay outside the measured stretch.
        ads.Host.Run(5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // 5 + 55.5 = 60.5 s into the second cycle, while the label reads 0 and the advert has not
        // come. The stretch therefore covers the wait and every label change.
        ads.Host.Run(55.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("Showing AD: 0", Countdown(ads.Host));
        Assert.Equal(1, Interstitials(ads));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_next_cycle_starts_at_once_so_the_second_advert_comes_61_s_after_the_first()
    {
        using var ads = WithTimer();
        ads.Host.Start(TimerSceneIndex);
        ads.Host.Run(61.1f);
        ads.TapClose();
        // 60.8 s after the close is just short of a cycle; the 0.4 s that follow take it to 61.2
        // s.
        ads.Host.Run(60.8f);
        Assert.Equal(1, Interstitials(ads));
        ads.Host.Run(0.4f);
        Assert.Equal(2, Interstitials(ads));
    }

    [Fact]
    public void Each_cycle_reads_the_switch_so_with_interstitials_off_no_countdown_comes_until_they_are_on_again()
    {
        using var ads = WithTimer(folder => File.WriteAllText(Path.Combine(folder, RemoteConfigFile.FileName), """{ "interstitialDisplay": "false" }"""));
        ads.Started(3f);
        // Confirms that the file's switch has taken effect before the timer scene loads, so the
        // first cycle already runs with it off.
        Assert.False(AdStateReport.instance!.returnInterstitial());
        ads.Host.World.Scenes.LoadScene(TimerSceneIndex);
        ads.Host.StepFrames(2);

        var countdowns = 0;
        // Looks after every frame, so even a countdown that flashed up briefly would be counted.
        for (var frame = 0; frame < ads.Host.FramesFor(125f); frame++)
        {
            ads.Host.StepFrame();
            countdowns += Countdown(ads.Host) is null ? 0 : 1;
        }

        Assert.Equal(0, countdowns);
        Assert.Equal(0, Interstitials(ads));
        // Three starts within 125 s show that the timer keeps cycling while adverts are refused,
        // and that is how it notices the switch coming on later.
        Assert.Equal(3, ads.Host.World.Log.Recent.Count(e => e.Message.StartsWith("Timer started", StringComparison.Ordinal)));

        AdStateReport.instance.InterstitialHandler = AdStateReport.True;
        ads.Host.Run(61f);
        Assert.Equal(1, Interstitials(ads));
    }

    [Fact]
    public void With_adverts_switched_off_by_a_grown_up_no_countdown_and_no_interstitial_come()
    {
        using var ads = WithTimer();
        ads.Host.Start(TimerSceneIndex);
        AdvertSwitch.Set(ads.Host.World, on: false);
        // At 58.5 s an undisturbed cycle would read 2, so a missing label here is down to the
        // switch.
        ads.Host.Run(58.5f);
        Assert.Null(Countdown(ads.Host));
        ads.Host.Run(130f);
        Assert.Equal(0, Interstitials(ads));

        AdvertSwitch.Set(ads.Host.World, on: true);
        ads.Host.Run(61f);
        Assert.Equal(1, Interstitials(ads));
    }

    [Fact]
    public void The_countdown_waits_while_a_finger_is_down_and_starts_once_it_lifts()
    {
        using var ads = WithTimer();
        ads.Host.Start(TimerSceneIndex);
        ads.Host.Run(50f);
        ads.Host.PointerDown(new System.Numerics.Vector2(200f, 300f));
        // The finger stays down from 50 s to 70 s, well past the 57 s at which the label would
        // appear.
        ads.Host.Run(20f);
        Assert.Null(Countdown(ads.Host));
        Assert.Equal(0, Interstitials(ads));

        ads.Host.PointerUp();
        ads.Host.Run(0.5f);
        // The countdown begins at 3 after the lift and does not skip the seconds that were held
        // back.
        Assert.Equal("Showing AD: 3", Countdown(ads.Host));
        ads.Host.Run(4f);
        Assert.Equal(1, Interstitials(ads));
    }

    [Fact]
    public void A_finger_put_down_during_the_countdown_holds_the_advert_until_it_lifts()
    {
        using var ads = WithTimer();
        ads.Host.Start(TimerSceneIndex);
        ads.Host.Run(58f);
        ads.Host.PointerDown(new System.Numerics.Vector2(200f, 300f));
        // Reaches 64 s, past the 61 s mark. The advert then comes within three frames of the lift,
        // so the numbers ran out under the finger and only the showing waited.
        ads.Host.Run(6f);
        Assert.Equal(0, Interstitials(ads));
        ads.Host.PointerUp();
        ads.Host.StepFrames(3);
        Assert.Equal(1, Interstitials(ads));
    }

    [Fact]
    public void An_advert_left_open_holds_the_timer_and_is_never_taken_away_by_its_next_request()
    {
        using var ads = WithTimer();
        ads.Host.Start(TimerSceneIndex);
        ads.Host.Run(61.1f);
        Assert.Equal(1, Interstitials(ads));
        var open = ads.Services.Overlay.Current;

        ads.Host.Run(200f);
        // The same object must still be showing: a request from a further cycle would have
        // replaced it or raised the count.
        Assert.Same(open, ads.Services.Overlay.Current);
        Assert.Equal(1, Interstitials(ads));
        Assert.Null(Countdown(ads.Host));

        ads.TapClose();
        ads.Host.StepFrames(2);
        // The property pattern needs a constant, so AdLocationSuffix has to stay const for this to
        // compile.
        Assert.Contains(ads.Events, e => e is AdEvent { Location: TimerSceneName + tIMERcOUNT.AdLocationSuffix });
        ads.Host.Run(61.2f);
        Assert.Equal(2, Interstitials(ads));
    }

    [Fact]
    public void The_open_settings_panel_holds_the_countdown_and_closing_it_lets_it_go_on()
    {
        using var ads = WithTimer();
        ads.Host.Start(TimerSceneIndex);
        ads.Host.Run(58.5f);
        Assert.Equal("Showing AD: 2", Countdown(ads.Host));

        ads.Host.TapObject("SettingOpenButton");
        ads.Host.Run(20f);
        Assert.Equal("Showing AD: 2", Countdown(ads.Host));
        Assert.Equal(0, Interstitials(ads));

        ads.Host.TapObject("SettingCloseButton");
        // 58.5 + 2.6 = 61.1 s of unheld time, so the 20 s with the panel open count for nothing
        // and the countdown resumes where it stopped.
        ads.Host.Run(2.6f);
        Assert.Equal(1, Interstitials(ads));
    }

    [Fact]
    public void A_later_timer_removes_itself_and_the_first_keeps_its_countdown()
    {
        using var ads = WithTimer();
        ads.Host.Start(TimerSceneIndex);
        var first = Timer;
        ads.Host.Run(20f);
        ads.Host.World.Scenes.LoadScene(TimerSceneIndex);
        // 20 + 37.2 = 57.2 s on the first timer, just inside the 3. A timer restarted by the
        // reload would be at 37.2 s and show nothing.
        ads.Host.Run(37.2f);
        Assert.Same(first, Timer);
        Assert.Single(ads.Host.World.All<tIMERcOUNT>().Items);
        Assert.Equal("Showing AD: 3", Countdown(ads.Host));
    }

    [Fact]
    public void Without_the_ad_manager_the_advert_is_skipped_with_a_warning()
    {
        var host = GameHost.Create();
        host.World.Scenes.Register(TimerSceneIndex, TimerSceneName, scene =>
        {
            // Leaves out the advert objects and installs no services, so the timer reaches the end
            // of its countdown with no manager to ask.
            scene.AddAdTimer();
            scene.AddMainCamera();
        });
        host.Start(TimerSceneIndex);
        host.Run(61.1f);
        Assert.Contains(host.World.Log.Recent, e => e.Level == LogLevel.Warning && e.Message == "MobAdsNetwork instance is null. Unable to show ad.");
        Assert.False(tIMERcOUNT.instance!.ShowingAdPanel!.ActiveSelf);
    }
}
