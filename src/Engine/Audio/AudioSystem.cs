using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Moves every sound source on by the frame's real time, after tweens. It holds the model only: the
/// desktop backend reads <see cref="Sources"/> after each step and plays to match; headless runs
/// and machines without a sound device keep the same state.
/// </summary>
public sealed class AudioSystem(World world)
{
    private ComponentSet<SoundSource>? sources;
    private float volume = 1f;
    private long lastVoiceId;

    /// <summary>Raised as a clip starts, from its source or as a one-shot; the command line traces it.</summary>
    public event Action<SoundStart>? SoundStarted;

    /// <summary>Every live sound source, active or not.</summary>
    public ComponentSet<SoundSource> Sources => sources ??= world.All<SoundSource>();

    /// <summary>Master volume over every source, 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Holds every sound where it is, as when the app is sent to the background.</summary>
    public bool Paused { get; set; }

    /// <summary>True while no sound moves on: <see cref="Paused"/>, or the app is paused.</summary>
    public bool IsHalted => Paused || world.IsPaused;

    internal void Step()
    {
        var delta = IsHalted ? 0d : world.Clock.UnscaledDeltaTime;
        var frame = world.Clock.FrameCount;
        var items = Sources.Items;
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Advance(delta, frame);
        }
    }

    internal long NextVoiceId() => ++lastVoiceId;

    internal void RaiseStarted(SoundStart start) => SoundStarted?.Invoke(start);
}
