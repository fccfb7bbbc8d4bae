/*
 * Tests the waveforms and the pitch movement of tones. Single values come straight from
 * Oscillator.Sample; pitch is judged by rendering a tone and counting its rising zero crossings,
 * which over one second equals its frequency in hertz. Tones use the Held envelope so that the
 * waveform, not a decay, sets the measured height.
 */
using Game.Sounds.Synthesis;

namespace Game.Tests.Sounds.Synthesis;

public class OscillatorTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void EveryShapeStartsAtZeroAndSoundsAtItsFrequencyAndFullHeight(Waveform wave)
    {
        var signal = new Signal(1).Add(new Tone(441, 1) { Wave = wave, Envelope = Adsr.Held });
        var samples = signal.ToArray();

        Assert.Equal(0, Oscillator.Sample(wave, 0, 0.01, 0.5), 6);
        // One crossing either way is allowed, since a cycle cut by the start or end of the range
        // may not be counted.
        Assert.InRange(ClipMeasures.RisingCrossings(samples, 0, samples.Length), 440, 442);
        // The range lies well inside the tone, and the limit above 1 accepts a slight overshoot at
        // steep edges.
        Assert.InRange(signal.Peak(1000, 2000), 0.95, 1.1);
        Assert.InRange(samples.Average(), -0.01, 0.01);
    }

    [Fact]
    public void ASofterSquareHasRounderEdges()
    {
        // Just after the rise a hard square is already near the top; a soft one is still climbing.
        var hard = Oscillator.Sample(Waveform.Square, 0.02, 0.01, 0);
        var soft = Oscillator.Sample(Waveform.Square, 0.02, 0.01, 1);

        Assert.True(hard > 0.6);
        Assert.True(soft < hard);
    }

    [Fact]
    public void ASweepGlidesFromItsStartPitchToItsTarget()
    {
        var samples = new Signal(1).Add(new Tone(200, 1) { SweepTo = 800, Envelope = Adsr.Held }).ToArray();
        var tenth = samples.Length / 10;

        // A tenth of a second is counted, so times ten gives hertz. The pitch is already moving
        // within it, so the range reaches further above 200 than below.
        Assert.InRange(ClipMeasures.RisingCrossings(samples, 0, tenth) * 10, 180, 240);
        Assert.InRange(ClipMeasures.RisingCrossings(samples, samples.Length - tenth, samples.Length) * 10, 700, 800);
    }

    [Fact]
    public void VibratoWobblesThePitchButKeepsItsCentre()
    {
        var tone = new Tone(440, 1) { VibratoRate = 5, VibratoDepth = 0.02, Envelope = Adsr.Held };
        var pitches = Enumerable.Range(0, 1000).Select(i => tone.FrequencyAt(i / 1000.0)).ToArray();
        var samples = new Signal(1).Add(tone).ToArray();

        // The depth is a fraction of the pitch: 440 × 1.02 = 448.8 and 440 × 0.98 = 431.2. Five
        // whole wobbles fit into the second, so they cancel out in the crossing count.
        Assert.InRange(pitches.Max(), 448, 449);
        Assert.InRange(pitches.Min(), 431, 432);
        Assert.InRange(ClipMeasures.RisingCrossings(samples, 0, samples.Length), 439, 441);
    }

    [Fact]
    public void PartialsTooHighForTheSampleRateAreLeftOut()
    {
        // 11000 Hz lies just under 11025, half the sample rate of 22050, and must already be left
        // out entirely.
        var signal = new Signal(0.1).Add(new Tone(11000, 0.1) { Envelope = Adsr.Held });

        Assert.Equal(0, signal.Peak(0, signal.Length));
    }
}
