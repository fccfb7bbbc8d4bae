/*
 * Tests the chooser for level and ambulance, plus the road scene that reads the two choices. Most
 * tests call a helper that writes the saved unlocks, starts a small scene holding just the
 * chooser, and returns the running host with its LevelSelection component. From there a test taps
 * buttons or calls the component directly, lets the clock run, and checks saved settings, visible
 * objects and the scene being loaded. Choices pass between scenes through GameManager.Instance, so
 * the last test sets them there without opening the chooser.
 */
using Engine.Device;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Frame;
using Game.Scenes.Kit;

namespace Game.Tests.Frame;

public sealed class AmbulanceChooserTests
{
    private const int ChooserScene = 63;

    /// <summary>The chooser as the rescue team's scene carries it, shown.</summary>
    private static (HeadlessHost Host, LevelSelection Chooser) Chooser(int levelsUnlocked = 0, params int[] ambulancesUnlocked)
    {
        // Connection and saved unlocks are set before the scene starts, so the chooser finds them
        // when it first runs. The single frame afterwards lets it apply them before a test looks.
        var host = GameHost.Create();
        host.World.Device.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        host.World.Settings.SetInt("LevelSelection", levelsUnlocked);
        foreach (var a in ambulancesUnlocked)
        {
            host.World.Settings.SetInt(SettingsKeys.AmbulanceSelection(a), 1);
        }

        host.World.Scenes.Register(ChooserScene, "13_RescueTeam", scene =>
        {
            scene.AddSoundManager();
            scene.AddCanvas().AddAmbulanceChooser().SceneObject.SetActive(true);
        });
        host.Start(ChooserScene);
        host.StepFrame();
        return (host, host.World.Find(AmbulanceChooserKit.RootName)!.GetRequiredComponent<LevelSelection>());
    }

    /// <summary>
    /// True needs both signs of a lock: the Lock picture showing and the button refusing taps.
    /// Hidden cards must be found too, because the ambulance list stays inactive until a level is
    /// chosen.
    /// </summary>
    private static bool Locked(HeadlessHost host, string card) =>
        host.World.FindIncludingInactive(card)!.Transform.Find("Lock")!.SceneObject.ActiveSelf
        && !host.World.FindIncludingInactive(card)!.GetRequiredComponent<Button>().Interactable;

    private static bool[] Locks(HeadlessHost host, string list) => [.. Enumerable.Range(0, 3).Select(i => Locked(host, $"{list}[{i}]"))];

    /// <summary>
    /// With LevelSelection stored as 0, the first visit raises it to 1, which opens Levels[0] and
    /// leaves the other two locked. Ambulances 0 and 2 are saved as unlocked; 1 stays locked.
    /// </summary>
    [Fact]
    public void A_first_visit_opens_the_first_level_and_the_two_free_ambulances()
    {
        var (host, _) = Chooser();
        Assert.Equal(1, host.World.Settings.GetInt("LevelSelection"));
        Assert.Equal([false, true, true], Locks(host, "Levels"));
        Assert.Equal([false, true, false], Locks(host, "AmbulanceSelectionButtons"));
        Assert.Equal((1, 1), (host.World.Settings.GetInt("AmbulanceSelection0"), host.World.Settings.GetInt("AmbulanceSelection2")));
    }

    [Fact]
    public void Three_finished_levels_open_all_three()
    {
        var (host, _) = Chooser(3);
        Assert.Equal([false, false, false], Locks(host, "Levels"));
    }

    [Fact]
    public void A_level_then_an_ambulance_drive_on_to_the_rescue_road()
    {
        var (host, _) = Chooser(3);
        host.TapObject("Levels[1]");
        host.Run(0.3f);
        Assert.Equal(1, GameManager.Instance.LevelSelect);
        // Find skips inactive objects, so null here means the level list was hidden, not removed.
        // The next check still reaches the same card through FindIncludingInactive.
        Assert.True(host.World.Find("Levels[1]") is null && host.World.Find("Ambulanceselection") is not null);
        Assert.True(host.World.FindIncludingInactive("Levels[1]")!.Transform.Find("Highlight")!.SceneObject.ActiveSelf);
        Assert.Equal(0.7f, host.World.FindIncludingInactive("Levels[1]")!.Transform.LocalScale.X, 3);
        // The log counts levels from one while the stored choice counts from zero: Levels[1] gives
        // LevelSelect 1 and the text "Select level 2".
        Assert.True(host.World.Log.Contains("Select level 2"));

        host.TapObject("AmbulanceSelectionButtons[2]");
        Assert.Equal(2, GameManager.Instance.Vehicalselection);
        host.Run(1f);
        // Brackets the delay between choosing an ambulance and leaving: still in the chooser after
        // 1 s, in the loading scene within the next 0.3 s.
        Assert.NotEqual(LoadingScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveSceneIndex == LoadingScene.BuildIndex, 0.3f));
        Assert.Equal(SceneNumbers.TownRoad, Loading.SceneToLoad);
    }

    [Fact]
    public void Back_on_the_ambulances_returns_to_the_levels_and_back_on_the_levels_leaves_for_the_selection()
    {
        var (host, chooser) = Chooser();
        host.TapObject("Levels[0]");
        host.Run(0.2f);
        chooser.AmbulanceSelectionBackButton();
        Assert.NotNull(host.World.Find("Levelselection"));
        Assert.Null(host.World.Find("Ambulanceselection"));

        chooser.BackButton();
        // The scene change is seen one frame after the call, so the frame must run before the
        // active scene is read.
        host.StepFrame();
        Assert.Equal((LoadingScene.BuildIndex, SelectionScene.BuildIndex), (host.World.Scenes.ActiveSceneIndex, Loading.SceneToLoad));
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "RewardedPopup")]
    [InlineData(NetworkReachability.NotReachable, "NoInternetPopup")]
    public void Asking_to_unlock_offers_the_advert_only_when_online(NetworkReachability reachability, string shown)
    {
        var (host, chooser) = Chooser();
        // Set after the helper, which puts the device on a local network and would otherwise
        // overwrite the offline case.
        host.World.Device.ReachabilityOverride = reachability;
        chooser.watchAdBtnPress(1);
        Assert.Equal(1, chooser.selectedBtn);
        // Single throws unless exactly one of the two popups is visible, so showing both fails as
        // surely as showing neither.
        Assert.Equal(shown, new[] { "RewardedPopup", "NoInternetPopup" }.Single(n => host.World.Find(n) is not null));
    }

    [Fact]
    public void A_paid_advert_unlocks_the_waiting_ambulance()
    {
        var (host, chooser) = Chooser();
        host.TapObject("Levels[0]");
        host.Run(0.3f);
        host.TapObject("WatchAdBtn");
        Assert.NotNull(host.World.Find("RewardedPopup"));
        // Stands for the advert having been paid. Success gets no index; the ambulance to unlock
        // is the one remembered from the tap on WatchAdBtn, here 1.
        chooser.Success();
        Assert.Null(host.World.Find("RewardedPopup"));
        Assert.Equal(1, host.World.Settings.GetInt("AmbulanceSelection1"));
        Assert.Equal([false, false, false], Locks(host, "AmbulanceSelectionButtons"));
        Assert.Null(host.World.Find("WatchAdBtn"));
    }

    /// <summary>
    /// Both failures use the same popup and differ in its picture: a carrier connection counts as
    /// online and gives "timer", no connection gives "no_internet".
    /// </summary>
    [Theory]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, "timer")]
    [InlineData(NetworkReachability.NotReachable, "no_internet")]
    public void A_failed_advert_says_why(NetworkReachability reachability, string picture)
    {
        var (host, chooser) = Chooser();
        host.World.Device.ReachabilityOverride = reachability;
        chooser.Fail();
        Assert.Equal(picture, host.World.Find("NointernetImag")!.GetRequiredComponent<Image>().Sprite?.Art);
        chooser.okbtn();
        Assert.Null(host.World.Find("NoInternetPopup"));
    }

    [Fact]
    public void The_rescue_road_shows_the_chosen_site_and_ambulance()
    {
        // Each list holds three inactive objects, and the component should switch on one per list:
        // index 2 for the site and index 1 for the ambulance. Both choices are set before Start so
        // that they are there when the component runs.
        var host = GameHost.Create();
        GameManager.Instance.LevelSelect = 2;
        GameManager.Instance.Vehicalselection = 1;
        host.World.Scenes.Register(ChooserScene, "Road", scene =>
        {
            var sides = scene.Add("Rig").With<MainControllerSideHandling>().GetRequiredComponent<MainControllerSideHandling>();
            for (var i = 0; i < 3; i++)
            {
                sides.Demolevels.Add(scene.Add($"Demolevels[{i}]").Inactive());
                sides.VehicalSelection.Add(scene.Add($"VehicalSelection[{i}]").Inactive());
            }
        });
        host.Start(ChooserScene);
        host.StepFrame();
        // Rig is left out because it is active as the component's carrier. Sorting the names makes
        // the comparison independent of the order in which the world lists its objects.
        Assert.Equal(["Demolevels[2]", "VehicalSelection[1]"], host.World.AllObjects().Where(o => o.ActiveSelf && o.Name != "Rig").Select(o => o.Name).Order());
    }
}
