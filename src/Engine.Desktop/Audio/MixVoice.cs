using Engine.Audio;

namespace Engine.Desktop.Audio;

/// <summary>One clip sounding in the mixer, with its own playback position in clip samples.</summary>
internal sealed class MixVoice(AudioClip clip, double position)
{
    public AudioClip Clip { get; } = clip;

    /// <summary>Read position in the clip's samples.</summary>
    public double Position { get; set; } = position;

    public bool Loop { get; set; }

    public float Pitch { get; set; } = 1f;

    public float Volume { get; set; }

    /// <summary>The volume the last buffer ended at, ramped from so changes do not click.</summary>
    public float LastVolume { get; set; } = -1f;

    public bool Held { get; set; }

    public bool Finished { get; set; }

    /// <summary>Seconds left before a clip that does not loop runs out.</summary>
    public double SecondsLeft => Loop ? double.PositiveInfinity : Math.Max(0d, Clip.Samples.Length - Position) / Clip.SampleRate;

    /// <summary>Adds this voice into <paramref name="output"/> at <paramref name="outputRate"/>, resampled by rate and pitch.</summary>
    public void MixInto(Span<float> output, int outputRate)
    {
        var samples = Clip.Samples;
        if (Held || Finished || samples.Length == 0 || Pitch <= 0f)
        {
            LastVolume = Held ? LastVolume : Volume;
            Finished |= samples.Length == 0;
            return;
        }

        var step = (double)Clip.SampleRate / outputRate * Pitch;
        var from = LastVolume < 0f ? Volume : LastVolume;
        var ramp = (Volume - from) / output.Length;
        var position = Position;
        var length = samples.Length;
        for (var i = 0; i < output.Length; i++)
        {
            if (position >= length)
            {
                if (!Loop)
                {
                    Finished = true;
                    break;
                }

                position %= length;
            }

            var index = (int)position;
            var frac = (float)(position - index);
            var next = index + 1 < length ? samples[index + 1] : Loop ? samples[0] : 0f;
            output[i] += (samples[index] + ((next - samples[index]) * frac)) * (from + (ramp * i));
            position += step;
        }

        Position = position;
        LastVolume = Volume;
    }
}
