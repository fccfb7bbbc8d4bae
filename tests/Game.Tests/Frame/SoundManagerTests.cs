/*
 * Checks looped sound, one-shot effects and the background music that outlives a scene change. The
 * first two go through Scene, which builds a scene holding a sound manager and returns the static
 * SoundManager.instance once a frame has run. The music test registers two scenes of its own,
 * because it needs a second music object to arrive while the first is playing.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Scenes;
using Game.Frame;
using Game.Scenes.Kit;

namespace Game.Tests.Frame;

public sealed class SoundManagerTests
{
    private static readonly AudioClip A = new("a", new float[22050]);
    private static readonly AudioClip B = new("b", new float[22050]);

    private static (HeadlessHost Host, SoundManager Sounds) Scene(Action<Scene>? extra = null)
    {
        var host = GameHost.Create();
        host.World.Scenes.Register(30, "Sounds", s =>
        {
            s.AddSoundManager();
            extra?.Invoke(s);
        });
        host.Start(30);
        host.StepFrame();
        return (host, SoundManager.instance!);
    }

    [Fact]
    public void PlayLoop_replaces_the_playing_loop_at_once_and_StopLoop_clears_it()
    {
        var (host, sounds) = Scene();
        sounds.PlayLoop(A);
        host.Run(0.5f);
        sounds.PlayLoop(B);
        Assert.Same(B, sounds.loopSource!.Clip);
        Assert.True(sounds.loopSource.IsPlaying);
        // Time zero shows that B starts from its beginning and does not inherit the half second A
        // had played.
        Assert.Equal(0f, sounds.loopSource.Time);

        sounds.StopLoop();
        // The repeated call checks that stopping with no loop set is harmless.
        sounds.StopLoop();
        Assert.Null(sounds.loopSource.Clip);
        Assert.False(sounds.loopSource.IsPlaying);
    }

    [Fact]
    public void Two_effects_in_one_frame_both_play()
    {
        var (_, sounds) = Scene();
        sounds.PlayEffect(A);
        sounds.PlayEffect(B);
        Assert.Equal(["a", "b"], sounds.effectSource!.OneShots.Select(v => v.Clip.Name));
    }

    [Fact]
    public void A_second_music_object_removes_itself_and_the_first_plays_on_without_restarting()
    {
        var host = GameHost.Create();
        host.World.Scenes.Register(30, "First", s => s.AddBgSound());
        host.World.Scenes.Register(31, "Second", s => s.AddBgSound());
        host.Start(30);
        host.Run(1.5f);
        var music = BgSoundController.instance!.SceneObject.GetRequiredComponent<SoundSource>();
        Assert.True(music.IsPlaying);
        // Taken before the scene change, since a restart would raise the count even though the
        // source still reports playing.
        var plays = music.PlayCount;

        host.World.Scenes.LoadScene(31);
        host.Run(1.5f);

        Assert.Single(host.World.AllObjects(), o => o.Name == BgSoundController.ObjectName);
        Assert.Same(music, BgSoundController.instance!.SceneObject.GetRequiredComponent<SoundSource>());
        Assert.Equal(plays, music.PlayCount);
    }
}
