namespace Game.Sounds.Synthesis;

/// <summary>
/// One oscillator note: a shape at a frequency, held for <see cref="Duration"/> seconds under
/// an envelope, optionally sweeping to another pitch and wobbling with a vibrato.
/// </summary>
public sealed record Tone(double Frequency, double Duration)
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public double Gain { get; init; } = 1;

    public Adsr Envelope { get; init; } = new(0.005, 0, 1, 0.02);

    /// <summary>Softness of square shapes, of the tone and of a square vibrato (see <see cref="Oscillator"/>).</summary>
    public double Softness { get; init; } = 0.5;

    /// <summary>Pitch reached at the end of the sweep; the sweep is exponential, so it sounds even.</summary>
    public double? SweepTo { get; init; }

    /// <summary>Seconds the sweep takes; by default the whole held part of the note.</summary>
    public double? SweepTime { get; init; }

    public double VibratoRate { get; init; }

    /// <summary>Vibrato depth as a fraction of the frequency (0.01 is about a sixth of a semitone).</summary>
    public double VibratoDepth { get; init; }

    public Waveform VibratoWave { get; init; } = Waveform.Sine;

    /// <summary>Seconds over which the vibrato grows in, as a singer's or flute player's does.</summary>
    public double VibratoDelay { get; init; }

    /// <summary>True when the pitch never changes, so it need not be worked out sample by sample.</summary>
    public bool IsSteady => (SweepTo is null || SweepTo == Frequency) && (VibratoDepth <= 0 || VibratoRate <= 0);

    /// <summary>Seconds the note sounds, release included.</summary>
    public double Length => Envelope.Length(Duration);

    /// <summary>A struck note: a short attack and a decay to silence, no sustain.</summary>
    public static Tone Struck(double frequency, double decay, double attack = 0.002) =>
        new(frequency, attack + decay) { Envelope = Adsr.Percussive(attack, decay) };

    public double FrequencyAt(double time)
    {
        var frequency = Frequency;
        if (SweepTo is { } target && target != Frequency)
        {
            var sweepTime = SweepTime ?? Duration;
            var progress = sweepTime <= 0 ? 1 : Math.Clamp(time / sweepTime, 0, 1);
            frequency *= Math.Pow(target / Frequency, progress);
        }

        if (VibratoDepth > 0 && VibratoRate > 0)
        {
            var growth = VibratoDelay <= 0 ? 1 : Math.Clamp(time / VibratoDelay, 0, 1);
            frequency *= 1 + (VibratoDepth * growth * Oscillator.Sample(VibratoWave, VibratoRate * time, 0, Softness));
        }

        return frequency;
    }
}
