/*
 * Tests the noise source and the filters by their measurable effect on samples. Noise is checked
 * for repeatability and an even spread, and the filters by sending a full-height tone through and
 * reading the peak that is left. Filters change the signal they are called on and also return it,
 * so calls can be chained or the result dropped.
 */
using Game.Sounds.Synthesis;

namespace Game.Tests.Sounds.Synthesis;

public class NoiseAndFilterTests
{
    [Fact]
    public void NoiseIsTheSameForTheSameSeedAndDiffersOtherwise()
    {
        var first = Signal.Noise(0.1, 7).ToArray();

        Assert.Equal(first, Signal.Noise(0.1, 7).ToArray());
        Assert.NotEqual(first, Signal.Noise(0.1, 8).ToArray());
    }

    [Fact]
    public void NoiseFillsMinusOneToOneEvenly()
    {
        var samples = Signal.Noise(1, 3).ToArray();

        Assert.All(samples, sample => Assert.InRange(sample, -1, 1));
        // The mean of some 22,000 evenly spread values strays by about 0.004, so 0.02 leaves ample
        // room while still catching a lopsided generator.
        Assert.InRange(samples.Average(), -0.02, 0.02);
        Assert.InRange(samples.Max(), 0.99, 1);
        Assert.InRange(samples.Min(), -1, -0.99);
    }

    /// <summary>
    /// Columns are the filter, its cutoff or centre, the tone's frequency, and whether the tone
    /// should pass. Tones to be cut lie at least six times away from the cutoff, where even a
    /// gentle slope has taken effect.
    /// </summary>
    public static TheoryData<string, double, double, bool> Filters => new()
    {
        { "low-pass", 500, 100, true },
        { "low-pass", 500, 8000, false },
        { "high-pass", 500, 8000, true },
        { "high-pass", 500, 50, false },
        { "band-pass", 1000, 1000, true },
        { "band-pass", 1000, 6000, false },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void FiltersPassTheirBandAndCutTheRest(string filter, double cutoff, double frequency, bool passes)
    {
        var signal = new Signal(0.5).Add(new Tone(frequency, 0.5) { Envelope = Adsr.Held });
        // The result can be dropped because the filter has already altered signal itself, which is
        // measured next.
        _ = filter switch
        {
            "low-pass" => signal.LowPass(cutoff),
            "high-pass" => signal.HighPass(cutoff),
            _ => signal.BandPass(cutoff, 4),
        };

        // The first half is skipped to let the filter settle, and the last 1000 samples to keep
        // the tone's ending out of the peak.
        var gain = signal.Peak(signal.Length / 2, signal.Length - 1000);

        if (passes)
        {
            Assert.True(gain >= 0.9, $"{filter} at {cutoff} Hz keeps only {gain} of {frequency} Hz");
        }
        else
        {
            Assert.True(gain <= 0.15, $"{filter} at {cutoff} Hz lets {gain} of {frequency} Hz through");
        }
    }

    [Fact]
    public void AHighPassRemovesAnOffset()
    {
        // A quarter cycle in one second: the tone creeps from 0 to 1, close to a constant offset.
        var signal = new Signal(1).Add(new Tone(0.25, 1) { Envelope = Adsr.Held }).HighPass(20);

        Assert.True(signal.Peak(signal.Length / 2, signal.Length) < 0.02);
    }

    [Fact]
    public void ALowPassCutoffCanMoveWhileItRuns()
    {
        var signal = Signal.Noise(1, 4).LowPass(time => time < 0.5 ? 200 : 8000);
        var samples = signal.ToArray();
        var half = samples.Length / 2;

        // Mean step between neighbouring samples, which grows with the high frequencies let
        // through. It starts at from + 1 so that the first step stays inside the range.
        double Roughness(int from, int to) => Enumerable.Range(from + 1, to - from - 1).Average(i => Math.Abs(samples[i] - samples[i - 1]));

        Assert.True(Roughness(half, samples.Length) > 5 * Roughness(0, half));
    }
}
