/*
 * Starts a small level that holds a camera, music, a sound manager and the result screen, and
 * checks what the screen does when its panel turns active. Result writes the settings, starts the
 * level and records the sounds; Show then activates the panel and steps one frame. The tests read
 * the outcome from active flags, device vibrations, the log, the sound list and the Loading
 * statics, so any setting or component change a test needs must be in place before Show.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Frame;
using Game.Scenes.Kit;
using Game.Sounds;

namespace Game.Tests.Frame;

public sealed class ResultScreenTests
{
    private const int Level = 31;
    private const int NextLevel = 32;

    /// <summary>
    /// The two settings go in before the level starts, so its components see them from their first
    /// frame. The sound list is filled from scene start onward, which is why tests that look at
    /// later sounds clear it first. The extra callback runs last in the scene build and can add
    /// more objects.
    /// </summary>
    private static (HeadlessHost Host, List<(float At, string Clip)> Sounds) Result(int p = 0, int vibration = 0, Action<Scene>? extra = null)
    {
        var host = GameHost.Create();
        var sounds = new List<(float, string)>();
        host.World.Audio.SoundStarted += s => sounds.Add((host.World.Clock.Time, s.Clip.Name));
        host.World.Settings.SetInt(SettingsKeys.P, p);
        host.World.Settings.SetInt(SettingsKeys.Vibration, vibration);
        host.World.Scenes.Register(Level, "Level", scene =>
        {
            scene.AddMainCamera();
            scene.AddBgSound();
            scene.AddSoundManager();
            scene.AddCanvas().AddResultScreen(NextLevel);
            extra?.Invoke(scene);
        });
        host.Start(Level);
        host.Run(1.1f);
        return (host, sounds);
    }

    /// <summary>
    /// The lookup includes inactive objects because the panel is still switched off here. The
    /// single frame gives the newly active panel time to react before a test reads it.
    /// </summary>
    private static HeadlessHost Show(HeadlessHost host)
    {
        host.World.FindIncludingInactive("LevelCompletePanel")!.SetActive(true);
        host.StepFrame();
        return host;
    }

    /// <summary>
    /// Reads the object's own flag only, so a button counts as shown even if a parent is switched
    /// off.
    /// </summary>
    private static bool Shown(HeadlessHost host, string name) => host.World.FindIncludingInactive(name)!.ActiveSelf;

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(7, false)]
    public void The_screen_offers_Next_while_P_is_0_and_Home_otherwise(int p, bool next)
    {
        // The value 7 shows that the choice is between zero and nonzero, not between 0 and 1.
        var (host, _) = Result(p);
        Show(host);
        Assert.Equal(next, Shown(host, ResultScreenKit.NextButtonName));
        Assert.Equal(!next, Shown(host, ResultScreenKit.HomeButtonName));
        Assert.True(Shown(host, ResultScreenKit.RestartButtonName));
    }

    [Fact]
    public void The_players_guide_names_the_buttons_the_screen_shows_and_the_screen_waits_for_a_tap()
    {
        var (host, _) = Result();
        Show(host);
        // Thirty seconds pass without a tap, so a screen that moved on by itself would fail one of
        // the next two checks.
        host.Run(30f);
        Assert.True(Shown(host, "LevelCompletePanel"));
        Assert.Equal(Level, host.World.Scenes.ActiveSceneIndex);

        // The guide is found from the script's folder: three levels up, then docs/playing.md. Line
        // breaks become spaces before the search, so the sentence matches even where the guide
        // wraps it; rewording that sentence in the guide breaks this test.
        var guide = File.ReadAllText(Path.Combine(Path.GetDirectoryName(TestFiles.Script("car-wash.txt"))!, "..", "..", "..", "docs", "playing.md"));
        Assert.Contains("offers *Restart* and *Next* (*Home* in its place in the one-game mode", guide.ReplaceLineEndings(" ").Replace("  ", " "));
        Assert.DoesNotContain("*Next*, *Restart* and *Home*", guide);
    }

    [Fact]
    public void Without_a_Next_button_both_buttons_stay_as_they_are()
    {
        var (host, _) = Result(p: 1);
        var screen = host.World.FindIncludingInactive("LevelCompletePanel")!.GetRequiredComponent<TaskCompletesound>();
        // The reference is cleared before Show, since the buttons are chosen when the panel turns
        // active. P is 1, which would normally hide Next, yet without the reference neither button
        // changes.
        screen.NextBtn = null;
        Show(host);
        Assert.True(Shown(host, ResultScreenKit.NextButtonName));
        Assert.True(Shown(host, ResultScreenKit.HomeButtonName));
    }

    [Fact]
    public void Showing_it_mutes_the_music_stops_both_loops_and_plays_the_stars_sequence()
    {
        var (host, sounds) = Result();
        var music = host.World.Find(BgSoundController.ObjectName)!.GetRequiredComponent<SoundSource>();
        Assert.True(music.IsPlaying);
        // Both loops are started first; otherwise the checks that they have stopped would pass
        // without the screen doing anything.
        SoundManager.instance!.PlayLoop(SoundManager.instance.TruckEngineSound);
        SoundManager.instance.PlayLoop2(SoundManager.instance.spray);
        // Drops the sounds from scene start and the two loops, so the list compared below holds
        // only what the screen plays.
        sounds.Clear();
        // Read before Show, because Show itself advances the clock by a frame.
        var shownAt = host.World.Clock.Time;
        Show(host);
        Assert.Equal(0f, music.Volume);
        Assert.False(SoundManager.instance.loopSource!.IsPlaying);
        Assert.False(SoundManager.instance.loopSource2!.IsPlaying);

        host.Run(5f);
        // The whole list is compared, so a third sound or a swapped order fails. The chime comes
        // 0.5 s after showing and the ding at 4.5 s, both inside the 5 s run.
        Assert.Equal([SoundNames.SuccessChime, SoundNames.StarDing], sounds.Select(s => s.Clip));
        Assert.Equal(0.5f, sounds[0].At - shownAt, 1);
        Assert.Equal(4.5f, sounds[1].At - shownAt, 1);
        Assert.Contains(host.World.Log.Recent, e => e.Message == " Not Playing");
        Assert.Equal(0, host.World.Device.VibrationCount);
    }

    [Fact]
    public void With_vibration_on_the_device_vibrates_once_each_time_the_screen_shows()
    {
        var (host, _) = Result(vibration: 1);
        Show(host);
        Assert.Equal(1, host.World.Device.VibrationCount);
        Assert.Contains(host.World.Log.Recent, e => e.Message == "Playing");
        // Hiding and showing again within the same host must count as a new showing, so the count
        // goes from 1 to 2.
        host.World.FindIncludingInactive("LevelCompletePanel")!.SetActive(false);
        Show(host);
        Assert.Equal(2, host.World.Device.VibrationCount);
    }

    [Theory]
    [InlineData(ResultScreenKit.RestartButtonName, 0, Level)]
    [InlineData(ResultScreenKit.HomeButtonName, 1, SceneNumbers.MainMenu)]
    [InlineData(ResultScreenKit.NextButtonName, 0, NextLevel)]
    public void The_buttons_click_and_go_through_the_loading_scene(string button, int p, int target)
    {
        var (host, sounds) = Result(p);
        Show(host);
        // After clearing, the first entry can only come from the tap.
        sounds.Clear();
        host.TapObject(button);
        Assert.Equal(SoundNames.ButtonClick, sounds[0].Clip);
        // The active scene is the loading scene, not the target; the target waits in the Loading
        // statics along with the name of the level just left.
        Assert.Equal(LoadingScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        Assert.Equal(target, Loading.SceneToLoad);
        Assert.Equal("Level", Loading.SceneName);
        Assert.Contains(host.World.Log.Recent, e => e.Message == "Current Scene Name: Level");
    }

    [Fact]
    public void The_panel_catches_taps_meant_for_what_lies_under_it()
    {
        var clicks = 0;
        // A full-size button on a canvas of order -1 lies beneath the result screen. The tap at
        // (40, 40) is near a corner, away from the middle, so a panel that covered only part of
        // the screen would let it through and raise clicks.
        var (host, _) = Result(extra: scene => scene.AddCanvas("Under", -1)
            .AddButton("Under", null, 0f, 0f, 1280f, 720f, () => clicks++));
        Show(host);
        host.Tap(new System.Numerics.Vector2(40f, 40f));
        Assert.Equal(0, clicks);
        Assert.True(host.World.FindIncludingInactive("LevelCompletePanel")!.GetComponent<Image>()!.RaycastTarget);
    }
}
