using Game.Sounds;
using Game.Sounds.Levels;

namespace Game.Tests.Sounds.Levels;

/// <summary>The finished clips of the bank as a player hears them: each at its kind's level, none clipping or shrill.</summary>
public class BankLevelTests
{
    public static TheoryData<string> AllNames => new(SoundBank.Shared.Names);

    public static TheoryData<string> HeldNames => new(SoundBank.Shared.Names.Where(name => SoundLevels.IsHeld(SoundBank.Shared.KindOf(name))));

    private static LoudnessReading Read(string name)
    {
        var clip = SoundBank.Shared.Get(name);
        return LoudnessMeter.Measure(clip.Samples, clip.SampleRate, SoundBank.Shared.IsLoop(name));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EverySoundSitsInItsKindsLoudnessBand(string name)
    {
        var kind = SoundBank.Shared.KindOf(name);
        var band = SoundLevels.For(kind);
        var loudness = Read(name).Loudness;

        Assert.True(band.Contains(loudness), $"{name} ({kind}) reads {loudness:0.0} LUFS, outside {band.Quietest:0.0} to {band.Loudest:0.0}");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void NoSoundPeaksOverTheCeiling(string name)
    {
        Assert.True(Read(name).Peak <= SoundLevels.PeakCeiling + 0.01, $"{name} peaks at {Read(name).Peak:0.00} dBFS");
    }

    [Theory]
    [MemberData(nameof(HeldNames))]
    public void NoHeldSoundIsShrill(string name)
    {
        var reading = Read(name);

        Assert.True(
            reading.HighBand <= reading.Loudness - SoundLevels.HighBandMargin,
            $"{name} has {reading.HighBand:0.0} dBFS above 3 kHz against {reading.Loudness:0.0} LUFS in all");
    }

    [Theory]
    [InlineData(SoundNames.Siren, SoundKind.Steady)]
    [InlineData(SoundNames.EngineRunning, SoundKind.Steady)]
    [InlineData(SoundNames.FuelFilling, SoundKind.Steady)]
    [InlineData(SoundNames.MenuMusic, SoundKind.Music)]
    [InlineData(SoundNames.ButtonClick, SoundKind.Click)]
    [InlineData(SoundNames.Tap, SoundKind.Click)]
    [InlineData(SoundNames.SuccessChime, SoundKind.Effect)]
    [InlineData(SoundNames.Horn, SoundKind.Voice)]
    public void TheSoundsPlayersNamedAreLevelledAsWhatTheyAre(string name, SoundKind kind)
    {
        Assert.Equal(kind, SoundBank.Shared.KindOf(name));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void LoopsAreLevelledAsLoopsAndOneShotsAsOneShots(string name)
    {
        var kind = SoundBank.Shared.KindOf(name);

        // A loop levelled as an effect would stand 6 dB over the others for as long as it runs.
        Assert.Equal(SoundBank.Shared.IsLoop(name), kind is SoundKind.Steady or SoundKind.Music);
    }

    [Fact]
    public void TheSirenIsNoLongerLouderThanAButtonClick()
    {
        var siren = Read(SoundNames.Siren).Loudness;
        var click = Read(SoundNames.ButtonClick).Loudness;

        // The click reads low on a 400 ms meter for its 80 ms; by ear it is some 4 dB louder than it reads.
        Assert.True(siren <= click + 1, $"the siren reads {siren:0.0} LUFS against the click's {click:0.0}");
    }
}
