/*
 * Checks the playback state of SoundSource by stepping a headless world and reading the source's
 * time, flags and one-shots. Speaker builds a world holding a single source, and Playing adds a
 * clip and starts it, so most tests begin with a play count of 1 at time 0. Time moves only when
 * the host runs frames, which lets the tests expect exact positions, with a small tolerance for
 * summed frame steps.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Audio;

public sealed class SoundSourceTests
{
    private const float Step = HeadlessHost.DefaultStep;

    /// <summary>
    /// Fires both shots from Start, so they begin inside the same frame, the first at half volume
    /// and the second at the default scale.
    /// </summary>
    private sealed class DoubleShot : Behaviour
    {
        public AudioClip? Shot { get; set; }

        public override void Start()
        {
            var source = GetComponent<SoundSource>()!;
            source.PlayOneShot(Shot, 0.5f);
            source.PlayOneShot(Shot);
        }
    }

    /// <summary>
    /// Calls Stop from Start, which is during the first frame of the source it sits beside.
    /// </summary>
    private sealed class Silencer : Behaviour
    {
        public override void Start() => GetComponent<SoundSource>()!.Stop();
    }

    /// <summary>
    /// The samples are all zero because only the length matters here: the array holds seconds times
    /// the sample rate, rounded down.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        new(name, new float[(int)(seconds * AudioClip.DefaultSampleRate)]);

    /// <summary>
    /// Starts the host before returning, but steps no frame itself. Single throws unless the scene
    /// registered exactly one source, and exceptions in behaviours are rethrown so that they fail
    /// the test.
    /// </summary>
    private static (HeadlessHost Host, SoundSource Source) Speaker(Action<SceneObject> build)
    {
        var host = new HeadlessHost(new WorldOptions { ThrowBehaviourExceptions = true });
        host.World.Scenes.Register(0, "Test", scene => build(scene.Add("Speaker")));
        host.Start(0);
        return (host, host.World.Audio.Sources.Items.Single());
    }

    /// <summary>
    /// The configure callback runs after the clip is set and before Play, so settings such as pitch
    /// or loop hold from the first frame.
    /// </summary>
    private static (HeadlessHost Host, SoundSource Source) Playing(float seconds, Action<SoundSource>? configure = null)
    {
        var (host, source) = Speaker(o => o.With<SoundSource>(s =>
        {
            s.Clip = Clip("hum", seconds);
            configure?.Invoke(s);
        }));
        source.Play();
        return (host, source);
    }

    [Fact]
    public void Play_pause_unpause_and_stop_move_the_clip_between_states()
    {
        var (host, source) = Playing(2f);
        host.Run(0.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 0.001f);

        source.Pause();
        host.Run(0.5f);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.True(source.IsHeld);
        // Half a second ran while paused, yet the position is still 0.5; the 0.25 seconds after
        // UnPause then bring it to 0.75.
        Assert.Equal(0.5f, source.Time, 0.001f);

        source.UnPause();
        host.Run(0.25f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.75f, source.Time, 0.001f);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.False(source.IsPaused);
        Assert.Equal(0f, source.Time);

        source.Play();
        Assert.Equal(2, source.PlayCount);
        host.StepFrame();
        // One frame after Stop and Play the position is a single step, which shows that playback
        // began again from zero and not from 0.75.
        Assert.Equal(Step, source.Time, 0.0001f);
    }

    [Fact]
    public void Play_while_playing_starts_the_clip_again()
    {
        var (host, source) = Playing(2f);
        host.Run(1f);
        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.Equal(2, source.PlayCount);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void A_clip_that_does_not_loop_ends_by_itself_after_its_length_over_the_pitch(float pitch, float heard)
    {
        var (host, source) = Playing(1f, s => s.Pitch = pitch);
        // The clip lasts one second, so pitch 2 ends it after 0.5 seconds and pitch 0.5 after 2.
        // Checking one frame before the end and then the end itself pins the stop to an exact
        // frame.
        var frames = host.FramesFor(heard);
        host.StepFrames(frames - 1);
        Assert.True(source.IsPlaying);

        host.StepFrame();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_round()
    {
        var (host, source) = Playing(1f, s => s.Loop = true);
        host.Run(2.5f);
        Assert.True(source.IsPlaying);
        // After 2.5 seconds a one-second clip has wrapped twice and stands at 0.5; wrapping does
        // not add to the play count.
        Assert.Equal(0.5f, source.Time, 0.001f);
        Assert.Equal(1, source.PlayCount);
    }

    [Fact]
    public void Two_one_shots_in_one_frame_sound_together_and_end_by_themselves()
    {
        var shot = Clip("pop", 0.5f);
        var started = new List<SoundStart>();
        var (host, source) = Speaker(o => o.With<SoundSource>().With<DoubleShot>(d => d.Shot = shot));
        // Subscribing after the host has started still catches both shots, because DoubleShot's
        // Start runs in the first stepped frame.
        host.World.Audio.SoundStarted += started.Add;
        host.StepFrame();

        Assert.Equal(2, source.OneShots.Count);
        Assert.NotEqual(source.OneShots[0].Id, source.OneShots[1].Id);
        Assert.Equal([0.5f, 1f], source.OneShots.Select(v => v.VolumeScale));
        Assert.All(started, s => Assert.True(s.IsOneShot && s.Clip == shot && s.Source == source));
        Assert.Equal(2, started.Count);
        // One-shots do not count as playing: IsPlaying speaks only for the source's own clip.
        Assert.False(source.IsPlaying);

        host.Run(0.25f);
        // The frame that started the shots adds nothing to their time, so 0.25 seconds of running
        // reads 0.25 and the next 0.25 reaches their full length.
        Assert.All(source.OneShots, v => Assert.Equal(0.25f, v.Time, 0.001f));
        host.Run(0.25f);
        Assert.Empty(source.OneShots);
    }

    [Fact]
    public void A_one_shot_plays_over_the_clip_without_cutting_it()
    {
        var (host, source) = Playing(2f);
        host.Run(0.5f);
        source.PlayOneShot(Clip("pop", 0.25f));
        host.Run(0.5f);
        Assert.True(source.IsPlaying);
        // The clip ran 0.5 seconds before the shot and 0.5 during and after it, so it stands at 1
        // while the 0.25 second shot has already ended.
        Assert.Equal(1f, source.Time, 0.001f);
        Assert.Empty(source.OneShots);
    }

    [Fact]
    public void Stop_also_ends_the_one_shots()
    {
        var (host, source) = Playing(2f);
        source.PlayOneShot(Clip("pop", 1f));
        host.StepFrame();
        source.Stop();
        Assert.Empty(source.OneShots);
    }

    [Theory]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("disable source")]
    public void A_source_that_is_not_active_is_held_silent_and_goes_on_when_active_again(string how)
    {
        var (host, source) = Playing(2f);
        var parent = host.World.CreateObject("Parent");
        source.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        source.PlayOneShot(Clip("pop", 1f));
        host.Run(0.5f);

        SetActive(false);
        host.Run(0.5f);
        Assert.True(source.IsHeld);
        // Being held differs from Pause: IsPlaying stays true, so the clip and the one-shot go on
        // by themselves once the source is active again.
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 0.001f);
        Assert.Equal(0.5f, source.OneShots.Single().Time, 0.001f);

        SetActive(true);
        host.Run(0.25f);
        Assert.False(source.IsHeld);
        Assert.Equal(0.75f, source.Time, 0.001f);
        Assert.Equal(0.75f, source.OneShots.Single().Time, 0.001f);

        void SetActive(bool active)
        {
            switch (how)
            {
                case "deactivate object":
                    source.SceneObject.SetActive(active);
                    break;
                case "deactivate parent":
                    parent.SetActive(active);
                    break;
                default:
                    // The default branch stands for the "disable source" case.
                    source.Enabled = active;
                    break;
            }
        }
    }

    [Theory]
    [InlineData("app paused", false)]
    [InlineData("audio paused", false)]
    [InlineData("time scale 0", true)]
    public void Sound_stands_still_while_the_app_is_paused_but_not_at_time_scale_zero(string how, bool moves)
    {
        var (host, source) = Playing(2f);
        switch (how)
        {
            case "app paused":
                host.World.SetPaused(true);
                break;
            case "audio paused":
                host.World.Audio.Paused = true;
                break;
            default:
                host.World.Clock.TimeScale = 0f;
                break;
        }

        host.Run(0.5f);
        Assert.Equal(moves ? 0.5f : 0f, source.Time, 0.001f);
        // At time scale 0 the sound still advances by the full 0.5 seconds and is not held; either
        // kind of pause holds it at 0.
        Assert.Equal(!moves, source.IsHeld);
    }

    [Fact]
    public void Play_on_awake_plays_once_when_the_object_is_first_active()
    {
        var (host, source) = Speaker(o => o.Inactive().With<SoundSource>(s =>
        {
            s.Clip = Clip("tune", 10f);
            s.PlayOnAwake = true;
        }));
        host.Run(0.5f);
        Assert.False(source.IsPlaying);

        source.SceneObject.SetActive(true);
        host.StepFrame();
        Assert.True(source.IsPlaying);

        source.SceneObject.SetActive(false);
        // The frame between the two switches lets the world run once with the object inactive
        // before it comes back.
        host.StepFrame();
        source.SceneObject.SetActive(true);
        host.StepFrame();
        // Reactivation must not trigger play on awake a second time, so the count stays at 1.
        Assert.Equal(1, source.PlayCount);
    }

    [Fact]
    public void A_source_told_to_stop_before_its_first_frame_does_not_play_on_awake()
    {
        var (host, source) = Speaker(o => o
            .With<SoundSource>(s =>
            {
                s.Clip = Clip("tune", 10f);
                s.PlayOnAwake = true;
            })
            .With<Silencer>());
        host.StepFrames(2);
        Assert.False(source.IsPlaying);
        // A count of 0 shows that the clip never began, not merely that it was stopped again. This
        // relies on play on awake waiting until the Start calls of the first frame have run.
        Assert.Equal(0, source.PlayCount);
    }

    [Fact]
    public void A_new_clip_stops_the_one_playing_and_the_same_clip_leaves_it_alone()
    {
        var (host, source) = Playing(2f);
        host.Run(0.5f);
        // Assigning the clip it already has must not interrupt playback; only a different clip
        // stops it and resets the time.
        source.Clip = source.Clip;
        Assert.True(source.IsPlaying);

        source.Clip = Clip("siren", 2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void An_inactive_source_refuses_to_play_and_says_so()
    {
        var (host, source) = Playing(2f);
        source.Stop();
        source.SceneObject.SetActive(false);
        source.Play();
        source.PlayOneShot(source.Clip);
        Assert.False(source.IsPlaying);
        Assert.Empty(source.OneShots);
        // A refused play is reported in the log and does not throw.
        Assert.True(host.World.Log.Contains("cannot play while it is inactive"));
    }

    /// <summary>
    /// NaN needs its own case because comparisons with it are false, so a plain clamp would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_stays_between_zero_and_one(float set, float read)
    {
        var (_, source) = Playing(1f, s => s.Volume = set);
        Assert.Equal(read, source.Volume);
    }

    [Fact]
    public void Mute_and_the_master_volume_scale_what_is_mixed_without_stopping_time()
    {
        var (host, source) = Playing(2f, s => s.Volume = 0.5f);
        host.World.Audio.Volume = 0.5f;
        // The source's 0.5 times the master's 0.5 gives 0.25. Muting brings the product to 0 while
        // the position keeps advancing.
        Assert.Equal(0.25f, source.EffectiveVolume);

        source.Mute = true;
        host.Run(0.5f);
        Assert.Equal(0f, source.EffectiveVolume);
        Assert.Equal(0.5f, source.Time, 0.001f);
    }
}
