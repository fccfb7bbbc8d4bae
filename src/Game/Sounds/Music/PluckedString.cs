using Game.Sounds.Synthesis;

namespace Game.Sounds.Music;

/// <summary>
/// A plucked string (Karplus-Strong): a burst of soft noise circulating in a delay line one
/// period long, losing its highs on each pass. The delay is read between samples, so the
/// string is in tune at any pitch.
/// </summary>
public static class PluckedString
{
    public static Signal Render(PlayedNote note, double ringSeconds, double damping)
    {
        var signal = new Signal(ringSeconds, note.SampleRate);
        var samples = signal.Samples;
        var period = (note.SampleRate / note.Frequency) - 0.5;
        var excitationLength = (int)Math.Ceiling(period) + 1;
        var noise = new NoiseSource(note.Seed);
        var brightness = new OnePoleLowPass(note.Frequency * 6, note.SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            if (i < excitationLength)
            {
                samples[i] = brightness.Process(noise.Next()) * note.Velocity;
                continue;
            }

            var back = i - period;
            samples[i] = damping * 0.5 * (Read(samples, back) + Read(samples, back - 1));
        }

        return signal;
    }

    private static double Read(Span<double> samples, double position)
    {
        var index = (int)Math.Floor(position);
        var fraction = position - index;
        return (samples[index] * (1 - fraction)) + (samples[index + 1] * fraction);
    }
}
