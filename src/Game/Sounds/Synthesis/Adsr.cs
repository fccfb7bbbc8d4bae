namespace Game.Sounds.Synthesis;

/// <summary>
/// Attack, decay, sustain and release in seconds (sustain as a level 0..1). The gate is how
/// long the note is held; the release follows it. Decays and releases fall along a quartic, close to a natural decay.
/// Attacks last at least a millisecond and releases at least five, so no envelope can click.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    private const double ShortestAttack = 0.001;
    private const double ShortestRelease = 0.005;

    /// <summary>Full level while held, with the shortest ramps that do not click.</summary>
    public static Adsr Held => new(ShortestAttack, 0, 1, ShortestRelease);

    /// <summary>A struck sound: rises in <paramref name="attack"/>, then dies away over <paramref name="decay"/>.</summary>
    public static Adsr Percussive(double attack, double decay) => new(attack, decay, 0, ShortestRelease);

    /// <summary>Seconds the envelope takes in all for a gate of <paramref name="gate"/>.</summary>
    public double Length(double gate) => gate + Math.Max(Release, ShortestRelease);

    public double Level(double time, double gate)
    {
        if (time < 0)
        {
            return 0;
        }

        if (time < gate)
        {
            return HeldLevel(time);
        }

        var release = Math.Max(Release, ShortestRelease);
        var sinceRelease = time - gate;
        return sinceRelease >= release ? 0 : HeldLevel(gate) * Fall(sinceRelease / release);
    }

    private double HeldLevel(double time)
    {
        var attack = Math.Max(Attack, ShortestAttack);
        if (time < attack)
        {
            return time / attack;
        }

        var sinceAttack = time - attack;
        if (sinceAttack >= Decay)
        {
            return Sustain;
        }

        return Sustain + ((1 - Sustain) * Fall(sinceAttack / Decay));
    }

    /// <summary>A fall from 1 at x = 0 to exactly 0 at x = 1, close to an exponential decay but cheap.</summary>
    private static double Fall(double x)
    {
        var rest = 1 - x;
        rest *= rest;
        return rest * rest;
    }
}
