using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// A playable channel: one clip played from its start, plus any number of one-shots on top. The
/// model keeps time in real seconds scaled by the pitch, so a clip that does not loop ends by itself;
/// a backend reads this state each frame and makes its real voices match.
/// </summary>
/// <remarks>
/// A source on an inactive object, a disabled source and every source while the app is paused are
/// held: silent, their positions kept, and they go on from there when they are let go. The time
/// scale does not touch sound.
/// </remarks>
public sealed class SoundSource : Component
{
    private const float MaxPitch = 3f;
    // Room for a few overlapping one-shots from the start, so the first effects of play allocate nothing.
    private readonly List<OneShotVoice> oneShots = new(4);
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private double position;
    private int startFrame = -1;
    private bool started;
    private bool paused;
    private bool awakeHandled;

    /// <summary>The clip that <see cref="Play"/> plays; changing it stops the clip that was playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            clip = value;
            StopMain();
        }
    }

    /// <summary>0 (silent) to 1 (full); values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together: 2 plays an octave up in half the time. 0 to 3.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, MaxPitch);
    }

    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it: time goes on.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip when the object is first active, unless the source was told otherwise before.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The clip is playing from <see cref="Play"/>: not stopped, not paused, not ended. One-shots are not counted.</summary>
    public bool IsPlaying => started && !paused;

    /// <summary>The clip was paused by <see cref="Pause"/>; <see cref="UnPause"/> goes on from where it was.</summary>
    public bool IsPaused => started && paused;

    /// <summary>Silent for now and standing still (clip and one-shots): paused, inactive, disabled, or the app is paused.</summary>
    public bool IsHeld => paused || !IsActiveAndEnabled || World.Audio.IsHalted;

    /// <summary>Playback position of the clip in seconds.</summary>
    public float Time => (float)position;

    /// <summary>How many times the clip was started from its beginning; a backend restarts its voice when this moves.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The volume to mix at: muted, scaled by the master volume.</summary>
    public float EffectiveVolume => Mute ? 0f : volume * World.Audio.Volume;

    /// <summary>One-shots still sounding, oldest first.</summary>
    public IReadOnlyList<OneShotVoice> OneShots => oneShots;

    /// <summary>Plays the clip from its start, also when it was playing or paused.</summary>
    public void Play()
    {
        awakeHandled = true;
        if (clip is null)
        {
            return;
        }

        if (!CanPlay())
        {
            return;
        }

        position = 0;
        started = true;
        paused = false;
        startFrame = World.Clock.FrameCount;
        PlayCount++;
        World.Audio.RaiseStarted(new SoundStart(this, clip, IsOneShot: false));
    }

    /// <summary>Stops the clip and every one-shot; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        awakeHandled = true;
        oneShots.Clear();
        StopMain();
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        awakeHandled = true;
        paused = started || oneShots.Count > 0;
    }

    public void UnPause() => paused = false;

    /// <summary>
    /// Plays a clip once on top of whatever sounds, at <paramref name="volumeScale"/> (0 to 1) of the
    /// source's volume; one-shots overlap and never cut each other.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            World.Log.Warning($"Sound source on '{Name}' was asked to play a one-shot without a clip.");
            return;
        }

        if (!CanPlay())
        {
            return;
        }

        var scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        oneShots.Add(new OneShotVoice(World.Audio.NextVoiceId(), oneShot, scale, 0, World.Clock.FrameCount));
        World.Audio.RaiseStarted(new SoundStart(this, oneShot, IsOneShot: true));
    }

    /// <summary>One frame: the first active frame may start the clip, then playback moves on by <paramref name="delta"/> real seconds.</summary>
    internal void Advance(double delta, int frame)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (!awakeHandled)
        {
            awakeHandled = true;
            if (PlayOnAwake)
            {
                Play();
            }
        }

        if (paused || delta <= 0)
        {
            return;
        }

        var step = delta * pitch;
        if (started && clip is not null && startFrame != frame)
        {
            AdvanceMain(clip, step);
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var voice = oneShots[i];
            if (voice.StartFrame == frame)
            {
                continue;
            }

            var next = voice.Position + step;
            if (IsPastEnd(voice.Clip, next))
            {
                oneShots.RemoveAt(i);
            }
            else
            {
                oneShots[i] = voice.At(next);
            }
        }
    }

    protected internal override void OnDetached() => Stop();

    /// <summary>Within half a sample of the end there is nothing left to play.</summary>
    private static bool IsPastEnd(AudioClip clip, double at) => at >= clip.Length - (0.5 / clip.SampleRate);

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        World.Log.Warning($"Sound source on '{Name}' cannot play while it is inactive or disabled.");
        return false;
    }

    private void AdvanceMain(AudioClip playing, double step)
    {
        var next = position + step;
        if (!IsPastEnd(playing, next))
        {
            position = next;
        }
        else if (Loop)
        {
            position = next >= playing.Length && playing.Length > 0 ? next % playing.Length : 0;
        }
        else
        {
            StopMain();
        }
    }

    private void StopMain()
    {
        started = false;
        paused = paused && oneShots.Count > 0;
        position = 0;
    }
}
