namespace Game.Sounds.Synthesis;

/// <summary>
/// Makes loops that repeat without a click. Tonal loops snap their frequencies to whole cycles
/// per loop, so they are phase-continuous; everything is rendered a little past the loop's end
/// and that overlap is blended over the start, so noise and filter states join too; finally the
/// loop is turned to begin on a rising zero crossing.
/// </summary>
public static class LoopSeam
{
    /// <summary>Seconds rendered past a loop's end and blended over its start.</summary>
    public const double Overlap = 0.1;

    /// <summary>Seconds either side of the start searched for the zero crossing to begin on.</summary>
    public const double AlignWindow = 0.01;

    /// <summary>The frequency nearest <paramref name="frequency"/> that fits a whole number of cycles in the loop.</summary>
    public static double Snap(double frequency, double loopSeconds) =>
        Math.Max(1, Math.Round(frequency * loopSeconds)) / loopSeconds;

    /// <summary>
    /// Cuts <paramref name="rendered"/> to exactly <paramref name="loopSeconds"/>, blending what was
    /// rendered beyond that over the start, so the last sample leads on into the first.
    /// </summary>
    public static Signal Close(Signal rendered, double loopSeconds)
    {
        var length = rendered.IndexAt(loopSeconds);
        if (length < 2 || rendered.Length < length)
        {
            throw new ArgumentException($"A {loopSeconds} s loop needs at least that much rendered; got {rendered.Duration} s.", nameof(rendered));
        }

        var source = rendered.Samples;
        var result = source[..length].ToArray();
        var overlap = Math.Min(source.Length - length, length);
        for (var i = 0; i < overlap; i++)
        {
            var head = 0.5 - (0.5 * Math.Cos(Math.PI * i / overlap));
            result[i] = (source[i] * head) + (source[length + i] * (1 - head));
        }

        return Signal.FromSamples(result, rendered.SampleRate);
    }

    /// <summary>
    /// Rotates a closed loop so it starts on the quietest rising zero crossing within
    /// <paramref name="window"/> seconds of its start. A loop without one is returned as it is.
    /// </summary>
    public static Signal AlignToZeroCrossing(Signal loop, double window)
    {
        var samples = loop.Samples;
        var length = samples.Length;
        var reach = Math.Min(loop.IndexAt(window), length / 2);
        var best = -1;
        var bestCost = double.MaxValue;
        for (var offset = -reach; offset <= reach; offset++)
        {
            var index = (offset + length) % length;
            var before = samples[(index - 1 + length) % length];
            var at = samples[index];
            if (before < 0 && at >= 0)
            {
                var cost = Math.Abs(before) + Math.Abs(at);
                if (cost < bestCost)
                {
                    bestCost = cost;
                    best = index;
                }
            }
        }

        if (best <= 0)
        {
            return loop;
        }

        var rotated = new double[length];
        samples[best..].CopyTo(rotated);
        samples[..best].CopyTo(rotated.AsSpan(length - best));
        return Signal.FromSamples(rotated, loop.SampleRate);
    }
}
