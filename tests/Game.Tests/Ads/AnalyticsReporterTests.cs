/*
 * Checks the exact analytics events that AnalyticsReporter sends, by turning each into one line of
 * text and comparing it with an expected line. Reporter builds a scene with a single object and
 * steps one frame before it reads the static instance; Sent then runs a call and returns just the
 * events that call added. Other tests cover the game type that names the level events, entering
 * the reporter's scene twice, and the file the events are written to. Whoever calls Reporter owns
 * the returned AdWorld and must dispose it, which deletes its temporary folder.
 */
using Engine.Scenes;
using Game.Ads;
using Game.Services;

namespace Game.Tests.Ads;

public sealed class AnalyticsReporterTests
{
    /// <summary>Each event as one line: its form, then its fields in order.</summary>
    private static string Line(AnalyticsEvent e) => e.Form + " " + string.Join(" ", e.Fields().Select(f => f.Value switch
    {
        IEnumerable<KeyValuePair<string, string>> map => "{" + string.Join(",", map.Select(p => p.Key + "=" + p.Value)) + "}",
        var v => v?.ToString(),
    }));

    /// <summary>
    /// myType is set while the scene is being built, so it is in place before the frame in which
    /// the reporter settles its event name.
    /// </summary>
    private static (AdWorld Ads, AnalyticsReporter Reporter) Reporter(int myType = 0)
    {
        var ads = AdWorld.Create();
        ads.Host.World.Scenes.Register(60, "Reporter", scene => scene.Add("AnalyticsReporter").With<AnalyticsReporter>(r => r.myType = myType));
        ads.Host.Start(60);
        ads.Host.StepFrame();
        return (ads, AnalyticsReporter.instance!);
    }

    /// <summary>
    /// Counting first and skipping that many leaves out events recorded before the call, such as
    /// any from start-up. ToArray runs the lazy query at once, so later events can't slip into the
    /// result.
    /// </summary>
    private static string[] Sent(AdWorld ads, Action call)
    {
        var before = ads.Events.Count();
        call();
        return ads.Events.Skip(before).Select(Line).ToArray();
    }

    /// <summary>
    /// Started, Completed and Failed send a progression event followed by a custom event with the
    /// same data, while Restarted sends the custom event alone. Given a mode, the progression event
    /// joins the two values, so Wash and 3 become Wash_3, but the custom event keeps them apart as
    /// Mode and Number. The word Scene in these rows comes from game type 0, the default in
    /// Reporter.
    /// </summary>
    public static TheoryData<string, Action<AnalyticsReporter>, string[]> Vocabulary => new()
    {
        { "PlayBtnPress", r => r.PlayBtnPress(), ["custom Play_Pressed"] },
        { "Rateus", r => r.Rateus(), ["custom Rateus_Pressed"] },
        { "ExtraCustomEvent", r => r.ExtraCustomEvent("Anything"), ["custom Anything"] },
        { "LevelStarted", r => r.LevelStarted("Selection"), ["progression Started Scene Selection", "custom Scene {Number=Selection,Status=Started}"] },
        { "LevelStarted mode", r => r.LevelStarted("Wash", "3"), ["progression Started Scene Wash_3", "custom Scene {Mode=Wash,Number=3,Status=Started}"] },
        { "LevelCompleted", r => r.LevelCompleted("4"), ["progression Completed Scene 4", "custom Scene {Number=4,Status=Completed}"] },
        { "LevelCompleted mode", r => r.LevelCompleted("Fuel", "1"), ["progression Completed Scene Fuel_1", "custom Scene {Mode=Fuel,Number=1,Status=Completed}"] },
        { "LevelFailed", r => r.LevelFailed("2"), ["progression Failed Scene 2", "custom Scene {Number=2,Status=Failed}"] },
        { "LevelFailed mode", r => r.LevelFailed("Train", "2"), ["progression Failed Scene Train_2", "custom Scene {Mode=Train,Number=2,Status=Failed}"] },
        { "LevelRestarted", r => r.LevelRestarted("5"), ["custom Scene {Number=5,Status=Restarted}"] },
        { "LevelRestarted mode", r => r.LevelRestarted("Train", "5"), ["custom Scene {Mode=Train,Number=5,Status=Restarted}"] },
        { "ExtraEventforSelection", r => r.ExtraEventforSelection("Selection", "7"), ["custom Selection {Value=7}"] },
        { "OpenAppAdmobShown", r => r.OpenAppAdmobShown(), ["custom Admob_OpenApp_Displayed"] },
        { "OpenAppApplovinShown", r => r.OpenAppApplovinShown(), ["custom Applovin_OpenApp_Displayed"] },
        { "IntersititalAdmobShown", r => r.IntersititalAdmobShown("Here"), ["ad Interstitial Here 0 Admob"] },
        { "IntersititalVideoShown", r => r.IntersititalVideoShown("Here"), ["ad Interstitial Here 0 HouseVideo"] },
        { "IntersititalApplovinShown", r => r.IntersititalApplovinShown("Here"), ["ad Interstitial Here 0 Applovin"] },
        { "RewardedAdmobShown", r => r.RewardedAdmobShown("Petrol_HandleUnlock"), ["ad Reward Petrol_HandleUnlock 0 Admob"] },
        { "RewardedVideoShown", r => r.RewardedVideoShown("Petrol_HandleUnlock"), ["ad Reward Petrol_HandleUnlock 0 HouseVideo"] },
        { "RewardedApplovinShown", r => r.RewardedApplovinShown("Petrol_HandleUnlock"), ["ad Reward Petrol_HandleUnlock 0 Applovin"] },
    };

    [Theory]
    [MemberData(nameof(Vocabulary))]
    public void Every_operation_sends_its_events_in_order(string operation, Action<AnalyticsReporter> call, string[] expected)
    {
        var (ads, reporter) = Reporter();
        using (ads)
        {
            var sent = Sent(ads, () => call(reporter));
            // SequenceEqual checks order as well as content, and the message shows which operation
            // failed and what it really sent.
            Assert.True(sent.SequenceEqual(expected), $"{operation} sent: {string.Join(" | ", sent)}");
            Assert.Contains(ads.Host.World.Log.Recent, e => e.Message.StartsWith(AnalyticsReporter.LogPrefix + " event : ", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Selecting_entry_7_sends_completion_then_the_selection_value()
    {
        var (ads, reporter) = Reporter();
        using (ads)
        {
            // Both calls run inside one Sent, so the order across the two is checked, not just the
            // order within each.
            var sent = Sent(ads, () =>
            {
                reporter.LevelCompleted("Selection");
                reporter.ExtraEventforSelection("Selection", "7");
            });
            Assert.Equal(new[] { "progression Completed Scene Selection", "custom Scene {Number=Selection,Status=Completed}", "custom Selection {Value=7}" }, sent);
        }
    }

    /// <summary>
    /// Type 2 has no vocabulary of its own: the event name is empty and no game type is logged, yet
    /// level events are still sent. The empty name is joined in like any other field, so the line
    /// has two spaces between Started and 1.
    /// </summary>
    [Theory]
    [InlineData(1, "Level", "3D Game with event Level")]
    [InlineData(0, "Scene", "2D Game with event Scene")]
    [InlineData(2, "", null)]
    public void The_game_type_chooses_the_level_vocabulary(int myType, string eventName, string? logged)
    {
        var (ads, reporter) = Reporter(myType);
        using (ads)
        {
            Assert.Equal(eventName, reporter.eventName);
            Assert.Equal($"progression Started {eventName} 1", Sent(ads, () => reporter.LevelStarted("1"))[0]);
            Assert.Equal(logged is not null, ads.Host.World.Log.Contains(" game type : "));
            Assert.True(logged is null || ads.Host.World.Log.Contains(AnalyticsReporter.LogPrefix + " game type : " + logged));
        }
    }

    [Fact]
    public void Entering_the_reporters_scene_again_makes_a_newer_instance_and_each_reporter_says_goodbye()
    {
        var (ads, first) = Reporter();
        using (ads)
        {
            // The second visit builds another reporter and leaves the first alive, while instance
            // moves to the newer one. Quitting therefore yields two Game_Quit events, one from
            // each reporter.
            ads.Host.World.Scenes.LoadScene(60);
            ads.Host.StepFrames(2);
            Assert.NotSame(first, AnalyticsReporter.instance);
            Assert.False(first.IsDestroyed);

            ads.Host.World.Quit();
            Assert.Equal(2, ads.Events.Count(e => e is CustomEvent { Name: "Game_Quit" }));
        }
    }

    [Fact]
    public void Events_go_to_analytics_jsonl_in_the_data_folder_in_order_and_nowhere_else()
    {
        var (ads, reporter) = Reporter();
        using (ads)
        {
            reporter.LevelStarted("Wash", "3");
            reporter.IntersititalAdmobShown("Garage");

            // No frame is stepped after the calls, so the events must be readable on disk as soon
            // as the calls return. LevelStarted gives index 0 (progression) and index 1 (custom),
            // and the advert event gives index 2.
            var lines = File.ReadAllLines(Path.Combine(ads.Folder, AnalyticsService.EventsFileName));
            Assert.Equal(3, lines.Length);
            Assert.Contains("\"parameters\":{\"Mode\":\"Wash\",\"Number\":\"3\",\"Status\":\"Started\"}", lines[1], StringComparison.Ordinal);
            Assert.Contains("\"event\":\"ad\",\"adType\":\"Interstitial\",\"location\":\"Garage\",\"adId\":\"0\",\"provider\":\"Admob\"", lines[2], StringComparison.Ordinal);
            // The consent file is present because AdWorld.Create answers the consent question.
            // Names are sorted first, as the order in which a directory lists its files isn't
            // guaranteed.
            Assert.Equal(
                new[] { AnalyticsService.EventsFileName, ConsentController.FileName },
                Directory.GetFiles(ads.Folder).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray());
        }
    }
}
