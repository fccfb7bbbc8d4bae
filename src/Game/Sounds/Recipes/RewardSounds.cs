/*
 * Synthesises the rewards, from a single ding to a full fanfare. Recipes pairs names with
 * rendering methods, and StarDing and ThreeStars share the Star helper. Layers are added to one
 * signal in place, which is why results of Add and Star can be dropped inside loops and sequences.
 * Filters come last so that they cover the whole mix.
 */
using Game.Sounds.Levels;
using Game.Sounds.Synthesis;

namespace Game.Sounds.Recipes;

/// <summary>Chimes, stars and fanfares for work well done.</summary>
internal static class RewardSounds
{
    /// <summary>
    /// A scale without semitones, so notes picked at random still sound well together when they
    /// overlap.
    /// </summary>
    private static readonly double[] Pentatonic = [SoundParts.Hz("C6"), SoundParts.Hz("D6"), SoundParts.Hz("E6"), SoundParts.Hz("G6"), SoundParts.Hz("A6"), SoundParts.Hz("C7")];

    public static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        SoundRecipe.OneShot(SoundNames.SuccessChime, SoundKind.Effect, SuccessChime),
        SoundRecipe.OneShot(SoundNames.StarDing, SoundKind.Effect, StarDing),
        SoundRecipe.OneShot(SoundNames.ThreeStars, SoundKind.Effect, ThreeStars),
        SoundRecipe.OneShot(SoundNames.LevelComplete, SoundKind.Effect, LevelComplete),
        SoundRecipe.OneShot(SoundNames.Sparkle, SoundKind.Effect, Sparkle),
        SoundRecipe.OneShot(SoundNames.TaDa, SoundKind.Effect, TaDa),
    ];

    /// <summary>
    /// A C major chord climbs in steps of 0.09 seconds, and the top note rings longest to close it.
    /// </summary>
    private static Signal SuccessChime() => new Signal(1.6)
        .Bell(0, SoundParts.Hz("C6"), 0.9, 0.8)
        .Bell(0.09, SoundParts.Hz("E6"), 0.9, 0.8)
        .Bell(0.18, SoundParts.Hz("G6"), 0.9, 0.8)
        .Bell(0.27, SoundParts.Hz("C7"), 1.2, 0.9);

    private static Signal StarDing() => Star(new Signal(0.9), 0, SoundParts.Hz("E6"));

    /// <summary>
    /// The stars climb E6, G6, C7 and start 0.35 seconds apart, half a bell's 0.7, so each rings on
    /// under the next.
    /// </summary>
    private static Signal ThreeStars()
    {
        var signal = new Signal(1.7);
        Star(signal, 0, SoundParts.Hz("E6"));
        Star(signal, 0.35, SoundParts.Hz("G6"));
        return Star(signal, 0.7, SoundParts.Hz("C7"));
    }

    /// <summary>
    /// Adds to the caller's signal and returns that same signal. The partial at 1.5 times the pitch
    /// is a fifth above and enters 0.03 seconds late; the one at twice the pitch shimmers with a
    /// slight vibrato.
    /// </summary>
    private static Signal Star(Signal signal, double at, double frequency) => signal
        .Bell(at, frequency, 0.7)
        .Add(Tone.Struck(frequency * 1.5, 0.3) with { Gain = 0.12 }, at + 0.03)
        .Add(Tone.Struck(frequency * 2, 0.3) with { Gain = 0.2, VibratoRate = 7, VibratoDepth = 0.004 }, at);

    /// <summary>G C E G, a quick E G, then a long high C over a C major chord.</summary>
    private static Signal LevelComplete()
    {
        const double step = 0.13;
        var lead = new Adsr(0.01, 0.08, 0.7, 0.1);
        var signal = new Signal(2.5);
        (string Note, double At, double Hold)[] fanfare =
            [("G5", 0, 0.1), ("C6", 1, 0.1), ("E6", 2, 0.1), ("G6", 3, 0.45), ("E6", 7, 0.08), ("G6", 8, 0.08), ("C7", 9, 0.9)];
        // At counts steps of 0.13 seconds, but Hold is in seconds. The G6 at step 3 starts at 0.39
        // and is held until 0.84, before the E6 of step 7 at 0.91.
        foreach (var (note, at, hold) in fanfare)
        {
            var frequency = SoundParts.Hz(note);
            signal.Add(new Tone(frequency, hold)
            {
                Wave = Waveform.Square,
                Softness = 0.85,
                Envelope = lead,
                Gain = 0.35,
                VibratoRate = 6,
                VibratoDepth = 0.006,
                VibratoDelay = 0.15,
            }, at * step)
                .Bell(at * step, frequency, 0.4, 0.4);
        }

        var pad = new Adsr(0.03, 0.2, 0.6, 0.5);
        foreach (var note in new[] { "C5", "E5", "G5" })
        {
            // Step 9, or 1.17 seconds, is where the fanfare's C7 begins. The chord and the closing
            // thump repeat that number, so move all three together.
            signal.Add(new Tone(SoundParts.Hz(note), 0.9) { Wave = Waveform.Triangle, Envelope = pad, Gain = 0.2 }, 9 * step);
        }

        return signal.Thump(9 * step, 130, 65, 0.3, 0.4).LowPass(6000);
    }

    private static Signal Sparkle()
    {
        var signal = new Signal(0.8);
        // The fixed seed gives the same sparkle on each rendering. Draws are taken in order, time
        // then pitch, so adding or swapping one changes the notes after it.
        var random = new NoiseSource(31);
        for (var i = 0; i < 7; i++)
        {
            var at = random.Between(0, 0.5);
            // Truncation turns the draw into an index from 0 to 5: 0.5 * 6 = 3 picks G6. It relies
            // on NextUnit staying below 1.
            var frequency = Pentatonic[(int)(random.NextUnit() * Pentatonic.Length)];
            // The gain falls from 1 to 0.4 in the order of drawing, not of time, so loud and soft
            // notes are mixed.
            signal.Add(Tone.Struck(frequency, 0.2) with { Gain = 1 - (i * 0.1) }, at)
                .Add(Tone.Struck(frequency * 2, 0.08) with { Gain = 0.2 }, at);
        }

        return signal;
    }

    private static Signal TaDa()
    {
        var envelope = new Adsr(0.015, 0.1, 0.75, 0.2);
        // Serves as the short "ta" and as the template for the "da": the copies keep its wave,
        // softness and envelope, and change pitch and length. The C6 also keeps the gain of 0.5,
        // while the E5 under it drops to 0.3.
        var voice = new Tone(SoundParts.Hz("G5"), 0.1) { Wave = Waveform.Square, Softness = 0.8, Envelope = envelope, Gain = 0.5 };
        return new Signal(1.1)
            .Add(voice)
            .Add(voice with { Frequency = SoundParts.Hz("C6"), Duration = 0.6, VibratoRate = 6, VibratoDepth = 0.012, VibratoDelay = 0.1 }, 0.14)
            .Add(voice with { Frequency = SoundParts.Hz("E5"), Duration = 0.6, Gain = 0.3 }, 0.14)
            .Bell(0.14, SoundParts.Hz("C7"), 0.6, 0.3)
            .LowPass(5000);
    }
}
