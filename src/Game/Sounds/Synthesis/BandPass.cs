namespace Game.Sounds.Synthesis;

/// <summary>
/// A two-pole resonator with unity gain at its centre; a few of them in parallel make the
/// vowel formants of the animal voices.
/// </summary>
public struct BandPass
{
    private readonly double b0;
    private readonly double a1;
    private readonly double a2;
    private double x1;
    private double x2;
    private double y1;
    private double y2;

    public BandPass(double centre, double quality, int sampleRate)
    {
        var w0 = Math.Tau * Math.Clamp(centre, 1.0, sampleRate * 0.45) / sampleRate;
        var alpha = Math.Sin(w0) / (2 * Math.Max(quality, 0.1));
        var a0 = 1 + alpha;
        b0 = alpha / a0;
        a1 = -2 * Math.Cos(w0) / a0;
        a2 = (1 - alpha) / a0;
    }

    public double Process(double input)
    {
        var output = (b0 * (input - x2)) - (a1 * y1) - (a2 * y2);
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = output;
        return output;
    }
}
