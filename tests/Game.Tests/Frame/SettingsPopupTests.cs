/*
 * Checks the settings popup: first-run defaults, the three toggles, the freeze while the panel is
 * open and the two ways back to the menu. Run resets the statics and builds a host on a settings
 * file, so a second Run in one test behaves like a restart with the stored settings kept.
 * SoundManager.instance belongs to the latest run, so sources of an earlier host must be read
 * before Run is called again. The stored keys are crossed: the music button writes "Volume" and
 * the volume button writes "Music".
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Engine.Tweens;
using Engine.UI;
using Game.Frame;
using Game.Scenes;
using Game.Scenes.Frame;
using Game.Scenes.Kit;

namespace Game.Tests.Frame;

public sealed class SettingsPopupTests : IDisposable
{
    private const int PopupScene = 61;
    private const int OtherScene = 62;
    /// <summary>
    /// The test framework creates a new instance for each test, so the random name gives each its
    /// own folder, while the runs inside one test share it.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "settings-popup-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a folder that does not exist throws, so a test that never wrote settings needs
        // this check.
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    /// <summary>A new process: fresh statics, the settings file of the data folder, a scene with the popup.</summary>
    private HeadlessHost Run()
    {
        // Has to come before the new host, or static state of the previous run would leak into
        // what should look like a fresh start.
        GameStatics.Reset();
        var host = new HeadlessHost(new WorldOptions
        {
            ThrowBehaviourExceptions = true,
            SettingsFile = Path.Combine(dataFolder, "settings.json"),
        });
        // The game's own scenes are needed by the tests that leave the popup for the loading scene
        // or the menu.
        GameScenes.Register(host.World);
        host.World.Scenes.Register(PopupScene, "Popup", BuildPopupScene);
        // The same content under a second number lets a test change scenes and see the popup start
        // again.
        host.World.Scenes.Register(OtherScene, "Other", BuildPopupScene);
        host.Start(PopupScene);
        host.StepFrame();
        return host;
    }

    private static void BuildPopupScene(Scene scene)
    {
        scene.AddMainCamera();
        scene.AddSoundManager();
        scene.AddBgSound();
        var popup = scene.AddSettingsPopup(out _);
        popup.ExtraSounds.Add(scene.Add("Siren").With<SoundSource>());
        popup.Colliders.Add(scene.Add("Door").With<BoxCollider2D>().GetComponent<BoxCollider2D>());
        // The empty slot makes opening and closing the panel walk over a null collider.
        popup.Colliders.Add(null);
    }

    private static SettingPopup Popup(HeadlessHost host) => host.World.Find("SettingPopup")!.GetRequiredComponent<SettingPopup>();

    private static SoundManager Sounds => SoundManager.instance!;

    private static float Volume(HeadlessHost host, string name) => host.World.Find(name)!.GetRequiredComponent<SoundSource>().Volume;

    /// <summary>
    /// Gives the art name of the current sprite, or null without one. Inactive buttons are
    /// included, since the toggles can be read while the panel is closed.
    /// </summary>
    private static string? Face(HeadlessHost host, string button) => host.World.FindIncludingInactive(button)!.GetRequiredComponent<Image>().Sprite?.Art;

    [Fact]
    public void The_first_run_turns_everything_on_but_leaves_the_extra_sounds_silent()
    {
        var host = Run();
        var settings = host.World.Settings;
        Assert.All(new[] { "IsFirstTime", "Music", "Volume", "Vibration" }, key => Assert.Equal(1, settings.GetInt(key)));
        Assert.Equal((1f, 1f, 1f), (Sounds.effectSource!.Volume, Sounds.loopSource!.Volume, Volume(host, "BgSound")));
        // The siren stays at 0 although the first run stores everything as on. Only the off and on
        // again below brings it to 1.
        Assert.Equal(0f, Volume(host, "Siren"));

        host.TapObject("SettingOpenButton");
        host.TapObject("VolumeButton");
        host.TapObject("VolumeButton");
        Assert.Equal(1f, Volume(host, "Siren"));
    }

    [Fact]
    public void Toggles_survive_a_restart_and_each_button_shows_the_setting_it_changes()
    {
        var first = Run();
        first.TapObject("SettingOpenButton");
        first.TapObject("MusicButton");
        first.TapObject("VibrationButton");
        Assert.Equal("music_off", Face(first, "MusicButton"));
        Assert.Equal("vibration_off", Face(first, "VibrationButton"));

        var second = Run();
        var settings = second.World.Settings;
        // The music button has stored 0 under "Volume", while "Music", which governs the effects,
        // is still 1. IsFirstTime is 1 in the file, so the second run does not turn everything on
        // again.
        Assert.Equal((1, 0, 1, 0), (settings.GetInt("IsFirstTime"), settings.GetInt("Volume"), settings.GetInt("Music"), settings.GetInt("Vibration")));
        Assert.Equal(0f, Volume(second, "BgSound"));
        Assert.Equal(1f, Sounds.effectSource!.Volume);
        Assert.Equal("music_off", Face(second, "MusicButton"));
        Assert.Equal("sound_on", Face(second, "VolumeButton"));
        Assert.Equal("vibration_off", Face(second, "VibrationButton"));

        second.TapObject("SettingOpenButton");
        second.TapObject("VolumeButton");
        var third = Run();
        Assert.Equal(0, third.World.Settings.GetInt("Music"));
        // "Music" at 0 silences the effects, both loops and the extra siren from the start of the
        // third run.
        Assert.Equal((0f, 0f, 0f, 0f), (Sounds.effectSource!.Volume, Sounds.loopSource!.Volume, Sounds.loopSource2!.Volume, Volume(third, "Siren")));
        Assert.Equal("sound_off", Face(third, "VolumeButton"));
    }

    [Fact]
    public void Music_back_on_plays_at_the_music_level_until_the_next_scene_sets_it_to_full()
    {
        var host = Run();
        host.TapObject("SettingOpenButton");
        host.TapObject("MusicButton");
        Assert.Equal(0f, Volume(host, "BgSound"));
        host.TapObject("MusicButton");
        // Switching back on gives 0.2, not the full volume the scene started with; the next
        // scene's start raises it to 1.
        Assert.Equal(0.2f, Volume(host, "BgSound"));
        Assert.Equal("music_on", Face(host, "MusicButton"));
        Assert.True(host.World.Log.Contains("0.2  music"));

        host.World.Scenes.LoadScene(OtherScene);
        host.StepFrames(2);
        Assert.Equal(1f, Volume(host, "BgSound"));
    }

    [Fact]
    public void Vibration_back_on_buzzes_once()
    {
        var host = Run();
        host.TapObject("SettingOpenButton");
        host.TapObject("VibrationButton");
        // Switching off must not vibrate, so the count of 1 below comes from switching back on.
        Assert.Equal(0, host.World.Device.VibrationCount);
        host.TapObject("VibrationButton");
        Assert.Equal(1, host.World.Device.VibrationCount);
        Assert.Equal("vibration_on", Face(host, "VibrationButton"));
    }

    [Fact]
    public void The_open_panel_freezes_the_game_mutes_the_loops_and_switches_the_colliders_off()
    {
        var host = Run();
        var door = host.World.Find("Door")!;
        // Ten units in 2 s at linear ease is 5 units a second, so even a short stretch of running
        // time would visibly move the door.
        door.Transform.MoveTo(new Vector3(10f, 0f, 0f), 2f).SetEase(Ease.Linear);
        Sounds.PlayLoop(Sounds.TruckEngineSound);
        host.Run(0.5f);

        host.TapObject("SettingOpenButton");
        var frozenAt = door.Transform.Position.X;
        // The host runs for a second, but at time scale 0 the tween does not advance, hence the
        // exact comparison.
        host.Run(1f);
        Assert.Equal(frozenAt, door.Transform.Position.X);
        Assert.Equal(0f, host.World.Clock.TimeScale);
        Assert.True(GameManager.Instance.ForUI);
        // Only the loops are muted; the effects stay at 1 while the panel is open.
        Assert.Equal((0f, 0f, 1f), (Sounds.loopSource!.Volume, Sounds.loopSource2!.Volume, Sounds.effectSource!.Volume));
        Assert.False(door.GetRequiredComponent<BoxCollider2D>().Enabled);
        Assert.True(host.World.Find("SettingCloseButton")!.ActiveSelf);

        host.TapObject("SettingCloseButton");
        host.Run(0.5f);
        Assert.True(door.Transform.Position.X > frozenAt);
        Assert.False(GameManager.Instance.ForUI);
        Assert.Equal((1f, 1f), (Sounds.loopSource.Volume, Sounds.loopSource2.Volume));
        Assert.True(door.GetRequiredComponent<BoxCollider2D>().Enabled);
        // Find skips inactive objects, so null means the panel and its close button are switched
        // off.
        Assert.Null(host.World.Find("SettingPanelPopup"));
        Assert.Null(host.World.Find("SettingCloseButton"));
    }

    [Fact]
    public void Home_from_the_open_panel_restarts_time_and_goes_through_the_loading_scene_to_the_menu()
    {
        var host = Run();
        host.TapObject("SettingOpenButton");
        host.TapObject("HomeButton");
        // Time runs again right after the tap, while the popup scene is still active; the change
        // to the loading scene follows within half a second.
        Assert.Equal(1f, host.World.Clock.TimeScale);
        Assert.Equal(PopupScene, host.World.Scenes.ActiveSceneIndex);

        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveSceneIndex == LoadingScene.BuildIndex, 0.5f));
        Assert.Equal(1, Loading.SceneToLoad);
        Assert.Equal("Popup", Loading.SceneName);
        Assert.True(Loading.Icheckbool);
        Assert.True(host.World.Log.Contains("Current Scene Name: Popup"));
    }

    [Fact]
    public void Back_goes_to_the_menu_directly()
    {
        var host = Run();
        host.TapObject("BackBtn");
        // Checked straight after the tap with no frames between, so there is neither a wait nor a
        // loading scene.
        Assert.Equal(1, host.World.Scenes.ActiveSceneIndex);
    }
}
