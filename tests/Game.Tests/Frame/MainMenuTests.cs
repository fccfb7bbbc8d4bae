/*
 * Plays through the main menu by taps and keys: starting, leaving, playing on to the loading
 * scene, and the links behind the grown-up check. Menu first runs a scene with the advert objects,
 * which stay alive into the menu, and returns the host with a list of the sounds started. Much of
 * the checking concerns GameManager.ForUI, which is true while a popup or the check covers the
 * menu and must fall back to false when the last of them closes. Links are read from the device's
 * list and analytics events from the log.
 */
using Engine.Device;
using Engine.Hosting;
using Engine.Input;
using Game.Ads;
using Game.Frame;
using Game.Scenes.Frame;
using Game.Sounds;

namespace Game.Tests.Frame;

public sealed class MainMenuTests
{
    /// <summary>The menu with the splash's kept advert objects, so rate-us reaches the ad manager.</summary>
    private static (HeadlessHost Host, List<string> Sounds) Menu()
    {
        var host = GameHost.Create();
        var sounds = new List<string>();
        // Subscribed before a scene starts, so the list holds the sounds of the whole run. Tests
        // that care about one step clear it first.
        host.World.Audio.SoundStarted += s => sounds.Add(s.Clip.Name);
        host.World.Scenes.Register(AdsScene, "Ads", scene => scene.AddAdObjects());
        host.Start(AdsScene);
        host.StepFrame();
        host.Start(MainMenuScene.BuildIndex);
        host.StepFrame();
        return (host, sounds);
    }

    private const int AdsScene = 64;

    /// <summary>
    /// Looks for the event's line in the world's log, so it tells that an event was reported at
    /// some point, not when or how often.
    /// </summary>
    private static bool Reported(HeadlessHost host, string analyticsEvent) => host.World.Log.Contains(AnalyticsReporter.LogPrefix + " event : " + analyticsEvent);


    /// <summary>
    /// Finds the check even while it is closed, unlike OpenGate, which needs exactly one to be
    /// open.
    /// </summary>
    private static GrownUpGate Gate(HeadlessHost host) => host.World.FindIncludingInactive("GrownUpGateControl")!.GetRequiredComponent<GrownUpGate>();

    private static void Type(HeadlessHost host, IEnumerable<int> digits) => host.TypeOnGate(digits);

    private static int[] Wrong(GrownUpGate gate) => gate.WrongAnswer();

    [Fact]
    public void The_menu_starts_the_run_awake_single_touch_and_with_the_No_button_pulsing()
    {
        var (host, _) = Menu();
        Assert.Equal(1f, host.World.Clock.TimeScale);
        Assert.False(GameManager.Instance.ForUI);
        Assert.Equal(SleepTimeout.NeverSleep, host.World.Device.ScreenSleepTimeout);
        Assert.False(host.World.Input.MultiTouchEnabled);
        // The fallback is -1, so 0 proves that the menu stored the value.
        Assert.Equal(0, host.World.Settings.GetInt("P", -1));

        // The popup holding this button is closed, hence the search among inactive objects. Its
        // scale falls evenly from 1 to 0.85 in half a second and is back at 1 after a full second,
        // with 0.925 halfway down.
        var no = host.World.FindIncludingInactive("NoBtn")!.Transform;
        host.Run(0.25f);
        Assert.Equal(0.925f, no.LocalScale.X, 2);
        host.Run(0.25f);
        Assert.Equal(0.85f, no.LocalScale.X, 2);
        host.Run(0.5f);
        Assert.Equal(1f, no.LocalScale.X, 2);
    }

    [Fact]
    public void The_back_key_asks_before_leaving_and_No_returns_to_the_menu()
    {
        var (host, sounds) = Menu();
        host.PressKey(Key.Escape);
        Assert.True(host.Shown("ExitPopup"));
        Assert.True(GameManager.Instance.ForUI);
        Assert.Equal([SoundNames.ButtonClick], sounds);

        // A second press while the question is open adds no click, so the sound list still has one
        // entry.
        host.PressKey(Key.Escape);
        Assert.Single(sounds);

        host.TapObject("NoBtn");
        Assert.False(host.Shown("ExitPopup"));
        Assert.False(GameManager.Instance.ForUI);
        Assert.False(host.World.QuitRequested);
    }

    [Fact]
    public void Yes_ends_the_game()
    {
        var (host, _) = Menu();
        host.PressKey(Key.Escape);
        host.TapObject("YesBtn");
        Assert.True(host.World.QuitRequested);
    }

    [Fact]
    public void In_kiosk_mode_the_back_key_asks_nothing_and_the_menu_plays_on()
    {
        var (host, sounds) = Menu();
        // Set after the menu has started, so the block has to hold at the moment the key is
        // pressed.
        host.World.Device.QuitDisabled = true;
        host.PressKey(Key.Escape);
        host.PressKey(Key.Back);
        Assert.False(host.Shown("ExitPopup"));
        Assert.False(GameManager.Instance.ForUI);
        Assert.Empty(sounds);

        host.TapObject("PlayBtn");
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveSceneName == Loading.LoadingSceneName, 0.5f));
        Assert.False(host.World.QuitRequested);
    }

    [Theory]
    [InlineData("PolicyBtn")]
    [InlineData("SettingOpenButton")]
    public void The_back_key_does_nothing_while_a_popup_is_open(string opener)
    {
        var (host, _) = Menu();
        host.TapObject(opener);
        host.PressKey(Key.Escape);
        Assert.False(host.Shown("ExitPopup"));
    }

    [Fact]
    public void Play_goes_through_a_loading_pass_without_advert_to_the_selection()
    {
        var (host, sounds) = Menu();
        // Set to values that Play has to change: LastLevel must be cleared, and an Iscounter left
        // at 1 would make the coming visit an advert one.
        GameManager.Instance.LastLevel = true;
        Loading.Iscounter = 1f;
        host.TapObject("PlayBtn");
        Assert.True(GameManager.Instance.ForUI);
        Assert.False(GameManager.Instance.LastLevel);
        Assert.Contains(SoundNames.PlayButton, sounds);
        Assert.True(Reported(host, "Play_Pressed"));

        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveSceneIndex == LoadingScene.BuildIndex, 0.2f));
        host.StepFrame();
        Assert.False(GameManager.Instance.ForUI);
        Assert.Equal(2, Loading.SceneToLoad);
        Assert.Equal(MainMenuScene.Name, Loading.SceneName);
        // An advert visit leaves the counter at 0, so 1 here, together with the hidden notice,
        // shows that the plain kind was run.
        Assert.Equal(1f, Loading.Iscounter);
        Assert.False(host.World.FindIncludingInactive("Adiscoming")!.ActiveSelf);
    }

    [Fact]
    public void A_childs_taps_on_rate_us_or_a_link_open_nothing()
    {
        var (host, sounds) = Menu();
        var gate = Gate(host);
        host.TapObject("RateNow");
        Assert.True(gate.IsOpen);
        Assert.True(GameManager.Instance.ForUI);
        // This starts the wait, so the wrong answer typed later for the privacy link falls inside
        // it and must open nothing either.
        Type(host, Wrong(gate));
        Assert.True(gate.IsOpen);
        host.TapObject("GateClose");
        // Nothing else was open under the check, so closing it frees the menu. At the end of the
        // test the privacy popup is still open below, and ForUI stays true.
        Assert.False(GameManager.Instance.ForUI);

        host.TapObject("PolicyBtn");
        host.TapObject("PrivacyPolicyBtn");
        Type(host, Wrong(gate));
        host.TapObject("GateClose");
        host.TapObject("HomePageBtn");
        host.TapObject("GateClose");

        Assert.Empty(host.World.Device.OpenedLinks);
        Assert.False(Reported(host, "Rateus_Pressed"));
        Assert.Equal(7, sounds.Count(s => s == SoundNames.ButtonClick)); // each of the seven taps, none for the wrong answers
        Assert.True(host.Shown("PrivacyPopup"));
        Assert.True(GameManager.Instance.ForUI);
    }

    [Theory]
    [InlineData("PrivacyPolicyBtn", MainMenuScene.PrivacyPolicyLink)]
    [InlineData("HomePageBtn", MainMenuScene.HomePageLink)]
    public void A_passed_check_opens_the_link_with_its_click(string button, string link)
    {
        var (host, sounds) = Menu();
        host.TapObject("PolicyBtn");
        host.TapObject(button);
        // Drops the clicks of the two taps, so the last sound in the list comes from passing the
        // check.
        sounds.Clear();
        Type(host, Gate(host).Answer);

        Assert.Equal([new Uri(link)], host.World.Device.OpenedLinks);
        Assert.Equal(SoundNames.ButtonClick, sounds[^1]);
        Assert.False(Gate(host).IsOpen);
        // Passing closes the check but not the privacy popup under it, so the menu stays blocked
        // until that is closed with OK.
        Assert.True(GameManager.Instance.ForUI);

        host.TapObject("PolicyOkBtn");
        Assert.False(GameManager.Instance.ForUI);
        Assert.False(host.Shown("PrivacyPopup"));
    }

    [Fact]
    public void Rate_us_after_the_check_clicks_reports_and_opens_the_store_page()
    {
        var (host, sounds) = Menu();
        host.TapObject("RateNow");
        // The first click belongs to the tap on the button. Clearing the list then lets the second
        // one, after the passed check, be seen on its own.
        Assert.Equal([SoundNames.ButtonClick], sounds);
        sounds.Clear();
        Type(host, Gate(host).Answer);

        Assert.Equal(SoundNames.ButtonClick, sounds[^1]);
        Assert.True(Reported(host, "Rateus_Pressed"));
        // Single fails if the passed check opens more than one link, and the scheme tells a store
        // page from a web address.
        Assert.Equal("market", Assert.Single(host.World.Device.OpenedLinks).Scheme);
        Assert.False(GameManager.Instance.ForUI);
    }
}
