/*
 * Checks the text notation for music and the notes made from it. Note names, melodies, chords and
 * rhythm grids are parsed from strings, and malformed ones must throw FormatException.
 * Accompaniment then turns chord progressions into patterns and strums. Results are compared as
 * Note values of beat, length, MIDI number and velocity.
 */
using Game.Sounds.Music;

namespace Game.Tests.Sounds.Music;

public class ScoreTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("Bb3", 58)]
    [InlineData("F#5", 78)]
    [InlineData("B-1", 11)]
    public void NoteNamesReadAsMidiNumbers(string name, int midi)
    {
        // The octave changes at C, and C4 is 60: Bb3 is (3 + 1) · 12 + 10 = 58, and B-1 is 0 + 11.
        Assert.Equal(midi, NoteName.ToMidi(name));
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx4")]
    [InlineData("")]
    public void AMalformedNoteNameIsRefused(string name)
    {
        Assert.Throws<FormatException>(() => NoteName.ToMidi(name));
    }

    [Fact]
    public void AMelodyPlacesNotesBarByBarAndSkipsRests()
    {
        // A rest yields no note but still takes its time, so E4 falls on beat 2. The bar line puts
        // G4 on beat 4.
        var notes = Melody.Parse("C4:1 r:1 E4:2 | G4:0.5 r:3.5", 4, 0.8);

        Assert.Equal(
            new[] { new Note(0, 1, 60, 0.8), new Note(2, 2, 64, 0.8), new Note(4, 0.5, 67, 0.8) },
            notes);
    }

    [Theory]
    [InlineData("C4:1 E4:2 | G4:4")]
    [InlineData("C4:4 | G4:2 G4:2 A4:1")]
    [InlineData("C4 E4 G4 C5")]
    [InlineData("C4:0 E4:4")]
    public void AMelodyWhoseBarsDoNotAddUpIsRefused(string score)
    {
        // In order: a bar of 3 beats, a bar of 5, notes without lengths, and a zero length that is
        // refused although its bar sums to 4.
        Assert.Throws<FormatException>(() => Melody.Parse(score, 4));
    }

    [Theory]
    [InlineData("C", 55, new[] { 55, 60, 64 })]
    [InlineData("Am", 55, new[] { 57, 60, 64 })]
    [InlineData("Bb", 48, new[] { 50, 53, 58 })]
    public void ClosedChordsStayWithinAnOctaveOfTheFloor(string name, int floor, int[] expected)
    {
        // Each chord tone takes its lowest place at or above the floor, then the tones are sorted.
        // Bb over 48 gives 58, 50 and 53, so the root ends on top.
        Assert.Equal(expected, Chord.Parse(name).Closed(floor));
    }

    [Theory]
    [InlineData("G7", 40, new[] { 43, 47, 50, 53 })]
    [InlineData("Dm", 40, new[] { 50, 53, 57 })]
    [InlineData("E", 40, new[] { 40, 44, 47 })]
    public void RootPositionStacksOnTheLowestRootAboveTheFloor(string name, int floor, int[] expected)
    {
        // The root may lie on the floor itself, as E does at 40; D at 38 is too low, so Dm starts
        // at 50.
        Assert.Equal(expected, Chord.Parse(name).RootPosition(floor));
    }

    [Theory]
    [InlineData("Cmaj9")]
    [InlineData("X")]
    [InlineData("")]
    public void AnUnknownChordIsRefused(string name)
    {
        Assert.Throws<FormatException>(() => Chord.Parse(name));
    }

    [Fact]
    public void APatternPicksChordTonesBarByBarAndClimbsOctavesPastTheTop()
    {
        var bars = Chord.Progression("C | G");
        PatternStep[] steps = [new(0, 1, 0), new(1, 1, 3, 0.5)];

        // Tone index 3 is one past the top of a triad, so it returns to the root an octave up: 48
        // becomes 60, and 55 becomes 67.
        var notes = Accompaniment.Pattern(bars, 4, steps, chord => chord.RootPosition(48));

        Assert.Equal(
            new[] { new Note(0, 1, 48), new Note(1, 1, 60, 0.5), new Note(4, 1, 55), new Note(5, 1, 67, 0.5) },
            notes);
    }

    [Fact]
    public void AStrumSpreadsTheChordUpwardsAndEndsEveryStringTogether()
    {
        var notes = Accompaniment.Strum(Chord.Progression("C"), 4, [new PatternStep(1, 1)], chord => chord.Closed(60), 0.1);

        Assert.Equal(new[] { 60, 64, 67 }, notes.Select(note => note.Midi));
        Assert.Equal(new[] { 1.0, 1.1, 1.2 }, notes.Select(note => Math.Round(note.Beat, 9)));
        // Each later string is shortened by its delay: lengths 1.0, 0.9 and 0.8 from beats 1.0,
        // 1.1 and 1.2 all end at 2.0.
        Assert.All(notes, note => Assert.Equal(2.0, note.Beat + note.Beats, 9));
    }

    [Fact]
    public void ARhythmGridRepeatsEachBarWithFullAndSoftHits()
    {
        // Four marks of one beat fill a four-beat bar, played twice: x hits at 1, o at 0.5, and a
        // dot adds no note.
        var notes = Accompaniment.Rhythm("x.o.", 1, 2, 4);

        Assert.Equal(new[] { 0.0, 2, 4, 6 }, notes.Select(note => note.Beat));
        Assert.Equal(new[] { 1.0, 0.5, 1, 0.5 }, notes.Select(note => note.Velocity));
    }

    [Fact]
    public void ARhythmGridWithAStrangeMarkIsRefused()
    {
        Assert.Throws<FormatException>(() => Accompaniment.Rhythm("x-x-", 0.5, 1, 4));
    }
}
