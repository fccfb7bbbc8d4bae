/*
 * Checks that the splash, scene 0, hands over to the main menu after seven seconds and obeys the
 * stored sound settings from its first frame. An empty scene is registered under the menu's
 * number, so nothing from the real menu takes part.
 */
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class SplashTests
{
    [Fact]
    public void The_splash_opens_the_main_menu_directly_after_seven_seconds()
    {
        var host = GameHost.Create();
        host.World.Scenes.Register(SceneNumbers.MainMenu, "Menu", _ => { });
        host.Start(0);
        // Checks at 6.95 and 7.05 s enclose the seven seconds.
        host.Run(6.95f);
        Assert.Equal(0, host.World.Scenes.ActiveSceneIndex);
        host.Run(0.1f);
        Assert.Equal(SceneNumbers.MainMenu, host.World.Scenes.ActiveSceneIndex);
        Assert.Equal(0f, Loading.Iscounter);
    }

    /// <summary>Music (the "Volume" key) and sounds (the "Music" key) as a grown-up left them last time.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_stored_sound_settings_hold_on_the_splash_from_its_first_frame(int sounds, int music)
    {
        var host = GameHost.Create();
        // Marks the settings as already set up, since a first run would turn everything on.
        host.World.Settings.SetInt(SettingsKeys.IsFirstTime, 1);
        host.World.Settings.SetInt(SettingsKeys.Music, sounds);
        host.World.Settings.SetInt(SettingsKeys.Volume, music);
        var heard = new List<(string Clip, float Volume)>();
        // The volume is noted at the moment a sound starts, so one that began loud and was lowered
        // later would still be caught.
        host.World.Audio.SoundStarted += s => heard.Add((s.Clip.Name, s.Source.Volume));
        host.World.Scenes.Register(SceneNumbers.MainMenu, "Menu", _ => { });
        host.Start(0);
        host.StepFrame();

        Assert.Equal(sounds, SoundManager.instance!.effectSource!.Volume);
        Assert.Equal(sounds, SoundManager.instance.loopSource!.Volume);
        Assert.Equal(music == 1 ? GameManager.Instance.MusicValue : 0f, BgSoundController.instance!.GetComponent<Engine.Audio.SoundSource>()!.Volume);
        host.Run(1.5f);
        // Menu music is expected at MusicValue or at 0, other sounds at 1 or 0.
        Assert.All(heard, h => Assert.Equal(h.Clip == Game.Sounds.SoundNames.MenuMusic ? music * GameManager.Instance.MusicValue : sounds, h.Volume));
        // The check above would also pass on an empty list; this one makes sure the music did
        // start, even at volume 0.
        Assert.Contains(heard, h => h.Clip == Game.Sounds.SoundNames.MenuMusic);
    }
}
