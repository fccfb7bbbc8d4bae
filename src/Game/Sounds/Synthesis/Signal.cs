namespace Game.Sounds.Synthesis;

/// <summary>
/// A mono buffer that a sound is drawn into: tones and other signals are mixed in at a time,
/// then the whole is shaped, filtered and levelled. Operations change the buffer in place and
/// return it, so a recipe reads as one chain.
/// </summary>
public sealed class Signal
{
    /// <summary>Partials above this share of the sample rate are left out rather than folded back as harsh aliases.</summary>
    private const double HighestStep = 0.45;

    private readonly double[] samples;

    public Signal(double seconds, int sampleRate = Engine.Audio.AudioClip.DefaultSampleRate)
        : this(new double[Math.Max(1, (int)Math.Round(seconds * sampleRate))], sampleRate)
    {
    }

    private Signal(double[] samples, int sampleRate)
    {
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public int Length => samples.Length;

    public double Duration => (double)samples.Length / SampleRate;

    public double this[int index] => samples[index];

    internal Span<double> Samples => samples;

    /// <summary>Seeded white noise, the same for the same seed.</summary>
    public static Signal Noise(double seconds, int seed, int sampleRate = Engine.Audio.AudioClip.DefaultSampleRate)
    {
        var signal = new Signal(seconds, sampleRate);
        var noise = new NoiseSource(seed);
        for (var i = 0; i < signal.Length; i++)
        {
            signal.samples[i] = noise.Next();
        }

        return signal;
    }

    internal static Signal FromSamples(double[] samples, int sampleRate) => new(samples, sampleRate);

    public double TimeAt(int index) => (double)index / SampleRate;

    public int IndexAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    public Signal Copy() => new((double[])samples.Clone(), SampleRate);

    /// <summary>Mixes <paramref name="tone"/> in, starting <paramref name="at"/> seconds in; what falls outside is dropped.</summary>
    public Signal Add(Tone tone, double at = 0)
    {
        var start = IndexAt(at);
        var count = (int)Math.Ceiling(tone.Length * SampleRate);
        var phase = 0.0;
        var steady = tone.IsSteady;
        var step = tone.Frequency / SampleRate;
        for (var i = 0; i < count && start + i < samples.Length; i++)
        {
            var time = TimeAt(i);
            if (!steady)
            {
                step = tone.FrequencyAt(time) / SampleRate;
            }

            if (start + i >= 0 && step < HighestStep)
            {
                var level = tone.Envelope.Level(time, tone.Duration);
                samples[start + i] += tone.Gain * level * Oscillator.Sample(tone.Wave, phase, step, tone.Softness);
            }

            phase += step;
        }

        return this;
    }

    /// <summary>Mixes <paramref name="other"/> in at <paramref name="at"/> seconds, scaled by <paramref name="gain"/>.</summary>
    public Signal Add(Signal other, double at = 0, double gain = 1)
    {
        RequireSameRate(other);
        var start = IndexAt(at);
        for (var i = Math.Max(0, -start); i < other.Length && start + i < samples.Length; i++)
        {
            samples[start + i] += gain * other.samples[i];
        }

        return this;
    }

    /// <summary>Mixes <paramref name="other"/> in as if the buffer were a circle: what runs past the end comes back at the start.</summary>
    public Signal AddWrapped(Signal other, double at, double gain = 1)
    {
        RequireSameRate(other);
        var index = ((IndexAt(at) % samples.Length) + samples.Length) % samples.Length;
        foreach (var sample in other.samples)
        {
            samples[index] += gain * sample;
            if (++index == samples.Length)
            {
                index = 0;
            }
        }

        return this;
    }

    /// <summary>Multiplies by the envelope, held for <paramref name="gate"/> seconds from the start.</summary>
    public Signal Shape(Adsr envelope, double gate) => Modulate(time => envelope.Level(time, gate));

    /// <summary>Multiplies every sample by a gain that depends on its time in seconds.</summary>
    public Signal Modulate(Func<double, double> gainAt)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gainAt(TimeAt(i));
        }

        return this;
    }

    public Signal Scale(double gain) => Modulate(_ => gain);

    public Signal LowPass(double cutoff)
    {
        var filter = new OnePoleLowPass(cutoff, SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.Process(samples[i]);
        }

        return this;
    }

    /// <summary>One-pole low-pass whose cutoff (Hz) follows time.</summary>
    public Signal LowPass(Func<double, double> cutoffAt)
    {
        var filter = new OnePoleLowPass(cutoffAt(0), SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            filter.SetCutoff(cutoffAt(TimeAt(i)));
            samples[i] = filter.Process(samples[i]);
        }

        return this;
    }

    public Signal HighPass(double cutoff)
    {
        var filter = new OnePoleHighPass(cutoff, SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.Process(samples[i]);
        }

        return this;
    }

    /// <summary>Keeps the band between two cutoffs, each edge a gentle one-pole slope.</summary>
    public Signal Band(double low, double high) => HighPass(low).LowPass(high);

    public Signal BandPass(double centre, double quality)
    {
        var filter = Biquad.BandPass(centre, quality, SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.Process(samples[i]);
        }

        return this;
    }

    /// <summary>Raised-cosine fade from silence over the first <paramref name="seconds"/>.</summary>
    public Signal FadeIn(double seconds)
    {
        var count = Math.Min(samples.Length, (int)Math.Ceiling(seconds * SampleRate));
        for (var i = 0; i < count; i++)
        {
            samples[i] *= RaisedCosine((double)i / count);
        }

        return this;
    }

    /// <summary>Raised-cosine fade to silence over the last <paramref name="seconds"/>; the last sample is zero.</summary>
    public Signal FadeOut(double seconds)
    {
        var count = Math.Min(samples.Length, (int)Math.Ceiling(seconds * SampleRate));
        for (var i = 0; i < count; i++)
        {
            samples[samples.Length - 1 - i] *= RaisedCosine((double)i / count);
        }

        return this;
    }

    /// <summary>Rounds off peaks smoothly (tanh), keeping the level of quiet parts.</summary>
    public Signal SoftClip(double drive)
    {
        var norm = Math.Tanh(drive);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Tanh(drive * samples[i]) / norm;
        }

        return this;
    }

    public Signal RemoveMean()
    {
        var mean = Mean();
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }

        return this;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="decibels"/> dBFS; a silent buffer stays silent.</summary>
    public Signal NormalizePeak(double decibels)
    {
        var peak = Peak();
        return peak <= 0 ? this : Scale(Math.Pow(10, decibels / 20) / peak);
    }

    public double Peak()
    {
        var peak = 0.0;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    public double Mean()
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample;
        }

        return sum / samples.Length;
    }

    public float[] ToFloats()
    {
        var result = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            result[i] = (float)Math.Clamp(samples[i], -1.0, 1.0);
        }

        return result;
    }

    private static double RaisedCosine(double x) => 0.5 - (0.5 * Math.Cos(Math.PI * x));

    private void RequireSameRate(Signal other)
    {
        if (other.SampleRate != SampleRate)
        {
            throw new ArgumentException($"Cannot mix a {other.SampleRate} Hz signal into a {SampleRate} Hz one.", nameof(other));
        }
    }
}
