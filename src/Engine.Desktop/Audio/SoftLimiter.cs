namespace Engine.Desktop.Audio;

/// <summary>
/// Keeps the mix under full scale gently. Up to <see cref="Knee"/> the sound passes untouched; above
/// it the level bends smoothly towards <see cref="Ceiling"/> and never reaches it, where a hard clamp
/// would square off the wave and crackle. The level is followed with an instant rise and a slow fall,
/// so the gain comes back smoothly after a loud moment instead of fluttering with the wave.
/// </summary>
public sealed class SoftLimiter(int sampleRate)
{
    /// <summary>-3 dBFS: the loudest a single clip is made, so a lone sound is never touched.</summary>
    public const float Knee = 0.708f;

    /// <summary>-1 dBFS: headroom for the device's own resampling.</summary>
    public const float Ceiling = 0.891f;

    /// <summary>Seconds for the gain to come most of the way back after a loud moment.</summary>
    public const double ReleaseSeconds = 0.08;

    private const double Bend = Ceiling - Knee;

    private readonly double fall = Math.Exp(-1 / (ReleaseSeconds * sampleRate));
    private double envelope;

    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            // Never below the sample itself, so the output can never pass the curve, and the curve stays under the ceiling.
            envelope = Math.Max(Math.Abs(samples[i]), envelope * fall);
            if (envelope > Knee)
            {
                samples[i] = (float)(samples[i] * Curve(envelope) / envelope);
            }
        }
    }

    private static double Curve(double level) => Knee + (Bend * Math.Tanh((level - Knee) / Bend));
}
