/*
 * Builds the calmer looping tune heard during play. Create turns the chord and melody texts into
 * notes, and the step tables spread the same chords over pad, arpeggio and bass. The chord count
 * sets the loop's length, so chords and melody must cover the same number of bars.
 */
namespace Game.Sounds.Music;

/// <summary>The play tune: an unhurried flute over a pad, a plucked arpeggio and a shaker. 16 bars at 100 BPM.</summary>
internal static class PlayTheme
{
    private const int BeatsPerBar = 4;

    private const string Chords = "F C Dm Bb | F C Bb C | Dm Am Bb F | Gm C F C";

    /// <summary>
    /// A note can't be tied across a bar sign, since Melody.Parse wants exactly 4 beats in each
    /// bar; "A4:3 r:1" passes as 3 + 1.
    /// </summary>
    private const string Tune =
        "A4:2 G4:1 F4:1 | E4:2 G4:2 | F4:1 A4:1 D5:1 C5:1 | Bb4:2 A4:1 F4:1 |" +
        "A4:2 C5:2 | G4:1 E4:1 C4:2 | D4:1 F4:1 Bb4:1 A4:1 | G4:4 |" +
        "F4:1 E4:1 D4:2 | E4:1 A4:1 C5:2 | Bb4:1 A4:1 G4:1 F4:1 | A4:3 r:1 |" +
        "G4:1 Bb4:1 D5:2 | C5:1 Bb4:1 G4:2 | A4:1 F4:1 C4:1 F4:1 | E4:1 F4:1 G4:2";

    private static readonly PatternStep[] BassLine = [new(0, 2, 0), new(2, 2, 2, 0.8)];

    private static readonly PatternStep[] WholeBar = [new(0, 4, 0)];

    /// <summary>
    /// Picks 0, 1, 2, 1 climb the chord and step back, so the next bar's pick 0 carries on the
    /// wave.
    /// </summary>
    private static readonly PatternStep[] Arpeggio =
        [new(0, 1, 0, 0.8), new(1, 1, 1, 0.6), new(2, 1, 2, 0.7), new(3, 1, 1, 0.6)];

    public static Tune Create()
    {
        var chords = Chord.Progression(Chords);
        var melody = Melody.Parse(Tune, BeatsPerBar);
        var bars = chords.Count;
        // 64 beats at 100 BPM make 38.4 seconds. The flute's echo comes 0.75 beats, or 0.45
        // seconds, later at a gain of 0.5 * 0.25 = 0.125.
        return new Tune(SoundNames.PlayMusic, 100, BeatsPerBar, bars,
        [
            new Voice(Instruments.Flute, melody, 0.5) { EchoBeats = 0.75, EchoGain = 0.25 },
            new Voice(Instruments.Marimba, melody.Select(note => note with { Midi = note.Midi + 24, Velocity = 0.6 }).ToArray(), 0.08),
            new Voice(Instruments.Pad, Accompaniment.Strum(chords, BeatsPerBar, WholeBar, chord => chord.Closed(48), 0), 0.14),
            new Voice(Instruments.Pluck, Accompaniment.Pattern(chords, BeatsPerBar, Arpeggio, chord => chord.Closed(55)), 0.2),
            new Voice(Instruments.Bass, Accompaniment.Pattern(chords, BeatsPerBar, BassLine, chord => chord.RootPosition(36)), 0.5),
            new Voice(Instruments.Kick, Accompaniment.Rhythm("x.......", 0.5, bars, BeatsPerBar), 0.28),
            new Voice(Instruments.Rim, Accompaniment.Rhythm("....x...", 0.5, bars, BeatsPerBar), 0.15),
            new Voice(Instruments.Shaker, Accompaniment.Rhythm("oxoxoxox", 0.5, bars, BeatsPerBar), 0.25),
        ]);
    }
}
