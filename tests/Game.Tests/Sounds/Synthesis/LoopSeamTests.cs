/*
 * Tests the steps that make a sound loop without a click: snapping pitches to whole cycles,
 * blending the overlap into the start, and turning the circle so it begins on a rising zero
 * crossing. The samples are copied before a step runs, so the result is compared with values the
 * step cannot have changed.
 */
using Game.Sounds.Synthesis;

namespace Game.Tests.Sounds.Synthesis;

public class LoopSeamTests
{
    [Theory]
    [InlineData(440.3, 2)]
    [InlineData(26, 1.6)]
    [InlineData(0.1, 2)]
    public void SnappedFrequenciesFitWholeCyclesInTheLoop(double frequency, double seconds)
    {
        var snapped = LoopSeam.Snap(frequency, seconds);
        var cycles = snapped * seconds;

        Assert.Equal(Math.Round(cycles), cycles, 9);
        Assert.True(cycles >= 1);
        // 440.3 Hz over 2 s is 880.6 cycles and snaps to 881, or 440.5 Hz. 0.1 Hz is only 0.2
        // cycles and is raised to one, 0.5 Hz; that move of 0.4 Hz exceeds the usual limit of
        // 0.25, hence the exception for a single cycle.
        Assert.True(Math.Abs(snapped - frequency) <= 0.5 / seconds || cycles == 1);
    }

    [Fact]
    public void ClosingBlendsTheOverlapOverTheStartAndKeepsTheRest()
    {
        var rendered = Signal.Noise(1 + LoopSeam.Overlap, 9).LowPass(500);
        var original = rendered.ToArray();

        var loop = LoopSeam.Close(rendered, 1);
        var samples = loop.ToArray();
        var length = rendered.IndexAt(1);

        Assert.Equal(length, samples.Length);
        // The first sample comes wholly from the overlap. It followed original[length - 1] in the
        // render, and that is still the loop's last sample, so the wave runs on across the seam as
        // it was drawn.
        Assert.Equal(original[length], samples[0], 12);
        Assert.Equal(original[length / 2], samples[length / 2]);
        Assert.Equal(original[length - 1], samples[^1]);
    }

    [Fact]
    public void AligningTurnsTheLoopToARisingZeroCrossingWithoutLosingAnything()
    {
        // A whole-cycle sine put 3 ms into the circle: its rising crossing is 66 samples in.
        var tone = new Signal(1).Add(new Tone(LoopSeam.Snap(50, 1), 1) { Envelope = Adsr.Held });
        var loop = new Signal(1).AddWrapped(tone, 0.003);
        var before = loop.ToArray();

        var samples = LoopSeam.AlignToZeroCrossing(loop, LoopSeam.AlignWindow).ToArray();

        Assert.True(samples[^1] < 0 && samples[0] >= 0);
        // The first sample tells how far the circle was turned; the rest must then follow in the
        // old order, wrapping at the end.
        var turn = Array.IndexOf(before, samples[0]);
        Assert.InRange(turn, 60, 70);
        Assert.Equal(before.Length, samples.Length);
        Assert.All(Enumerable.Range(0, samples.Length), i => Assert.Equal(before[(turn + i) % before.Length], samples[i]));
    }

    [Fact]
    public void ALoopWithoutAZeroCrossingIsLeftAsItIs()
    {
        // 0.1 Hz covers a hundredth of a cycle in 0.1 s, so the wave only climbs from 0 and never
        // crosses from below. The tone outlasts the signal, which keeps its ending out as well.
        var flat = new Signal(0.1).Add(new Tone(0.1, 0.2) { Envelope = Adsr.Held });

        var aligned = LoopSeam.AlignToZeroCrossing(flat, LoopSeam.AlignWindow);

        Assert.Same(flat, aligned);
    }
}
