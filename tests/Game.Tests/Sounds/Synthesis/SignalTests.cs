/*
 * Tests how signals are mixed, levelled, faded and clipped. Tones of known height are placed at
 * known times, and the peak is read over index ranges that IndexAt gives for those times. The
 * operations return a signal, so a test can chain them and measure the end result.
 */
using Game.Sounds.Synthesis;

namespace Game.Tests.Sounds.Synthesis;

public class SignalTests
{
    [Fact]
    public void AToneStartsAtItsTimeAndWhatFallsPastTheEndIsDropped()
    {
        // The tone lasts 0.5 s but only 0.1 s is left after its start, so most of it has to be
        // dropped.
        var signal = new Signal(0.2).Add(new Tone(440, 0.5) { Envelope = Adsr.Held }, 0.1);
        var start = signal.IndexAt(0.1);

        Assert.Equal(0, signal.Peak(0, start));
        Assert.True(signal.Peak(start, signal.Length) > 0.9);
    }

    [Fact]
    public void WrappedMixingCarriesWhatRunsPastTheEndRoundToTheStart()
    {
        var circle = new Signal(1);
        var note = new Signal(0.3).Add(new Tone(440, 0.3) { Envelope = Adsr.Held });

        circle.AddWrapped(note, 0.9);

        // The note runs from 0.9 to 1.2 s, so its last 0.2 s land at the start. The limits 0.19,
        // 0.21 and 0.89 stay clear of the edges, where rounding to a sample would matter.
        Assert.True(circle.Peak(0, circle.IndexAt(0.19)) > 0.9);
        Assert.Equal(0, circle.Peak(circle.IndexAt(0.21), circle.IndexAt(0.89)));
    }

    [Fact]
    public void NormalisingSetsThePeakAndLeavesSilenceAlone()
    {
        var loud = new Signal(0.1).Add(new Tone(440, 0.1) { Gain = 0.2 }).NormalizePeak(-6);

        // About 0.501. The divisor is written 20.0 because -6 / 20 in integers is 0, which would
        // expect a peak of 1.
        Assert.Equal(Math.Pow(10, -6 / 20.0), loud.Peak(), 9);
        Assert.Equal(0, new Signal(0.1).NormalizePeak(-6).Peak());
    }

    [Fact]
    public void FadesRunFromAndToSilence()
    {
        var signal = new Signal(0.5).Add(new Tone(100, 0.5) { Wave = Waveform.Square, Softness = 0, Envelope = Adsr.Held }).FadeIn(0.1).FadeOut(0.1);

        Assert.Equal(0, signal[0]);
        Assert.Equal(0, signal[signal.Length - 1]);
        // 0.01 s is a tenth of the fade, where a straight line would reach 0.1; staying under 0.05
        // asks for a fade that starts more gently.
        Assert.True(signal.Peak(0, signal.IndexAt(0.01)) < 0.05);
        Assert.True(signal.Peak(signal.IndexAt(0.2), signal.IndexAt(0.3)) > 0.9);
    }

    [Fact]
    public void SoftClippingRoundsPeaksButKeepsFullScale()
    {
        var signal = new Signal(0.1).Add(new Tone(100, 0.1) { Envelope = Adsr.Held }).SoftClip(2);

        Assert.InRange(signal.Peak(), 0.99, 1.0);
        Assert.All(signal.ToArray(), sample => Assert.InRange(sample, -1, 1));
    }

    [Fact]
    public void MixingSignalsOfDifferentRatesIsRefused()
    {
        // 0.1 s is 2205 samples at one rate and 4410 at the other, so adding them index by index
        // would change the sound's speed and pitch.
        Assert.Throws<ArgumentException>(() => new Signal(0.1, 22050).Add(new Signal(0.1, 44100)));
    }
}
