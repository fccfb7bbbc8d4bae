/*
 * Checks which buttons make the shared click sound, that it survives a scene change and that it
 * follows the effects volume. Run registers the same Build for two scenes and records each started
 * click in a list, which the tests inspect after tapping. The recorder is attached to the host's
 * audio before the first scene starts, so it goes on listening across the load.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Kit;
using Game.Sounds;
using Game.Vehicles;

namespace Game.Tests.Frame;

public sealed class ButtonClickSoundsTests
{
    private const int ButtonsScene = 71;
    private const int NextScene = 72;

    private static (HeadlessHost Host, List<SoundStart> Clicks) Run()
    {
        var host = GameHost.Create();
        host.World.Scenes.Register(ButtonsScene, "Buttons", Build);
        host.World.Scenes.Register(NextScene, "Next", Build);
        var clicks = new List<SoundStart>();
        host.World.Audio.SoundStarted += s =>
        {
            if (s.Clip.Name == SoundNames.ButtonClick)
            {
                clicks.Add(s);
            }
        };
        host.Start(ButtonsScene);
        host.StepFrame();
        return (host, clicks);
    }

    private static void Build(Scene scene)
    {
        scene.AddMainCamera();
        scene.AddSoundManager();
        var canvas = scene.AddCanvas();
        canvas.AddButton("Leave", null, -300f, 0f, 120f, 120f, () => scene.World.Scenes.LoadScene(NextScene));
        canvas.AddButton("Pedal", null, -100f, 0f, 120f, 120f).With<HoldButton>();
        canvas.AddButton("OwnSound", null, 100f, 0f, 120f, 120f).With<OwnClickSound>();
        // The kept canvas outlives the load and Build runs again for the second scene. Without
        // this check there would be two KeptButton objects there.
        if (scene.World.Find("Kept") is null)
        {
            var kept = scene.AddCanvas("Kept");
            scene.World.DontDestroyOnLoad(kept);
            kept.AddButton("KeptButton", null, 300f, 0f, 120f, 120f);
        }
    }

    [Fact]
    public void A_button_that_leaves_its_scene_is_heard_after_the_load()
    {
        var (host, clicks) = Run();
        host.TapObject("Leave");
        host.Run(0.05f);

        Assert.Equal(NextScene, host.World.Scenes.ActiveSceneIndex);
        var click = Assert.Single(clicks);
        // The clip must still be among the source's playing one-shots after the load, which shows
        // that the source was not lost with the old scene.
        Assert.Contains(click.Source.OneShots, v => ReferenceEquals(v.Clip, click.Clip));
    }

    [Fact]
    public void A_kept_button_clicks_once_in_every_scene_it_reaches()
    {
        var (host, clicks) = Run();
        host.TapObject("Leave");
        host.StepFrame();
        // Drops the click of "Leave", so that a second click from the kept button, hooked up once
        // per scene, would show.
        clicks.Clear();

        host.TapObject("KeptButton");
        Assert.Single(clicks);
    }

    [Theory]
    [InlineData("Pedal")]
    [InlineData("OwnSound")]
    public void Held_controls_and_buttons_with_their_own_sound_do_not_click(string button)
    {
        var (host, clicks) = Run();
        host.TapObject(button);
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_click_follows_the_sounds_setting()
    {
        var (host, clicks) = Run();
        SoundManager.instance!.effectSource!.Volume = 0f;
        host.TapObject("KeptButton");

        // A muted click is still started and recorded; only its effective volume is 0.
        Assert.Equal(0f, Assert.Single(clicks).Source.EffectiveVolume);
    }
}
