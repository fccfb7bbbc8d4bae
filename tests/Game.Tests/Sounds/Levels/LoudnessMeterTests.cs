/*
 * Checks LoudnessMeter against tones whose readings can be worked out by hand. Each test builds a
 * Signal, mostly through Sine, measures it as a loop or a one-shot, and compares loudness, RMS,
 * peak or high band in decibels. The expected values rest on a 0.4 s window, the loudest of which
 * gives the loudness.
 */
using Game.Sounds.Levels;
using Game.Sounds.Synthesis;

namespace Game.Tests.Sounds.Levels;

public class LoudnessMeterTests
{
    private const int Rate = 22050;

    private static Signal Sine(double frequency, double seconds, double amplitude = 1) =>
        new Signal(seconds, Rate).Add(new Tone(frequency, seconds) { Envelope = Adsr.Held, Gain = amplitude });

    [Fact]
    public void AFullScaleSineNearOneKilohertzReadsMinusThree()
    {
        var reading = LoudnessMeter.Measure(Sine(997, 1), circular: false);

        // A sine's RMS is its peak divided by √2, and 20·log10(0.707) is -3.01 dB. The weighting
        // must leave a tone near 1 kHz almost untouched for loudness to agree.
        Assert.Equal(-3.0, reading.Loudness, 0.15);
        Assert.Equal(-3.0, reading.Rms, 0.05);
        Assert.Equal(0.0, reading.Peak, 0.05);
    }

    [Theory]
    [InlineData(60, 3000, 3)] // the ear (and the weighting) hears the top far more than the bottom
    [InlineData(500, 3000, 3)]
    [InlineData(1000, 1000, -0.1)]
    public void TheWeightingHearsHighTonesLouderThanLowOnesOfTheSameLevel(double low, double high, double atLeast)
    {
        var lower = LoudnessMeter.Measure(Sine(low, 1, 0.5), circular: false).Loudness;
        var higher = LoudnessMeter.Measure(Sine(high, 1, 0.5), circular: false).Loudness;

        Assert.True(higher - lower >= atLeast, $"{high} Hz reads {higher - lower:0.0} dB over {low} Hz");
    }

    [Fact]
    public void AShortClickReadsAsMuchQuieterThanAHeldToneOfTheSamePeak()
    {
        // The 0.04 s tone sits in 0.4 s of signal, so one window holds a tenth of the held tone's
        // energy: 10·log10(0.1) = -10 dB.
        var click = new Signal(0.4, Rate).Add(Sine(997, 0.04));
        var held = Sine(997, 1);

        var difference = LoudnessMeter.Measure(held, false).Loudness - LoudnessMeter.Measure(click, false).Loudness;

        Assert.Equal(10, difference, 0.5); // a tenth of the window
    }

    [Fact]
    public void TheLoudestWindowCountsAndTheRestOfTheClipDoesNot()
    {
        // The burst outlasts one window, and the tail is 40 dB below it. Averaging the whole 3 s
        // would read about -10.8 instead of -3.
        var burstThenQuiet = new Signal(3, Rate).Add(Sine(997, 0.5)).Add(Sine(997, 2.5, 0.01), 0.5);

        Assert.Equal(-3.0, LoudnessMeter.Measure(burstThenQuiet, false).Loudness, 0.2);
    }

    [Fact]
    public void ALoopIsReadRoundItsSeam()
    {
        // Loud for the last and first 0.2 s: only a window across the seam holds the whole 0.4 s.
        var loop = new Signal(2, Rate).Add(Sine(1000, 0.2)).Add(Sine(1000, 0.2), 1.8);

        var round = LoudnessMeter.Measure(loop, circular: true).Loudness;
        var straight = LoudnessMeter.Measure(loop, circular: false).Loudness;

        Assert.Equal(-3.0, round, 0.2);
        // Without wrapping, a window holds at most 0.2 s of tone, which is half the energy and so
        // 3 dB less.
        Assert.Equal(-6.0, straight, 0.3);
    }

    [Theory]
    [InlineData(5000, -4.5, -3)]
    [InlineData(500, -200, -45)]
    public void TheHighBandHoldsOnlyWhatLiesAboveThreeKilohertz(double frequency, double lowest, double highest)
    {
        Assert.InRange(LoudnessMeter.Measure(Sine(frequency, 1), false).HighBand, lowest, highest);
    }

    [Fact]
    public void SilenceReadsAsNothingAtAll()
    {
        // Zero energy has no finite decibel value, so negative infinity is the expected reading,
        // not an error.
        var reading = LoudnessMeter.Measure(new Signal(0.5, Rate), false);

        Assert.True(double.IsNegativeInfinity(reading.Loudness) && double.IsNegativeInfinity(reading.Peak));
    }
}
