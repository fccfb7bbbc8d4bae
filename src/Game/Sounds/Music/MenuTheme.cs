/*
 * Builds the looping menu tune from short text scores and step tables. Create parses the chords
 * and the melody, takes the number of bars from the chord count and lays seven voices over them.
 * MusicComposer calls it from a static initialiser, so a bar that doesn't add up fails when that
 * type is first used.
 */
namespace Game.Sounds.Music;

/// <summary>The menu tune: a bouncy marimba melody over bass, strummed offbeats and a light beat. 16 bars at 120 BPM.</summary>
internal static class MenuTheme
{
    private const int BeatsPerBar = 4;

    private const string Chords = "C G Am F | C G F G | F C Dm G | C Am F G7";

    /// <summary>
    /// Needs as many bars as Chords, 16 here, because the chords set the loop's length. The last
    /// row has no closing bar sign: it would add an empty bar of 0 beats, which Melody.Parse
    /// rejects.
    /// </summary>
    private const string Tune =
        "E5:1 G5:1 C6:1.5 G5:0.5 | B5:1 D6:0.5 B5:0.5 G5:2 | A5:1 C6:1 E6:1 C6:1 | A5:0.5 G5:0.5 F5:1 A5:2 |" +
        "E5:1 G5:1 C6:1.5 E6:0.5 | D6:1 B5:0.5 G5:0.5 D6:2 | C6:1 A5:1 F5:1 A5:1 | G5:3 r:1 |" +
        "A5:0.5 A5:0.5 C6:1 A5:1 F5:1 | G5:0.5 G5:0.5 E6:1 C6:2 | F5:0.5 A5:0.5 D6:1 C6:1 A5:1 | B5:1 D6:1 G5:2 |" +
        "E6:1 D6:0.5 C6:0.5 G5:1 E5:1 | A5:1 C6:0.5 A5:0.5 E5:2 | F5:1 A5:1 C6:1 D6:1 | B5:1 G5:1 D5:1 r:1";

    /// <summary>
    /// On a three-tone chord, pick 3 is the lowest tone an octave up.
    /// </summary>
    private static readonly PatternStep[] BassLine =
        [new(0, 1, 0), new(1, 1, 2, 0.8), new(2, 1, 3, 0.9), new(3, 1, 2, 0.8)];

    private static readonly PatternStep[] Offbeats =
        [new(0.5, 0.4, 0, 0.8), new(1.5, 0.4, 0, 0.6), new(2.5, 0.4, 0, 0.8), new(3.5, 0.4, 0, 0.6)];

    public static Tune Create()
    {
        var chords = Chord.Progression(Chords);
        var melody = Melody.Parse(Tune, BeatsPerBar);
        var bars = chords.Count;
        // 16 bars of 4 beats at 120 BPM make 32 seconds. MusicComposer normalises the finished
        // mix, so the gains matter only relative to one another.
        return new Tune(SoundNames.MenuMusic, 120, BeatsPerBar, bars,
        [
            new Voice(Instruments.Marimba, melody, 0.6),
            new Voice(Instruments.Marimba, melody.Select(note => note with { Midi = note.Midi + 12 }).ToArray(), 0.12),
            new Voice(Instruments.Bass, Accompaniment.Pattern(chords, BeatsPerBar, BassLine, chord => chord.RootPosition(40)), 0.35),
            new Voice(Instruments.Pluck, Accompaniment.Strum(chords, BeatsPerBar, Offbeats, chord => chord.Closed(55), 0.03), 0.25),
            new Voice(Instruments.Kick, Accompaniment.Rhythm("x...x...", 0.5, bars, BeatsPerBar), 0.3),
            new Voice(Instruments.Clap, Accompaniment.Rhythm("..x...x.", 0.5, bars, BeatsPerBar), 0.2),
            new Voice(Instruments.HiHat, Accompaniment.Rhythm(".x.x.x.x", 0.5, bars, BeatsPerBar), 0.25),
        ]);
    }
}
