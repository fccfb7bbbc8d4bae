/*
 * Turns a corner or centre frequency, a quality and sometimes a gain into filter coefficients,
 * then runs samples through them one at a time. The static factories build coefficients from the
 * shared terms of Angle, and the private constructor normalises them. Process carries history
 * between calls, so each stream needs its own value, fed in order; a copy of the struct continues
 * with separate history.
 */
namespace Game.Sounds.Synthesis;

/// <summary>
/// A second-order filter section, from the audio cookbook: the resonators that make the animal
/// voices' formants, and the shelf and passes of the loudness meter.
/// </summary>
public struct Biquad
{
    private readonly double b0;
    private readonly double b1;
    private readonly double b2;
    private readonly double a1;
    private readonly double a2;
    private double x1;
    private double x2;
    private double y1;
    private double y2;

    /// <summary>
    /// Dividing by a0 makes the output's own coefficient 1, so Process and GainAt can leave it out.
    /// </summary>
    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        this.b0 = b0 / a0;
        this.b1 = b1 / a0;
        this.b2 = b2 / a0;
        this.a1 = a1 / a0;
        this.a2 = a2 / a0;
    }

    public static Biquad HighShelf(double corner, double quality, double gainDecibels, int sampleRate)
    {
        // The divisor is 40, not 20, because the shelf's top gain is a squared: 4 dB gives a =
        // 1.259 and a gain of 1.585 at the highest frequencies, while DC keeps a gain of 1.
        var a = Math.Pow(10, gainDecibels / 40);
        var (cos, alpha) = Angle(corner, quality, sampleRate);
        var lift = 2 * Math.Sqrt(a) * alpha;
        return new Biquad(
            a * (a + 1 + ((a - 1) * cos) + lift),
            -2 * a * (a - 1 + ((a + 1) * cos)),
            a * (a + 1 + ((a - 1) * cos) - lift),
            a + 1 - ((a - 1) * cos) + lift,
            2 * (a - 1 - ((a + 1) * cos)),
            a + 1 - ((a - 1) * cos) - lift);
    }

    /// <summary>A resonator with unity gain at its centre.</summary>
    public static Biquad BandPass(double centre, double quality, int sampleRate)
    {
        // The floor on quality keeps Angle from dividing by zero; the other two factories pass
        // quality on as given, so theirs must be above zero.
        var (cos, alpha) = Angle(centre, Math.Max(quality, 0.1), sampleRate);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double corner, double quality, int sampleRate)
    {
        var (cos, alpha) = Angle(corner, quality, sampleRate);
        // The three input weights sum to zero, so a constant input settles to silence.
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>How much the filter scales a steady sine of <paramref name="frequency"/> Hz.</summary>
    public readonly double GainAt(double frequency, int sampleRate)
    {
        var w = Math.Tau * frequency / sampleRate;
        // This is a delay of one sample at that frequency, so its square is two samples. The
        // history is neither read nor changed.
        var zero = new System.Numerics.Complex(Math.Cos(w), -Math.Sin(w));
        var numerator = b0 + (b1 * zero) + (b2 * zero * zero);
        var denominator = 1 + (a1 * zero) + (a2 * zero * zero);
        return (numerator / denominator).Magnitude;
    }

    public double Process(double input)
    {
        var output = (b0 * input) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        // The older slot must be filled before the newer one is overwritten, or both would hold
        // the same sample.
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = output;
        return output;
    }

    private static (double Cos, double Alpha) Angle(double corner, double quality, int sampleRate)
    {
        // The clamp keeps the angle between zero and pi, where the sine is positive; at 48000 Hz
        // the corner stops at 21600 Hz.
        var w0 = Math.Tau * Math.Clamp(corner, 1.0, sampleRate * 0.45) / sampleRate;
        return (Math.Cos(w0), Math.Sin(w0) / (2 * quality));
    }
}
