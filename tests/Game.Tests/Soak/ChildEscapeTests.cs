/*
 * Tests the escape search on a small scene with only a camera and the settings popup, with and
 * without a panel over it, and on the real main menu. Each test lets ChildEscape act on a started
 * host, then checks the outcome and the steps or the failure text it reports.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Frame;
using Game.Scenes.Kit;

namespace Game.Tests.Soak;

/// <summary>The softlock check itself: it finds the child's way out, and it reports a screen with none.</summary>
public sealed class ChildEscapeTests
{
    /// <summary>
    /// Lies outside the game's own build indices, 0 to 16, so registering it replaces no real
    /// scene.
    /// </summary>
    private const int PlayScene = 60;

    private static HeadlessHost Play(bool coverTheGear)
    {
        var host = GameHost.Create();
        host.World.Scenes.Register(PlayScene, "60_Play", scene =>
        {
            scene.AddMainCamera();
            scene.AddSettingsPopup();
            if (coverTheGear)
            {
                // One order above the popup's canvas, so a tap at the gear's centre hits this
                // panel instead.
                scene.AddCanvas("Shutter", SettingsPopupKit.CanvasOrder + 1)
                    .AddPanel("ShutterPanel", Color.Black, 0f, 0f, Screen.Width, Screen.Height);
            }
        });
        host.Start(PlayScene);
        host.StepFrame();
        return host;
    }

    [Fact]
    public void A_mini_game_is_left_through_the_gear_and_Home()
    {
        var result = ChildEscape.TryLeave(Play(coverTheGear: false));

        Assert.True(result.Left, result.ToString());
        // The gear is kept for last, after the back key. Opening it changes the reachable buttons,
        // and Home is then tapped.
        Assert.Equal(["key back", "tap SettingOpenButton (settings)", "tap HomeButton (home)"], result.Steps);
    }

    [Fact]
    public void A_screen_covering_every_way_out_is_a_softlock_naming_the_cover()
    {
        var result = ChildEscape.TryLeave(Play(coverTheGear: true));

        Assert.False(result.Left);
        // With no reachable button the child presses back once and then only waits, until the
        // limit ends the loop.
        Assert.True(result.Seconds >= ChildEscape.Limit);
        Assert.Contains("SettingOpenButton(settings, under ShutterPanel)", result.Stuck);
    }

    [Fact]
    public void In_the_menu_the_exit_question_is_answered_No_and_Play_leads_on()
    {
        var host = GameHost.StartAt(MainMenuScene.BuildIndex);
        host.StepFrame();
        host.PressKey(Key.Escape);
        Assert.True(GameManager.Instance.ForUI);

        var result = ChildEscape.TryLeave(host);

        Assert.True(result.Left, result.ToString());
        // Play ranks above No in the child's preference, so No coming first shows that the open
        // question keeps Play out of reach.
        Assert.Equal(["tap NoBtn (no)", "tap PlayBtn (play)"], result.Steps.Where(s => s.StartsWith("tap", StringComparison.Ordinal)).TakeLast(2));
        Assert.False(host.World.QuitRequested);
    }
}
