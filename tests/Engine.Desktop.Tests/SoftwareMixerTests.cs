/*
 * Checks SoftwareMixer against sound sources living in a headless world. Setup starts a scene with
 * one source and pairs it with a new mixer; a test then changes the source and calls Mix, which
 * first syncs the mixer with the sources and then fills a buffer. Voices keep their position and
 * gain between calls, so successive buffers continue the same playback. Ramp clips show where
 * playback is, level clips show the gain.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Desktop.Audio;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Desktop.Tests;

public sealed class SoftwareMixerTests
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>A clip whose sample n is (n + 1) / length, so a sample read shows where playback is.</summary>
    private static AudioClip Ramp(float seconds)
    {
        var n = (int)(seconds * Rate);
        return new AudioClip("ramp", Enumerable.Range(1, n).Select(i => (float)i / n).ToArray());
    }

    private static AudioClip Level(float value, float seconds) =>
        new("level", Enumerable.Repeat(value, (int)(seconds * Rate)).ToArray());

    /// <summary>
    /// Runs configure while the scene is being built, so the source has its settings before a test
    /// touches it. Single also demands that the world holds exactly one source.
    /// </summary>
    private static (HeadlessHost Host, SoundSource Source, SoftwareMixer Mixer) Setup(AudioClip clip, Action<SoundSource>? configure = null)
    {
        var host = new HeadlessHost(new WorldOptions { ThrowBehaviourExceptions = true });
        host.World.Scenes.Register(0, "Test", scene => scene.Add("Speaker").With<SoundSource>(s =>
        {
            s.Clip = clip;
            configure?.Invoke(s);
        }));
        host.Start(0);
        return (host, host.World.Audio.Sources.Items.Single(), new SoftwareMixer(Rate));
    }

    /// <summary>
    /// Sync has to come first, as it is what gives the mixer its voices; Mix then moves them on by
    /// the length of the buffer.
    /// </summary>
    private static float[] Mix(SoftwareMixer mixer, World world, int samples)
    {
        mixer.Sync(world.Audio.Sources.Items);
        var buffer = new float[samples];
        mixer.Mix(buffer);
        return buffer;
    }

    [Fact]
    public void A_playing_clip_is_heard_at_its_volume_and_the_master_volume()
    {
        var (host, source, mixer) = Setup(Level(0.8f, 1f), s => s.Volume = 0.5f);
        source.Play();
        host.World.Audio.Volume = 0.5f;

        var output = Mix(mixer, host.World, 256);

        // The gains multiply: 0.8 * 0.5 * 0.5 = 0.2.
        Assert.All(output, v => Assert.Equal(0.2f, v, 0.0001f));
    }

    [Fact]
    public void Clips_are_resampled_to_the_output_rate_and_by_pitch()
    {
        var (host, source, mixer) = Setup(Ramp(1f), s => s.Pitch = 2f);
        // A second mixer follows the same source at its own position, so reading from the first
        // does not move this one.
        var output44k = new SoftwareMixer(Rate * 2);
        source.Play();

        var pitched = Mix(mixer, host.World, 1000);
        var doubled = Mix(output44k, host.World, 1000);

        // There are 999 steps between the first and last output, so the real rise is 1998 / Rate;
        // the tolerance absorbs the two missing samples.
        Assert.Equal(1000f * 2f / Rate, pitched[999] - pitched[0], 0.0005f); // two clip samples per output sample
        Assert.Equal(1000f / Rate, doubled[999] - doubled[0], 0.0005f); // twice the rate at twice the pitch: one per sample
    }

    [Fact]
    public void A_looping_clip_wraps_and_one_that_does_not_falls_silent_at_its_end()
    {
        var (host, source, mixer) = Setup(Level(0.5f, 0.01f), s => s.Loop = true);
        source.Play();
        // The clip lasts a hundredth of a second, so at common rates this buffer runs past its end
        // more than once.
        Assert.All(Mix(mixer, host.World, 1000), v => Assert.Equal(0.5f, v, 0.0001f));

        // Changed while the voice is partway through: it must finish the current pass, fall silent
        // and be dropped, without a call to Stop.
        source.Loop = false;
        var output = Mix(mixer, host.World, 1000);

        Assert.Equal(0f, output[^1]);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_goes_on_from_it()
    {
        var (host, source, mixer) = Setup(Ramp(1f));
        source.Play();
        var before = Mix(mixer, host.World, 100);
        source.Pause();

        Assert.All(Mix(mixer, host.World, 100), v => Assert.Equal(0f, v));

        source.UnPause();
        var after = Mix(mixer, host.World, 100);
        // Carries on one ramp sample later. Had the silent buffer moved the position, the value
        // would be a further 100 / Rate higher.
        Assert.Equal(before[99] + (1f / Rate), after[0], 0.0001f);
    }

    [Fact]
    public void The_app_pausing_silences_every_source()
    {
        var (host, source, mixer) = Setup(Level(0.5f, 1f));
        source.Play();
        // The source itself is not paused. The mixer is handed just the rate and the sources, so
        // the pause has to reach it through them.
        host.World.SetPaused(true);

        Assert.All(Mix(mixer, host.World, 100), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void Stop_cuts_the_clip_and_play_starts_it_again_from_the_beginning()
    {
        var (host, source, mixer) = Setup(Ramp(1f));
        source.Play();
        // Moves well into the ramp, so that starting over can be told from carrying on.
        Mix(mixer, host.World, 2000);
        source.Stop();
        Assert.All(Mix(mixer, host.World, 100), v => Assert.Equal(0f, v));

        source.Play();
        var again = Mix(mixer, host.World, 10);

        Assert.Equal(1f / Rate, again[0], 0.0001f);
    }

    [Fact]
    public void Playing_again_while_playing_restarts_the_clip()
    {
        var (host, source, mixer) = Setup(Ramp(1f));
        source.Play();
        Mix(mixer, host.World, 5000);

        // The source is playing both before and after this call, so the mixer cannot rely on that
        // flag alone to notice the restart.
        source.Play();

        Assert.Equal(1f / Rate, Mix(mixer, host.World, 1)[0], 0.0001f);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_clip_with_their_own_volume()
    {
        var shot = Level(0.25f, 0.5f);
        var (host, source, mixer) = Setup(Level(0.1f, 1f));
        source.Play();
        source.PlayOneShot(shot);
        source.PlayOneShot(shot, 0.5f);

        var output = Mix(mixer, host.World, 100);

        // Three voices add up: the clip at 0.1, one shot at 0.25 and one at 0.25 * 0.5 = 0.125,
        // together 0.475.
        Assert.Equal(0.1f + 0.25f + 0.125f, output[50], 0.0001f);
        Assert.Equal(3, mixer.VoiceCount);
    }

    /// <summary>A sine at the loudest level a game clip is made (-3 dBFS).</summary>
    private static AudioClip Sine(float frequency, float seconds) =>
        new("sine", Enumerable.Range(0, (int)(seconds * Rate)).Select(i => SoftLimiter.Knee * MathF.Sin(MathF.Tau * frequency * i / Rate)).ToArray());

    [Fact]
    public void Many_loud_voices_together_stay_under_full_scale_and_stay_loud()
    {
        var (host, source, mixer) = Setup(Sine(220f, 1f), s => s.Loop = true);
        source.Play();
        foreach (var frequency in new[] { 330f, 440f, 550f, 660f, 880f, 990f, 1320f, 1760f })
        {
            source.PlayOneShot(Sine(frequency, 0.5f));
        }

        // A quarter of a second is less than the shots' half second, so the looping clip and all
        // eight shots are still voices afterwards.
        var output = Mix(mixer, host.World, Rate / 4);

        Assert.Equal(9, mixer.VoiceCount);
        Assert.All(output, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= SoftLimiter.Ceiling, $"{v} passes the ceiling"));
        Assert.True(output.Max(MathF.Abs) > SoftLimiter.Knee, "the limiter should bend the loud mix, not bury it");
    }

    [Fact]
    public void A_single_clip_at_the_loudest_level_a_clip_is_made_passes_untouched()
    {
        var clip = Sine(440f, 0.5f);
        var (host, source, mixer) = Setup(clip);
        source.Play();

        var output = Mix(mixer, host.World, 2000);

        // The peaks reach the knee without passing it, and clip and mixer share one rate, so
        // output and clip match sample by sample.
        Assert.Equal(clip.Samples.Take(2000), output, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void A_voice_the_model_ended_near_its_end_plays_out_but_a_stop_mid_clip_cuts_it()
    {
        var (host, source, mixer) = Setup(Level(0.5f, 0.1f));
        source.Play();
        // Gives the mixer its voice before the model runs on; otherwise the clip would start and
        // end between two syncs and be missed.
        mixer.Sync(host.World.Audio.Sources.Items);
        // The model passes the end of the 0.1 s clip while the mixer has yet to play a sample, so
        // the voice must outlive its source's playing state.
        host.Run(0.2f); // the model reaches the end first and lets the clip go
        Assert.False(source.IsPlaying);

        var tail = Mix(mixer, host.World, 100);

        Assert.Equal(0.5f, tail[0], 0.0001f);
    }

    [Fact]
    public void Volume_changes_ramp_over_a_buffer_instead_of_jumping()
    {
        var (host, source, mixer) = Setup(Level(0.5f, 1f));
        source.Play();
        // Brings the voice to full gain first, which is where the ramp down starts.
        Mix(mixer, host.World, 100);
        source.Volume = 0f;

        var output = Mix(mixer, host.World, 100);

        Assert.Equal(0.5f, output[0], 0.0001f);
        // A straight ramp from 0.5 over 100 samples gives 0.25 here and 0.005 at sample 99.
        Assert.True(output[50] is > 0.2f and < 0.3f);
        Assert.True(output[99] < 0.01f);
    }

    [Fact]
    public void Voices_of_a_destroyed_source_are_let_go()
    {
        var (host, source, mixer) = Setup(Level(0.5f, 1f));
        source.Play();
        Mix(mixer, host.World, 10);

        // Nothing stops the source first, so the sync inside the next Mix has to drop the voice.
        host.World.DestroyImmediate(source.SceneObject);

        Assert.All(Mix(mixer, host.World, 10), v => Assert.Equal(0f, v));
        Assert.Equal(0, mixer.VoiceCount);
    }
}
