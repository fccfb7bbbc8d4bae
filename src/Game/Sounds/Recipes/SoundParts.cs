using Game.Sounds.Music;
using Game.Sounds.Synthesis;

namespace Game.Sounds.Recipes;

/// <summary>The building blocks the effect recipes share: bells, ticks, thumps, noise bursts and scattered events.</summary>
internal static class SoundParts
{
    public static double Hz(string note) => Pitch.FromMidi(NoteName.ToMidi(note));

    /// <summary>A bell: harmonic partials that fade faster the higher they are, and a faint shimmer.</summary>
    public static Signal Bell(this Signal target, double at, double frequency, double decay, double gain = 1) => target
        .Add(Tone.Struck(frequency, decay) with { Gain = gain }, at)
        .Add(Tone.Struck(frequency * 2, decay * 0.45) with { Gain = 0.3 * gain }, at)
        .Add(Tone.Struck(frequency * 3, decay * 0.25) with { Gain = 0.1 * gain }, at)
        .Add(Tone.Struck(frequency * 4.16, decay * 0.12) with { Gain = 0.05 * gain }, at);

    /// <summary>A short click: a struck triangle with a breath of high noise on its front.</summary>
    public static Signal Tick(this Signal target, double at, double frequency, double decay, int seed, double gain = 1) => target
        .Add(Tone.Struck(frequency, decay, 0.001) with { Wave = Waveform.Triangle, Gain = gain }, at)
        .Burst(at, decay * 0.5, seed, 2000, 8000, 0.3 * gain);

    /// <summary>A soft low knock that drops in pitch, the body of drops, stamps and loads.</summary>
    public static Signal Thump(this Signal target, double at, double from, double to, double decay, double gain = 1) => target
        .Add(Tone.Struck(from, decay, 0.003) with { SweepTo = to, SweepTime = decay * 0.5, Gain = gain }, at);

    /// <summary>A percussive burst of band-limited noise.</summary>
    public static Signal Burst(this Signal target, double at, double decay, int seed, double low, double high, double gain = 1, double attack = 0.001)
    {
        var burst = Signal.Noise(attack + decay + 0.002, seed, target.SampleRate)
            .Band(low, high)
            .Band(low, high)
            .Shape(Adsr.Percussive(attack, decay), attack + decay);
        return target.Add(burst, at, gain * NoiseLevel(low, high, target.SampleRate));
    }

    /// <summary>Steady band-limited noise of about unit loudness whatever the band, for hisses and rumbles.</summary>
    public static Signal Hiss(double seconds, int seed, double low, double high, int sampleRate) =>
        Signal.Noise(seconds, seed, sampleRate).Band(low, high).Band(low, high).Scale(NoiseLevel(low, high, sampleRate));

    /// <summary>
    /// Times of <paramref name="count"/> events scattered over one loop pass, repeated pass after
    /// pass up to <paramref name="seconds"/>, each with its index in the pass; the same events
    /// fall in every pass, so the rendered overlap matches the loop's start.
    /// </summary>
    public static IEnumerable<(double Time, int Index)> Scatter(int seed, int count, double loopSeconds, double seconds)
    {
        var random = new NoiseSource(seed);
        var offsets = Enumerable.Range(0, count).Select(_ => random.NextUnit() * loopSeconds).ToArray();
        for (var pass = 0.0; pass < seconds; pass += loopSeconds)
        {
            for (var i = 0; i < count; i++)
            {
                yield return (pass + offsets[i], i);
            }
        }
    }

    /// <summary>Evenly spaced times from zero up to <paramref name="seconds"/>, with their count.</summary>
    public static IEnumerable<(double Time, int Index)> Every(double period, double seconds)
    {
        var index = 0;
        for (var time = 0.0; time < seconds; time = ++index * period)
        {
            yield return (time, index);
        }
    }

    /// <summary>A sine between 0 and 1 at <paramref name="rate"/> Hz; snap the rate for loops.</summary>
    public static double Wave(double rate, double time, double phase = 0) =>
        0.5 + (0.5 * Math.Sin(Math.Tau * ((rate * time) + phase)));

    /// <summary>A smooth hump from 0 at the start to 1 in the middle and back to 0 at <paramref name="length"/>.</summary>
    public static double Hump(double time, double length) =>
        time <= 0 || time >= length ? 0 : Math.Pow(Math.Sin(Math.PI * time / length), 2);

    /// <summary>Gain that brings white noise filtered to a band up to roughly unit level, so bands mix by ear.</summary>
    private static double NoiseLevel(double low, double high, int sampleRate)
    {
        var share = Math.Clamp((Math.Min(high, sampleRate / 2.0) - low) / (sampleRate / 2.0), 0.01, 1);
        return 1 / Math.Sqrt(share);
    }
}
