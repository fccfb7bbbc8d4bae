/*
 * Tests the rescue team's bag check, from picking a member through packing two things and stamping
 * to the result screen and the chooser after it. Some tests play a recorded script in parts, while
 * others drive one step by taps, drags or direct calls on VarificationHandle. Two flags in
 * GameManager.Instance decide whether a member answers a tap: ForUI while a panel owns the input,
 * and ForUICh while a member is being checked. Each test starts its own host, and the scene must
 * be running before the shared VarificationHandle instance is used.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Frame;
using Game.Scenes.Frame;
using Game.Scenes.Kit;
using Game.Sounds;
using Game.Workshop;

namespace Game.Tests.Frame;

public sealed class BagCheckTests
{
    /// <summary>
    /// The optional action runs after the host exists but before the scene starts, which is the
    /// place for settings, GameManager values and listeners that must be ready from the first
    /// frame.
    /// </summary>
    private static HeadlessHost BagCheck(Action<HeadlessHost>? before = null)
    {
        var host = GameHost.Create();
        before?.Invoke(host);
        host.Start(RescueTeamScene.BuildIndex);
        host.StepFrame();
        return host;
    }

    /// <summary>
    /// Finds hidden objects as well, since panels, slots and hands are often inactive when a test
    /// needs them. A missing name throws with that name rather than failing later on a null.
    /// </summary>
    private static SceneObject Get(HeadlessHost host, string name) =>
        host.World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object '{name}'.");

    private static VarificationHandle Check => VarificationHandle.instance!;

    /// <summary>
    /// Runs the commands within a limit of game seconds, then requires both that no command failed
    /// and that the last one was reached. Without the second check a script cut off by the limit
    /// could pass.
    /// </summary>
    private static void Play(HeadlessHost host, IEnumerable<ScriptCommand> commands, float seconds = 60f)
    {
        var runner = host.Play(commands.ToArray(), seconds);

        Assert.Null(runner.Failure);
        Assert.True(runner.IsFinished);
    }

    /// <summary>The bag check's script up to the result screen: the three members, their bags and stamps, and the unlock.</summary>
    private static IEnumerable<ScriptCommand> ToTheResultScreen => BagCheckScript(out var next).Take(next);

    /// <summary>The script to the result screen, then its Next tapped.</summary>
    private static IEnumerable<ScriptCommand> ThroughResultNext => BagCheckScript(out var next).Take(next + 1);

    /// <summary>The rest of the script: the chooser's car crash and first ambulance, then the load.</summary>
    private static IEnumerable<ScriptCommand> InTheChooser => BagCheckScript(out var next).Skip(next + 1);

    /// <summary>The whole script and the place of its tap on the result screen's Next, where the steps meet.</summary>
    private static IReadOnlyList<ScriptCommand> BagCheckScript(out int resultNext)
    {
        // The index splits the script around one tap. If that tap were command 40, Take(40) would
        // play commands 0 to 39, Take(41) would add the tap, and Skip(41) would play the rest. The
        // parts meet without a gap or a repeated command.
        var script = ScriptPlay.Load("bag-check.txt");
        resultNext = script.ToList().FindIndex(c => c is ScriptCommand.Tap { Target: ResultScreenKit.NextButtonName });
        // FindIndex gives -1 when the tap is missing, and 0 would leave nothing to play before it,
        // so both are refused here with a clear message.
        Assert.True(resultNext > 0, "bag-check.txt taps no result screen Next.");
        return script;
    }

    /// <summary>
    /// The start is the item's present place, so a second drag of the same item begins wherever the
    /// first one left it.
    /// </summary>
    private static void DragTo(HeadlessHost host, string item, Vector2 world) =>
        host.Drag(host.ScreenPositionOf(Get(host, item)), host.ToScreen(world), 0.5f);

    private static void Pick(HeadlessHost host, int character) => host.TapObject($"Characters[{character}]");

    [Fact]
    public void Played_to_its_end_the_third_member_unlocks_the_next_entry_and_the_result_screen_follows_2_s_later()
    {
        float? unlockedAt = null;
        var sounds = new List<(float At, string Clip)>();
        var host = BagCheck(h =>
        {
            h.World.Settings.SetInt(SettingsKeys.Vibration, 1);
            // Keeps the time of the first write to Levels1. Other keys assign null, which leaves
            // the value empty, and once a time is stored the ??= no longer evaluates its right
            // side.
            h.World.Settings.Changed += (key, _) => unlockedAt ??= key == "Levels1" ? h.World.Clock.Time : null;
            h.World.Audio.SoundStarted += s => sounds.Add((h.World.Clock.Time, s.Clip.Name));
        });
        Play(host, ToTheResultScreen);

        Assert.NotNull(unlockedAt);
        Assert.Equal(3, Check.LevelCompleteCounter);
        // The unlock is written first and the panel follows later, so at this point the third
        // member is counted but the result must still be hidden.
        Assert.False(host.Shown("LevelCompletePanel"));
        Assert.True(host.RunUntil(() => host.Shown("LevelCompletePanel"), 2.5f));
        var shownAt = host.World.Clock.Time;
        Assert.Equal(2f, shownAt - unlockedAt!.Value, 1);
        Assert.True(GameManager.Instance.ForUI);
        Assert.True(host.Shown(ResultScreenKit.NextButtonName));
        Assert.False(host.Shown(ResultScreenKit.HomeButtonName));
        Assert.Equal(1, host.World.Device.VibrationCount);
        Assert.Equal(0f, Get(host, BgSoundController.ObjectName).GetRequiredComponent<SoundSource>().Volume);

        host.Run(5f);
        // The "or" belongs to the pattern, so the time condition covers both clips: sounds before
        // the panel appeared are dropped whichever clip they play.
        var stars = sounds.Where(s => s.At >= shownAt && s.Clip is SoundNames.SuccessChime or SoundNames.StarDing).ToArray();
        Assert.Equal([SoundNames.SuccessChime, SoundNames.StarDing], stars.Select(s => s.Clip));
        // Measured from the moment the panel appears, the chime comes at 0.5 s and the star at 4.5
        // s. The 5 s run above is just long enough to hear both.
        Assert.Equal(0.5f, stars[0].At - shownAt, 1);
        Assert.Equal(4.5f, stars[1].At - shownAt, 1);

        Assert.All(Enumerable.Range(0, 3), i => Assert.False(host.Shown($"Characters[{i}]")));
    }

    [Fact]
    public void Next_on_the_result_screen_leads_to_the_chooser_and_the_choice_to_the_road()
    {
        var host = BagCheck();
        Play(host, ThroughResultNext);
        Assert.False(host.Shown("LevelCompletePanel"));
        Assert.True(host.Shown(AmbulanceChooserKit.RootName));

        // Continues on the same host from the command after the Next tap, so the chooser is played
        // in the state the bag check left behind.
        Play(host, InTheChooser);
        Assert.Equal(SceneNumbers.TownRoad, Loading.SceneToLoad);
        Assert.Equal(1, host.World.Settings.GetInt(SettingsKeys.Levels(1)));
    }

    [Fact]
    public void With_the_home_flag_the_result_screen_offers_Home_instead_of_Next()
    {
        // With P and IsFirstTime both at 1 the result screen shows Home in place of Next.
        // Vibration is off as well, so the count must stay 0 where the test with it on expects 1.
        var host = BagCheck(h =>
        {
            h.World.Settings.SetInt(SettingsKeys.P, 1);
            h.World.Settings.SetInt(SettingsKeys.IsFirstTime, 1);
            h.World.Settings.SetInt(SettingsKeys.Vibration, 0);
        });
        Play(host, ToTheResultScreen);
        Assert.True(host.RunUntil(() => host.Shown("LevelCompletePanel"), 2.5f));
        Assert.True(host.Shown(ResultScreenKit.HomeButtonName));
        Assert.False(host.Shown(ResultScreenKit.NextButtonName));
        Assert.Equal(0, host.World.Device.VibrationCount);
    }

    [Fact]
    public void The_unlock_goes_to_the_entry_after_the_chosen_one_and_only_the_third_member_counts()
    {
        // The entry unlocked is the chosen one plus one: with SelectionHandler at 8, the third
        // call writes Levels(9). The first two calls must leave it at 0.
        var host = BagCheck(_ => GameManager.Instance.SelectionHandler = 8);
        Check.CheckLevelComplete();
        Check.CheckLevelComplete();
        Assert.Equal(0, host.World.Settings.GetInt(SettingsKeys.Levels(9)));
        Check.CheckLevelComplete();
        Assert.Equal(1, host.World.Settings.GetInt(SettingsKeys.Levels(9)));
        host.Run(2.05f);
        Assert.True(host.Shown("LevelCompletePanel"));

        // Puts the key, the panel and the input flag back, so that a second unlock would be
        // visible. The fourth call must change nothing, and 3 s is longer than the 2 s the panel
        // takes to appear.
        host.World.Settings.SetInt(SettingsKeys.Levels(9), 0);
        Get(host, "LevelCompletePanel").SetActive(false);
        GameManager.Instance.ForUI = false;
        Check.CheckLevelComplete();
        host.Run(3f);
        Assert.Equal(0, host.World.Settings.GetInt(SettingsKeys.Levels(9)));
        Assert.False(host.Shown("LevelCompletePanel"));
    }

    [Fact]
    public void A_pick_opens_that_bag_and_no_other_member_answers_until_the_stamp_is_done()
    {
        var host = BagCheck();
        // An accepted pick does three things together: it opens the member's panel, records the
        // index in BagSelectionValue and raises ForUICh, which blocks further picks.
        Pick(host, 1);
        Assert.True(host.Shown("BagVarificationPanel[1]"));
        Assert.Equal(1, Check.BagSelectionValue);
        Assert.True(GameManager.Instance.ForUICh);

        // Neither another member nor the same one may answer now. The stored index and the count
        // of packed things must both be untouched.
        Pick(host, 0);
        Pick(host, 1);
        Assert.False(host.Shown("BagVarificationPanel[0]"));
        Assert.Equal(1, Check.BagSelectionValue);
        Assert.Equal(0, Check.completionCounter);
    }

    [Fact]
    public void No_member_answers_while_a_panel_owns_the_input()
    {
        var host = BagCheck();
        // ForUI blocks the pick before anything happens, so ForUICh must not be raised either; if
        // it were, members would stay blocked after the panel closed.
        GameManager.Instance.ForUI = true;
        Pick(host, 0);
        Assert.False(host.Shown("BagVarificationPanel[0]"));
        Assert.False(GameManager.Instance.ForUICh);
    }

    [Fact]
    public void A_thing_dropped_anywhere_but_its_own_place_springs_back_and_counts_nothing()
    {
        var host = BagCheck();
        Pick(host, 0);
        var item = Get(host, "BagItem[0][1]");
        var start = item.Transform.Position;
        // A real slot of the same bag, but the other thing's: item 1 is dropped on slot 0. It must
        // return exactly to its start and keep its drag component, so the child can try again.
        DragTo(host, "BagItem[0][1]", Get(host, "BagSlot[0][0]").Position2D);
        Assert.Equal(start, item.Transform.Position);
        Assert.Equal(0, Check.completionCounter);
        Assert.NotNull(item.GetComponent<DragObjectWithCollision>());
        Assert.False(host.Shown("NextBtn"));

        // The second miss lands away from the slots. Besides its place, the item must have its
        // sorting order of 50 again once the drag is over.
        DragTo(host, "BagItem[0][1]", new Vector2(-6f, 3f));
        Assert.Equal(start, item.Transform.Position);
        Assert.Equal(50, item.GetRequiredComponent<SpriteRenderer>().SortingOrder);
    }

    [Fact]
    public void Each_thing_in_its_place_shows_there_and_the_second_brings_the_Next_button()
    {
        var host = BagCheck();
        Pick(host, 2);
        Assert.True(host.Shown("ItemHand[2]"));
        DragTo(host, "BagItem[2][0]", Get(host, "BagSlot[2][0]").Position2D);
        // The hand moves on in a frame update, so one frame must pass before its new place is
        // checked.
        host.StepFrame();
        Assert.True(host.Shown("ItemHand[2]"), "The hand moves on to the second thing.");
        // Half a unit either side is allowed, enough to tell that the hand is at the second thing
        // without fixing its exact offset.
        Assert.InRange(Get(host, "ItemHand[2]").Position2D.X, Get(host, "BagItem[2][1]").Position2D.X - 0.5f, Get(host, "BagItem[2][1]").Position2D.X + 0.5f);
        Assert.Equal(1, Check.completionCounter);
        // A packed thing is shown by the slot's first child, while the dragged item just has its
        // renderer switched off. Both halves matter, or the thing would be seen twice or not at
        // all.
        Assert.True(Get(host, "BagSlot[2][0]").Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(Get(host, "BagItem[2][0]").GetRequiredComponent<SpriteRenderer>().Enabled);
        Assert.False(host.Shown("NextBtn"));

        DragTo(host, "BagItem[2][1]", Get(host, "BagSlot[2][1]").Position2D);
        Assert.Equal(2, Check.completionCounter);
        Assert.True(host.Shown("NextBtn"));
        // Next swaps the bag panel for the same member's stamp panel and hides itself; the stamp
        // step has its own button, NextBtnForStum.
        host.TapObject("NextBtn");
        Assert.False(host.Shown("BagVarificationPanel[2]"));
        Assert.True(host.Shown("StumpVarificationPanel[2]"));
        Assert.False(host.Shown("NextBtn"));
    }

    [Fact]
    public void Stamping_lands_the_mark_and_the_stamp_goes_back_to_rest_with_the_Next_button_a_second_later()
    {
        var host = BagCheck();
        // Enters the stamp step directly. The index must match the opened panel, because the
        // normal way in, through a pick and two packed things, is skipped.
        Check.BagSelectionValue = 0;
        Get(host, "StumpVarificationPanel[0]").SetActive(true);
        host.StepFrame();
        host.TapObject("Stamp[0]");
        // At 0.25 s the stamp is down at X -0.35 and the mark shows. By 1.15 s in total it is back
        // at its resting X of 3.33 and Next has appeared.
        host.Run(0.25f);
        Assert.True(host.Shown("StumpObject[0]"));
        Assert.Equal(-0.35f, Get(host, "Stamp[0]").Transform.LocalPosition.X, 2);
        Assert.False(host.Shown("NextBtnForStum"));
        host.Run(0.9f);
        Assert.True(host.Shown("NextBtnForStum"));
        Assert.Equal(3.33f, Get(host, "Stamp[0]").Transform.LocalPosition.X, 2);
    }

    /// <summary>A child's taps on the stamp step before the stamp itself: none of them may bring Next.</summary>
    [Theory]
    [InlineData("the nurse")]
    [InlineData("the clipboard")]
    [InlineData("empty floor")]
    [InlineData("the nurse, the clipboard, the nurse")]
    public void Only_the_stamp_brings_the_Next_button(string taps)
    {
        var host = BagCheck();
        Check.BagSelectionValue = 0;
        Get(host, "StumpVarificationPanel[0]").SetActive(true);
        host.StepFrame();
        // The text doubles as the test's name and its steps: "the nurse, the clipboard, the nurse"
        // splits into three taps, played in order.
        foreach (var tap in taps.Split(", "))
        {
            switch (tap)
            {
                case "the nurse":
                    host.TapObject("Characters[1]");
                    break;
                case "the clipboard":
                    host.TapObject(Get(host, "StumpVarificationPanel[0]").Transform.Find("Clipboard")!.SceneObject);
                    break;
                default:
                    host.TapWorld(new Vector2(-7f, 4f));
                    break;
            }

            // Longer than the second Next needs after a real stamp, so a tap that wrongly started
            // the stamping would show its button before the checks.
            host.Run(1.2f);
        }

        Assert.False(host.Shown("NextBtnForStum"));
        Assert.False(host.Shown("StumpObject[0]"));

        // The double tap imitates an impatient child: the second must neither stop the stamp nor
        // keep Next from coming.
        host.TapObject("Stamp[0]");
        host.TapObject("Stamp[0]");
        Assert.True(host.RunUntil(() => host.Shown("NextBtnForStum"), 1.2f));
        Assert.True(host.Shown("StumpObject[0]"));
    }

    [Fact]
    public void The_member_who_leaves_is_the_one_stamped_even_when_the_next_is_picked_at_once()
    {
        var host = BagCheck();
        Check.BagSelectionValue = 0;
        GameManager.Instance.ForUICh = true;
        // Member 0 starts to leave after a delay, and member 1 is picked during it, which changes
        // BagSelectionValue to 1. The leaver must therefore be remembered at the call; reading the
        // index after the delay would send member 1 away. The pick is expected to land at once, so
        // the call has to release ForUICh too.
        Check.NextBtnFunForForStum();
        Pick(host, 1);
        Assert.Equal(1, Check.BagSelectionValue);
        host.Run(0.6f);
        Assert.True(Get(host, "Characters[0]").GetRequiredComponent<Animator>().GetBool(VarificationHandle.LeaveParameter));
        Assert.False(Get(host, "Characters[1]").GetRequiredComponent<Animator>().GetBool(VarificationHandle.LeaveParameter));
        Assert.Equal(1, Check.LevelCompleteCounter);
    }

    [Fact]
    public void The_hint_hand_points_at_the_next_member_to_pick_and_hides_while_a_bag_is_open()
    {
        var host = BagCheck();
        host.StepFrame();
        Assert.True(host.Shown("HandPointer[0]"));
        Assert.False(host.Shown("HandPointer[1]"));
        Pick(host, 0);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(host.Shown($"HandPointer[{i}]")));
        // Lowering the flag by hand ends the check without packing or stamping. The hint still
        // moves on to member 1, because member 0 has already been picked.
        GameManager.Instance.ForUICh = false;
        host.StepFrame();
        Assert.True(host.Shown("HandPointer[1]"));
    }
}
