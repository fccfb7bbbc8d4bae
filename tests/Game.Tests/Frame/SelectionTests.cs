/*
 * Checks which entries the selection scene unlocks, which one it chooses and centres, and which
 * scene the choice leads to. Selection runs a scene with the ad objects first, writes the unlock
 * settings and then opens the selection scene. Tests act by taps, drags or direct calls on the
 * static SelectionHandling.Instance, and read the result from it, from GameManager.Instance, from
 * the settings and from the Loading statics. Starting a scene only requests the wait: the choice
 * takes effect about a second after Select, so tests run the host before checking where it went.
 */
using Engine.Hosting;
using Engine.UI;
using Game.Ads;
using Game.Frame;
using Game.Scenes.Frame;

namespace Game.Tests.Frame;

public sealed class SelectionTests
{
    /// <summary>The selection scene with the given entries unlocked, settled after its restore.</summary>
    private const int AdsScene = 64;

    /// <summary>
    /// Entry 0 needs no argument, since the scene unlocks it by itself on a fresh install.
    /// Selection(1, 2) therefore gives three open entries: 0, 1 and 2.
    /// </summary>
    private static HeadlessHost Selection(params int[] unlocked)
    {
        var host = GameHost.Create();
        host.World.Scenes.Register(AdsScene, "Ads", scene => scene.AddAdObjects());
        host.Start(AdsScene);
        host.StepFrame();
        foreach (var entry in unlocked)
        {
            // Written before the selection scene starts, because that is when it works out locks
            // and the chosen entry.
            host.World.Settings.SetInt(SettingsKeys.Levels(entry), 1);
        }

        host.Start(SelectionScene.BuildIndex);
        host.Run(1.5f);
        return host;
    }

    private static SelectionHandling Handling => SelectionHandling.Instance!;

    /// <summary>
    /// The first part of the path is looked up in the world, the rest below that object:
    /// "Levels[0]/Lock" finds Levels[0], then its child Lock. The check covers the parents too, so
    /// a child of a hidden card counts as hidden.
    /// </summary>
    private static bool Shown(HeadlessHost host, string path) => host.World.FindIncludingInactive(path.Split('/')[0])!
        .Transform.Find(string.Join('/', path.Split('/').Skip(1)))!.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Signed distance along X: 0 when the card sits at the middle of the row, positive when it
    /// lies to the right.
    /// </summary>
    private static float CentreOffset(HeadlessHost host, int entry) =>
        host.World.Find($"Levels[{entry}]")!.Transform.Position.X - host.World.Find("Row")!.Transform.Position.X;

    /// <summary>
    /// Both halves matter: SceneToLoad is static and may already hold a number before the loading
    /// scene is active.
    /// </summary>
    private static bool Loads(HeadlessHost host, int target) =>
        host.World.Scenes.ActiveSceneIndex == LoadingScene.BuildIndex && Loading.SceneToLoad == target;

    [Fact]
    public void A_fresh_install_offers_only_the_first_entry_chosen_and_centred()
    {
        var host = Selection();
        Assert.Equal(1, host.World.Settings.GetInt("Levels0"));
        // Entry 0 is chosen as soon as the scene opens, but SelectionHandler stays at -1 until
        // Select has gone through.
        Assert.Equal((0, 0, -1), (Handling.ValueNew, Handling.Indexxx, GameManager.Instance.SelectionHandler));
        Assert.True(host.World.Find("SelectedBtn")!.ActiveSelf);
        Assert.True(Shown(host, "Levels[0]/Highlight"));
        Assert.False(Shown(host, "Levels[0]/Lock"));
        // Range(1, 8) yields 1 to 8, so together with entry 0 nine cards are checked.
        Assert.All(Enumerable.Range(1, 8), i => Assert.True(Shown(host, $"Levels[{i}]/Lock")));
        Assert.All(Enumerable.Range(1, 8), i => Assert.False(Shown(host, $"Levels[{i}]/Highlight")));
        // Compared with no decimals, so a remainder below half a unit still counts as centred.
        Assert.Equal(0f, CentreOffset(host, 0), 0);
        Assert.False(GameManager.Instance.IsOk);
    }

    [Fact]
    public void Select_starts_the_first_chain_through_the_loading_scene_after_a_second()
    {
        var host = Selection();
        host.TapObject("SelectedBtn");
        // Together with the 0.2 s limit below, this places the change of scene between 0.9 and 1.1
        // s after the tap.
        host.Run(0.9f);
        Assert.Equal(SelectionScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        Assert.Equal(-1, GameManager.Instance.SelectionHandler);

        Assert.True(host.RunUntil(() => Loads(host, SceneNumbers.Workshop), 0.2f));
        Assert.Equal(0, GameManager.Instance.SelectionHandler);
        Assert.Equal(SelectionScene.Name, Loading.SceneName);
    }

    [Fact]
    public void With_every_chain_finished_the_last_entry_is_chosen_centred_and_leads_to_its_scene()
    {
        var host = Selection(1, 2, 3, 4, 5, 6, 7, 8);
        // The highest unlocked entry, 8, is chosen on opening, and Value already holds its scene
        // number, 13.
        Assert.Equal((8, 8, 13), (Handling.ValueNew, Handling.Indexxx, Handling.Value));
        Assert.True(GameManager.Instance.LastLevel);
        Assert.Equal(0f, CentreOffset(host, 8), 0);
        Assert.Equal(1f, host.World.Find("Scrollero")!.GetRequiredComponent<Scrollbar>().Value, 3);
        Assert.True(Shown(host, "Levels[8]/Highlight"));

        host.TapObject("SelectedBtn");
        // Here SelectionHandler is 8 right after the tap, whereas with entry 0 it is still -1
        // after 0.9 s.
        Assert.Equal((5, 8), (GameManager.Instance.Last3, GameManager.Instance.SelectionHandler));
        Assert.True(host.RunUntil(() => Loads(host, 13), 1.2f));
    }

    [Theory]
    [InlineData(5, 9)]
    [InlineData(6, 10)]
    [InlineData(7, 12)]
    public void The_later_entries_jump_to_their_own_scenes(int entry, int target)
    {
        // Entries 1 to 7 are unlocked because a locked entry cannot be chosen.
        var host = Selection(1, 2, 3, 4, 5, 6, 7);
        Handling.SelectionFun(entry);
        Handling.SelectBtnFun();
        Assert.True(host.RunUntil(() => Loads(host, target), 1.2f));
        Assert.Equal(entry, GameManager.Instance.SelectionHandler);
    }

    [Fact]
    public void The_screen_reports_its_start_and_the_choice()
    {
        var host = Selection(1, 2, 3, 4, 5, 6, 7);
        Handling.SelectionFun(7);
        Handling.SelectBtnFun();
        var events = host.World.Log.Recent.Select(e => e.Message).Where(m => m.StartsWith(AnalyticsReporter.LogPrefix + " event", StringComparison.Ordinal)).ToArray();
        // The shared log prefix is cut off and the whole list compared, so the order counts: the
        // scene is reported completed before the chosen value.
        Assert.Equal(
            ["Scene Started number Selection", "Scene Completed number Selection", "Selection Value 7"],
            events.Select(m => m[(AnalyticsReporter.LogPrefix + " event : ").Length..]));
    }

    [Fact]
    public void An_early_entry_keeps_the_scene_an_earlier_choice_set_but_starts_at_the_first_chain_scene()
    {
        var host = Selection(1, 2, 3, 4, 5, 6);
        Handling.SelectionFun(6);
        Handling.SelectionFun(2);
        // Choosing entry 6 set Value to 10, and choosing entry 2 leaves it there. The load below
        // still goes to the workshop, so Value does not decide the target for an early entry;
        // SelectionHandler tells which chain was picked.
        Assert.Equal(10, Handling.Value);
        Handling.SelectBtnFun();
        Assert.True(host.RunUntil(() => Loads(host, SceneNumbers.Workshop), 1.2f));
        Assert.Equal(2, GameManager.Instance.SelectionHandler);
    }

    [Fact]
    public void Tapping_the_centred_card_chooses_it_but_a_locked_card_cannot_be_chosen()
    {
        var host = Selection(1);
        Assert.Equal(1, Handling.ValueNew);
        // Entry 1 is centred at first, so dragging from card 0 to card 1 moves the row one card to
        // the right and brings card 0 to the middle. The run afterwards lets the row come to rest.
        host.Drag(host.ScreenPositionOf(host.World.Find("Levels[0]")!), host.ScreenPositionOf(host.World.Find("Levels[1]")!), 0.3f);
        host.Run(1.5f);
        Assert.Equal(0f, CentreOffset(host, 0), 0);
        // Centring alone does not choose a card; ValueNew changes with the tap.
        host.TapObject("Levels[0]");
        Assert.Equal(0, Handling.ValueNew);

        host.Drag(host.ScreenPositionOf(host.World.Find("Levels[2]")!), host.ScreenPositionOf(host.World.Find("Levels[0]")!), 0.3f);
        host.Run(1.5f);
        Assert.Equal(0f, CentreOffset(host, 2), 0);
        host.TapObject("Levels[2]");
        // Card 2 is locked, so ValueNew keeps the earlier choice, 0.
        Assert.Equal(0, Handling.ValueNew);
    }

    [Fact]
    public void The_first_visit_is_remembered_after_its_wait()
    {
        var host = GameHost.Create();
        host.Start(SelectionScene.BuildIndex);
        // The flag is still 0 at 2.8 s and 1 at 3.0 s, so the write falls between the two.
        host.Run(2.8f);
        Assert.Equal(0, host.World.Settings.GetInt("firstTime"));
        host.Run(0.2f);
        Assert.Equal(1, host.World.Settings.GetInt("firstTime"));
    }

    [Fact]
    public void Holding_the_title_unlocks_one_more_entry_and_a_tap_does_not()
    {
        var host = Selection();
        host.TapObject("TitleRibbon");
        Assert.Equal(0, SelectionHandling.L);

        // The hold reloads the scene, so the unlocked entry is chosen only after the reloaded
        // scene has had its 1.5 s to settle.
        host.HoldObject(host.World.Find("TitleRibbon")!, 3.1f);
        Assert.Equal(1, SelectionHandling.L);
        Assert.Equal(1, host.World.Settings.GetInt("Levels1"));
        Assert.True(host.World.Log.Contains("Scene reloaded: " + SelectionScene.Name));
        host.Run(1.5f);
        Assert.Equal(1, Handling.ValueNew);
    }

    [Fact]
    public void The_home_flag_asks_result_screens_for_Home_until_the_menu_is_seen()
    {
        var host = Selection();
        var mark = host.World.Find("HomeFlagBtn")!.Transform.Find("FlagMark")!.SceneObject;
        host.StepFrame();
        Assert.False(mark.ActiveSelf);
        host.TapObject("HomeFlagBtn");
        // The mark is checked a frame after the tap, once it has had time to follow the flag.
        host.StepFrame();
        Assert.Equal(1, host.World.Settings.GetInt("P"));
        Assert.True(mark.ActiveSelf);
        host.TapObject("BackBtn");
        Assert.Equal(MainMenuScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        // Two frames on the menu are enough to set P back to 0.
        host.StepFrames(2);
        Assert.Equal(0, host.World.Settings.GetInt("P"));
    }

    [Fact]
    public void A_finished_chain_earns_its_card_a_star()
    {
        var host = Selection(1, 2);
        // Entries 0 and 1 have an unlocked entry after them and show a filled star; entry 2 is
        // open, but entry 3 is not, so its star stays empty.
        string? Star(int entry) => host.World.Find($"Levels[{entry}]")!.Transform.Find("Card/Star")!.SceneObject.GetRequiredComponent<Image>().Sprite?.Art;
        Assert.Equal(new string?[] { "star_filled", "star_filled", "star_empty" }, new[] { Star(0), Star(1), Star(2) });
    }
}
