/*
 * Plays the game to each listed screen, collects the buttons that can be reached there, and
 * presses each of them in a game of its own. AuditStage.Reach brings a new game to the screen,
 * ButtonProbe finds and presses the button, and the resulting ButtonPress is judged here. A press
 * may leave the screen or change it, which is why no game is used for two presses. Faults are
 * gathered over the whole screen and reported together.
 */
using Game.Sounds;

namespace Game.Tests.Polish;

/// <summary>
/// Every button a child can reach on each screen of the game shrinks while held and makes a sound it
/// hears. A button may stay silent only with its reason in <see cref="Silent"/>.
/// </summary>
public sealed class ButtonFeedbackTests
{
    /// <summary>
    /// A stage's place in this array is its test number. Stages built with ScriptUpTo stop just
    /// before the named line, so the button which that line would tap is still there to be pressed.
    /// </summary>
    private static readonly AuditStage[] Stages =
    [
        new(0, "first-run advert question", "wait 0.5", WithServices: true),
        new(1, "menu", "wait 2"),
        new(1, "privacy notice", "wait 1\ntap PolicyBtn\nwait 0.5"),
        new(1, "grown-up check", "wait 1\ntap RateNow\nwait 0.5"),
        new(1, "leave question", "wait 1\nkey back\nwait 0.5"),
        new(2, "cards", "wait 1.5"),
        new(3, "workshop tray", "wait 3.5"),
        new(4, "muddy road pedals", "wait 1"),
        new(4, "ambulance station", "hold Race 4\ntap StationDoor\nwait 0.5", Entry: 2),
        new(5, "field after a row", "hold Race 6.5\nwait 8.5"),
        new(6, "check-up finished", AuditStage.ScriptUpTo("hospital-check-up.txt", "tap NextBtn")),
        new(7, "truck parked", "wait 3.3"),
        new(7, "settings open", "wait 3.3\ntap SettingOpenButton\nwait 0.3"),
        new(7, "tank full", AuditStage.ScriptUpTo("gas-station.txt", "tap NextBtn")),
        new(8, "pump with its badges", "wait 4.3"),
        new(9, "train at the start", "wait 1"),
        new(10, "grimy wagon", "wait 1"),
        new(11, "truck in the wash", "wait 5.4"),
        new(12, "train in the wash", "wait 5"),
        new(13, "team ready", AuditStage.ScriptUpTo("bag-check.txt", "tap ResultNextBtn")),
        new(13, "emergency chooser", AuditStage.ScriptUpTo("bag-check.txt", "tap Levels[0]")),
        new(13, "ambulance chooser", AuditStage.ScriptUpTo("bag-check.txt", "tap AmbulanceSelectionButtons[0]") + "\nwait 1"),
        new(15, "colour row", AuditStage.ScriptUpTo("paint-shop.txt", "tap ColourHint")),
        new(15, "photo card", AuditStage.ScriptUpTo("paint-shop.txt", "tap CaptureBtn")),
        new(16, "parcels loaded", AuditStage.ScriptUpTo("yard-parcels.txt", "tap NextBtn")),
    ];

    /// <summary>Buttons that make no sound of their own on purpose, by scene and path, with why.</summary>
    private static readonly Dictionary<string, string> Silent = new(StringComparer.Ordinal)
    {
        ["7:SettingsCanvas/SettingPanelPopup/Card/VolumeButton"] = "it turns the sounds off, its own click with them; turned on again it clicks",
    };

    /// <summary>
    /// Passes indexes rather than stages, because xUnit can serialise an int and so list each stage
    /// as a separate case.
    /// </summary>
    public static TheoryData<int> StageNumbers()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < Stages.Length; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(StageNumbers))]
    public void Every_reachable_button_shrinks_while_held_and_is_heard(int stageNumber)
    {
        var stage = Stages[stageNumber];
        var buttons = ButtonProbe.ReachableButtons(stage.Reach().World);
        // Without this check a script that ended on the wrong screen, with no buttons, would pass
        // with nothing tested.
        Assert.True(buttons.Count > 0, $"{stage}: no button a child can reach.");

        var faults = new List<string>();
        foreach (var path in buttons)
        {
            var press = PressOnFreshGame(stage, path);
            // The key holds the scene number, not the screen name, so an entry for scene 7 covers
            // all of that scene's stages.
            var silentReason = Silent.GetValueOrDefault($"{stage.Scene}:{path}");
            if (!press.Shrank)
            {
                faults.Add($"{press} did not shrink while held");
            }

            // Started keeps repeats, while the heard names are made distinct, so a doubled click
            // can be seen only here.
            if (press.Started.Count(s => s == SoundNames.ButtonClick) > 1)
            {
                faults.Add($"{press} clicked more than once");
            }

            // A sound that was started but cut short does not count as sounded.
            if (!press.Sounded && silentReason is null)
            {
                faults.Add($"{press} made no sound a child hears");
            }
            else if (press.Sounded && silentReason is not null)
            {
                faults.Add($"{press} sounds now: drop it from the silent table ({silentReason})");
            }
        }

        Assert.True(faults.Count == 0, $"{stage}:\n{string.Join('\n', faults)}");
    }

    /// <summary>
    /// The button is looked up again by path because the one found first belongs to another game's
    /// world. A null means that replaying the same moves did not bring it back in an interactable
    /// state.
    /// </summary>
    private static ButtonPress PressOnFreshGame(AuditStage stage, string path)
    {
        var host = stage.Reach();
        var button = ButtonProbe.Find(host.World, path);
        Assert.True(button is not null, $"{stage}: {path} did not show again on a fresh game.");
        return ButtonProbe.Press(host, button!, path);
    }
}
