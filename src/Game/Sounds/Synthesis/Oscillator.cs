namespace Game.Sounds.Synthesis;

/// <summary>
/// Waveforms read at a phase given in cycles. Squares have rounded edges and saws are
/// band-limited at the jump, so bright tones stay soft and free of aliasing hiss.
/// </summary>
public static class Oscillator
{
    private const double Tau = Math.Tau;

    // A table read with linear interpolation; its error (below 1e-7) is far under what anyone can hear.
    private const int TableSize = 4096;
    private static readonly double[] SineTable = Enumerable.Range(0, TableSize + 1).Select(i => Math.Sin(Tau * i / TableSize)).ToArray();

    /// <param name="wave">The shape.</param>
    /// <param name="phase">Position in cycles; only the fractional part counts.</param>
    /// <param name="step">Cycles advanced per sample, used to smooth the saw's jump.</param>
    /// <param name="softness">0 gives a hard square, 1 one almost as round as a sine.</param>
    public static double Sample(Waveform wave, double phase, double step, double softness)
    {
        var p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => Sine(p),
            Waveform.Square => SoftSquare(p, softness),
            Waveform.Triangle => Triangle(p),
            Waveform.Saw => Saw(p, step),
            _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, null),
        };
    }

    private static double SoftSquare(double p, double softness)
    {
        var sharpness = 1.0 + (11.0 * (1.0 - Math.Clamp(softness, 0.0, 1.0)));
        return Math.Tanh(sharpness * Sine(p)) / Math.Tanh(sharpness);
    }

    /// <summary>sin(2πp) for p in [0, 1).</summary>
    private static double Sine(double p)
    {
        var position = p * TableSize;
        var index = (int)position;
        var fraction = position - index;
        return SineTable[index] + ((SineTable[index + 1] - SineTable[index]) * fraction);
    }

    private static double Triangle(double p)
    {
        var shifted = p + 0.25;
        shifted -= Math.Floor(shifted);
        return 1.0 - (4.0 * Math.Abs(shifted - 0.5));
    }

    private static double Saw(double p, double step)
    {
        var shifted = p + 0.5;
        shifted -= Math.Floor(shifted);
        return (2.0 * shifted) - 1.0 - PolyBlep(shifted, Math.Clamp(step, 1e-9, 0.5));
    }

    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1.0;
        }

        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return (t * t) + t + t + 1.0;
        }

        return 0.0;
    }
}
