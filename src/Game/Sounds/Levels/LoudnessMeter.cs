using Game.Sounds.Synthesis;

namespace Game.Sounds.Levels;

/// <summary>
/// Measures clips the way broadcast loudness meters do, simplified for short game sounds: the
/// K-weighting (a high-frequency shelf, as the head hears, and a high-pass that ignores rumble), then
/// the mean square of the loudest 400 ms window. A clip shorter than the window counts the rest as
/// silence, so a click reads quieter than a held tone of the same peak, as it sounds.
/// </summary>
public static class LoudnessMeter
{
    /// <summary>The meter's window, the momentary one of broadcast meters.</summary>
    public const double WindowSeconds = 0.4;

    /// <summary>Where the high band starts: steady sound above it is what turns shrill.</summary>
    public const double HighBandCorner = 3000;

    /// <summary>What a full-scale sine at the reference frequency reads, as on every such meter.</summary>
    private const double ReferenceLoudness = -3.01;

    private const double ReferenceFrequency = 997;

    /// <summary>
    /// Reads <paramref name="samples"/>. A <paramref name="circular"/> clip (a loop) is read as
    /// it repeats: the filters start warmed on its end and the window runs on round the seam.
    /// </summary>
    public static LoudnessReading Measure(ReadOnlySpan<double> samples, int sampleRate, bool circular)
    {
        if (samples.IsEmpty)
        {
            return new LoudnessReading(double.NegativeInfinity, double.NegativeInfinity, double.NegativeInfinity, double.NegativeInfinity);
        }

        var weighted = new double[samples.Length];
        var high = new double[samples.Length];
        var shelf = Biquad.HighShelf(1681.97, 0.70718, 4.0, sampleRate);
        var rumble = Biquad.HighPass(38.14, 0.50033, sampleRate);

        // The weighting is drawn for any rate, and its gain moves a little with the rate: read at the reference sine.
        var referenceGain = shelf.GainAt(ReferenceFrequency, sampleRate) * rumble.GainAt(ReferenceFrequency, sampleRate);
        var offset = ReferenceLoudness - Decibels(0.5 * referenceGain * referenceGain);
        // Two sections of a fourth-order Butterworth: flat above the corner, 24 dB an octave below it.
        var bandLow = Biquad.HighPass(HighBandCorner, 0.5412, sampleRate);
        var bandHigh = Biquad.HighPass(HighBandCorner, 1.3066, sampleRate);
        var passes = circular ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                weighted[i] = rumble.Process(shelf.Process(samples[i]));
                high[i] = bandHigh.Process(bandLow.Process(samples[i]));
            }
        }

        var window = (int)Math.Round(WindowSeconds * sampleRate);
        var peak = 0.0;
        var sum = 0.0;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
            sum += sample * sample;
        }

        return new LoudnessReading(
            offset + Decibels(LoudestWindow(weighted, window, circular)),
            Decibels(sum / samples.Length),
            20 * Math.Log10(peak),
            Decibels(LoudestWindow(high, window, circular)));
    }

    public static LoudnessReading Measure(Signal signal, bool circular) => Measure(signal.Samples, signal.SampleRate, circular);

    public static LoudnessReading Measure(ReadOnlySpan<float> samples, int sampleRate, bool circular)
    {
        var copy = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            copy[i] = samples[i];
        }

        return Measure(copy, sampleRate, circular);
    }

    /// <summary>The largest mean square over <paramref name="window"/> samples, silence counted past a short clip's end.</summary>
    private static double LoudestWindow(double[] samples, int window, bool circular)
    {
        var length = samples.Length;
        var span = circular ? Math.Min(window, length) : window;
        var sum = 0.0;
        for (var i = 0; i < Math.Min(span, length); i++)
        {
            sum += samples[i] * samples[i];
        }

        var loudest = sum;
        var starts = circular ? length : Math.Max(1, length - span + 1);
        for (var start = 1; start < starts; start++)
        {
            var leaving = samples[start - 1];
            var end = start + span - 1;
            var entering = circular ? samples[end % length] : end < length ? samples[end] : 0;
            sum += (entering * entering) - (leaving * leaving);
            loudest = Math.Max(loudest, sum);
        }

        return Math.Max(0, loudest) / span;
    }

    private static double Decibels(double meanSquare) => 10 * Math.Log10(meanSquare);
}
