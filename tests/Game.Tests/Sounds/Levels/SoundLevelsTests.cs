/*
 * Checks that SoundLevels.Level brings a signal to the target of its kind, and that the levels of
 * the kinds fit together. The tests build a Signal, let Level change it in place, then measure the
 * same object with LoudnessMeter. Edge cases are a click held back by the peak ceiling, a shrill
 * tone and pure silence.
 */
using Game.Sounds.Levels;
using Game.Sounds.Synthesis;

namespace Game.Tests.Sounds.Levels;

public class SoundLevelsTests
{
    /// <summary>
    /// Gains from 0.01 to 1 span 40 dB, so Level has to both raise and lower.
    /// </summary>
    public static TheoryData<SoundKind, double> Sources => new()
    {
        { SoundKind.Effect, 0.01 },
        { SoundKind.Effect, 1 },
        { SoundKind.Steady, 0.3 },
        { SoundKind.Music, 0.9 },
        { SoundKind.Voice, 0.05 },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void AHeldSoundIsBroughtToItsKindsTargetFromAnyLevel(SoundKind kind, double gain)
    {
        var signal = new Signal(1).Add(new Tone(440, 1) { Gain = gain });

        SoundLevels.Level(signal, kind, circular: false);

        Assert.Equal(SoundLevels.For(kind).Target, LoudnessMeter.Measure(signal, false).Loudness, 0.01);
    }

    [Fact]
    public void AClickTooPeakyToReachItsTargetStopsAtThePeakCeiling()
    {
        // A 4 ms strike has a high peak but little energy, so the gain meets the peak ceiling
        // before the loudness meets its target.
        var click = new Signal(0.05).Add(Tone.Struck(1500, 0.004));

        SoundLevels.Level(click, SoundKind.Click, circular: false);
        var reading = LoudnessMeter.Measure(click, false);

        Assert.Equal(SoundLevels.PeakCeiling, reading.Peak, 0.01);
        Assert.True(reading.Loudness < SoundLevels.For(SoundKind.Click).Quietest, "such a click reads too quiet, which the bank's band check reports");
    }

    [Theory]
    [InlineData(3500, false)]
    [InlineData(5000, false)]
    [InlineData(1000, true)]
    [InlineData(2000, true)]
    public void TheShrillnessRuleRefusesAHeldToneAboveThreeKilohertz(double frequency, bool gentle)
    {
        var tone = new Signal(1).Add(new Tone(frequency, 1) { Envelope = Adsr.Held });
        SoundLevels.Level(tone, SoundKind.Steady, circular: false);
        var reading = LoudnessMeter.Measure(tone, false);

        // Compares the rule's outcome with the expected flag, so the test fails both when a shrill
        // tone passes and when a gentle one is refused.
        Assert.Equal(gentle, reading.HighBand <= reading.Loudness - SoundLevels.HighBandMargin);
    }

    [Fact]
    public void SilenceStaysSilent()
    {
        var silence = new Signal(0.2);

        SoundLevels.Level(silence, SoundKind.Effect, circular: false);

        // Silence reads as negative infinity, and a gain worked out from that would be infinite;
        // zero times infinity is NaN, which this would catch.
        Assert.Equal(0, silence.Peak());
    }

    [Fact]
    public void EveryKindHasALevelAndTheKindsStackEffectsOverLoopsOverMusic()
    {
        Assert.All(Enum.GetValues<SoundKind>(), kind => Assert.True(SoundLevels.For(kind).Target < SoundLevels.PeakCeiling));
        Assert.True(SoundLevels.For(SoundKind.Effect).Quietest > SoundLevels.For(SoundKind.Steady).Loudest);
        // Unlike effects over loops, these two bands may overlap, but by less than 1 dB.
        Assert.True(SoundLevels.For(SoundKind.Steady).Quietest > SoundLevels.For(SoundKind.Music).Loudest - 1);
    }
}
