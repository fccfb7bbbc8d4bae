/*
 * Checks the two tunes as written and as rendered into the bank, then how MusicComposer.Render
 * treats notes that overrun the loop and notes with an echo. The first tests take the tune by name
 * and its clip from the shared bank. The last two render one-bar tunes at tempo 60, where a beat
 * lasts one second, so beats and seconds can be compared directly.
 */
using Game.Sounds;
using Game.Sounds.Music;

namespace Game.Tests.Sounds.Music;

public class MusicComposerTests
{
    public static TheoryData<string, double> Tunes => new()
    {
        { SoundNames.MenuMusic, 32 },
        { SoundNames.PlayMusic, 38.4 },
    };

    [Theory]
    [MemberData(nameof(Tunes))]
    public void EachTuneLoopsForItsBarsAtItsTempo(string name, double seconds)
    {
        // Single throws unless exactly one tune bears the name, so a renamed tune fails here.
        var tune = new[] { MusicComposer.MenuTune, MusicComposer.PlayTune }.Single(candidate => candidate.Name == name);
        var clip = SoundBank.Shared.Get(name);

        Assert.Equal(seconds, tune.Duration, 9);
        Assert.InRange(tune.Duration, 20, 40);
        Assert.Equal((int)Math.Round(seconds * clip.SampleRate), clip.Samples.Length);
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void NoSecondOfATuneFallsSilent(string name, double seconds)
    {
        var clip = SoundBank.Shared.Get(name);
        var rate = clip.SampleRate;
        var whole = ClipMeasures.Rms(clip.Samples, 0, clip.Samples.Length);

        // A quarter of the tune's own level is 12 dB down: a thinner bar, not a gap.
        for (var second = 0; second < (int)seconds; second++)
        {
            // Each window is one second of samples. The cast drops a part second, so the last 0.4
            // s of a 38.4 s tune is not measured alone.
            Assert.True(ClipMeasures.Rms(clip.Samples, second * rate, rate) > whole / 4, $"{name} is nearly silent in second {second}");
        }
    }

    /// <summary>
    /// Pitch classes with C as 0: the first row is C major, the second F major, whose B flat is 10.
    /// </summary>
    public static TheoryData<string, int[]> Keys => new()
    {
        { SoundNames.MenuMusic, [0, 2, 4, 5, 7, 9, 11] },
        { SoundNames.PlayMusic, [5, 7, 9, 10, 0, 2, 4] },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryNoteOfATuneBelongsToItsMajorKey(string name, int[] scale)
    {
        var tune = new[] { MusicComposer.MenuTune, MusicComposer.PlayTune }.Single(candidate => candidate.Name == name);
        // Voices whose notes all have Midi 0 carry no pitch and are left out.
        var pitched = tune.Voices.Where(voice => voice.Notes.Any(note => note.Midi > 0));

        Assert.All(pitched.SelectMany(voice => voice.Notes), note => Assert.Contains(note.Midi % 12, scale));
    }

    [Fact]
    public void ANoteRingingPastTheLastBarSoundsAtTheStartOfTheLoop()
    {
        Instrument longTone = note => new Game.Sounds.Synthesis.Signal(2, note.SampleRate)
            .Add(new Game.Sounds.Synthesis.Tone(note.Frequency, 2) { Envelope = Game.Sounds.Synthesis.Adsr.Held });
        // The note starts at 3 s and its instrument sounds for 2 s, so it passes the 4 s end by
        // one second, which must land on the first second.
        var tune = new Tune("test.wrap", 60, 4, 1, [new Voice(longTone, [new Note(3, 1, 69)], 1)]);

        var pass = MusicComposer.Render(tune);

        Assert.Equal(4 * pass.SampleRate, pass.Length);
        Assert.True(Enumerable.Range(0, pass.IndexAt(0.9)).Max(i => Math.Abs(pass[i])) > 0.5);
        // Range takes a start and a count, so this looks at 1.1 s to 2.9 s, between the wrapped
        // tail and the note itself.
        Assert.Equal(0, Enumerable.Range(pass.IndexAt(1.1), pass.IndexAt(1.8)).Max(i => Math.Abs(pass[i])));
    }

    [Fact]
    public void AnEchoRepeatsEachNoteLaterAndSofter()
    {
        Instrument blip = note => new Game.Sounds.Synthesis.Signal(0.1, note.SampleRate)
            .Add(new Game.Sounds.Synthesis.Tone(note.Frequency, 0.1));
        var tune = new Tune("test.echo", 60, 4, 1, [new Voice(blip, [new Note(0, 0.1, 69)], 1) { EchoBeats = 2, EchoGain = 0.5 }]);

        var pass = MusicComposer.Render(tune);
        double Loudest(double from, double to) => Enumerable.Range(pass.IndexAt(from), pass.IndexAt(to) - pass.IndexAt(from)).Max(i => Math.Abs(pass[i]));

        // Half the gain, a little less than halved in level once the mix is soft-clipped.
        Assert.InRange(Loudest(2, 2.2) / Loudest(0, 0.2), 0.5, 0.8);
        // The note ends at 0.1 s and its echo begins at 2 s, so the gap must be exactly zero.
        Assert.Equal(0, Loudest(0.3, 1.9));
    }
}
