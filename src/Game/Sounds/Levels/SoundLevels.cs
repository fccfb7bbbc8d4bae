using Game.Sounds.Synthesis;

namespace Game.Sounds.Levels;

/// <summary>
/// The levels every clip is made at, by kind. Each clip is measured (<see cref="LoudnessMeter"/>)
/// and scaled to its kind's target, unless that would lift its peak over <see cref="PeakCeiling"/>;
/// so a new sound only has to name its kind. The targets put effects on top; clicks read lower on
/// the meter than they sound, so theirs is lower too; steady loops sit 8 dB under the effects, so
/// that two of them at once still leave the effects clear, and the music 4 dB under the loops,
/// even with the music's volume at full.
/// </summary>
public static class SoundLevels
{
    /// <summary>
    /// Highest peak of any clip: a lone clip passes the mixer's limiter untouched, and a few together
    /// still reach it only gently.
    /// </summary>
    public const double PeakCeiling = -3;

    /// <summary>
    /// How far the level above 3 kHz of a held sound (steady, music, voice) stays under its
    /// loudness: at most about a quarter of its weight up there, so none is shrill. A plain held
    /// tone at 3.5 kHz or above fails it.
    /// </summary>
    public const double HighBandMargin = 6;

    public static LevelBand For(SoundKind kind) => kind switch
    {
        SoundKind.Click => new LevelBand(-26, 3, 0.5),
        SoundKind.Effect => new LevelBand(-21, 3, 0.5),
        SoundKind.Voice => new LevelBand(-23, 2, 0.5),
        SoundKind.Steady => new LevelBand(-29, 2, 0.5),
        SoundKind.Music => new LevelBand(-33, 2, 0.5),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Every kind of sound needs a level."),
    };

    /// <summary>True for kinds that sound for long enough that a strong top turns piercing.</summary>
    public static bool IsHeld(SoundKind kind) => kind is SoundKind.Steady or SoundKind.Music or SoundKind.Voice;

    /// <summary>Scales <paramref name="signal"/> to its kind's target, within the peak ceiling; silence stays silent.</summary>
    public static Signal Level(Signal signal, SoundKind kind, bool circular)
    {
        var reading = LoudnessMeter.Measure(signal, circular);
        if (double.IsNegativeInfinity(reading.Peak))
        {
            return signal;
        }

        var gain = Math.Min(For(kind).Target - reading.Loudness, PeakCeiling - reading.Peak);
        return signal.Scale(Math.Pow(10, gain / 20));
    }
}
