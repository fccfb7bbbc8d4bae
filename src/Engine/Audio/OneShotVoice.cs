namespace Engine.Audio;

/// <summary>A clip played once on top of a source; it ends by itself at the clip's end.</summary>
public readonly struct OneShotVoice
{
    internal OneShotVoice(long id, AudioClip clip, float volumeScale, double position, int startFrame)
    {
        Id = id;
        Clip = clip;
        VolumeScale = volumeScale;
        Position = position;
        StartFrame = startFrame;
    }

    /// <summary>Unique in the world and increasing, so a backend can tell new voices from those it plays.</summary>
    public long Id { get; }

    public AudioClip Clip { get; }

    /// <summary>Multiplies the source's volume, which still applies while the voice plays.</summary>
    public float VolumeScale { get; }

    /// <summary>Playback position in seconds.</summary>
    public float Time => (float)Position;

    internal double Position { get; }

    internal int StartFrame { get; }

    internal OneShotVoice At(double position) => new(Id, Clip, VolumeScale, position, StartFrame);
}
