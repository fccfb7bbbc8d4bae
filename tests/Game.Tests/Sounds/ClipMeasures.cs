namespace Game.Tests.Sounds;

/// <summary>Measurements the sound tests share.</summary>
internal static class ClipMeasures
{
    public static double Mean(IReadOnlyList<float> samples) => samples.Average(sample => (double)sample);

    public static double Peak(IReadOnlyList<float> samples) => samples.Max(sample => Math.Abs((double)sample));

    public static double Rms(IReadOnlyList<float> samples, int start, int count)
    {
        var sum = 0.0;
        for (var i = start; i < start + count; i++)
        {
            sum += (double)samples[i] * samples[i];
        }

        return Math.Sqrt(sum / count);
    }

    /// <summary>Sample <paramref name="index"/> of a loop, counting round the end.</summary>
    public static double Wrapped(IReadOnlyList<float> samples, int index) => samples[((index % samples.Count) + samples.Count) % samples.Count];

    /// <summary>The largest step between neighbouring samples within <paramref name="reach"/> of the seam, the seam itself left out.</summary>
    public static double LargestStepNearSeam(IReadOnlyList<float> samples, int reach)
    {
        var largest = 0.0;
        for (var i = -reach; i < reach; i++)
        {
            if (i != -1)
            {
                largest = Math.Max(largest, Math.Abs(Wrapped(samples, i + 1) - Wrapped(samples, i)));
            }
        }

        return largest;
    }

    /// <summary>Like <see cref="LargestStepNearSeam"/> for the change of slope (second difference).</summary>
    public static double LargestBendNearSeam(IReadOnlyList<float> samples, int reach)
    {
        var largest = 0.0;
        for (var i = -reach; i < reach; i++)
        {
            if (i is not -1 and not 0)
            {
                largest = Math.Max(largest, Bend(samples, i));
            }
        }

        return largest;
    }

    public static double Bend(IReadOnlyList<float> samples, int index) =>
        Math.Abs(Wrapped(samples, index + 1) - (2 * Wrapped(samples, index)) + Wrapped(samples, index - 1));

    /// <summary>Counts rising zero crossings, a robust way to read a tone's frequency.</summary>
    public static int RisingCrossings(IReadOnlyList<double> samples, int start, int end)
    {
        var count = 0;
        for (var i = Math.Max(start, 1); i < end; i++)
        {
            if (samples[i - 1] < 0 && samples[i] >= 0)
            {
                count++;
            }
        }

        return count;
    }
}
