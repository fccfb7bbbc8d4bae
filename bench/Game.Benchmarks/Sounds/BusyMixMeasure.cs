/*
 * Builds each moment in two stages: the looping sounds are summed into a bed, then the effects are
 * added to a copy of it. The loudness of the bed is read against that of the limited mix, and the
 * peak is taken on both sides of the limiter. Each moment becomes one row of a Markdown table.
 */
using System.Globalization;
using Engine.Desktop.Audio;
using Game.Sounds;
using Game.Sounds.Levels;

namespace Game.Benchmarks.Sounds;

/// <summary>
/// Sums a few busy moments of play sample by sample, as the mixer does at full volume, and reads
/// the bed of loops and music against the whole: how far the effects stand out and how hard the
/// limiter has to work.
/// </summary>
internal static class BusyMixMeasure
{
    private const double Seconds = 3;

    private static readonly (string Title, string[] Bed, string[] Effects)[] Moments =
    [
        ("ambulance on the road", [SoundNames.Siren, SoundNames.EngineRunning, SoundNames.PlayMusic], [SoundNames.ButtonClick, SoundNames.Horn]),
        ("filling up at the pump", [SoundNames.FuelFilling, SoundNames.EngineIdle, SoundNames.PlayMusic], [SoundNames.PriceTick, SoundNames.CashRegister]),
        ("train at the station", [SoundNames.TrainRunning, SoundNames.TrackClatter, SoundNames.PlayMusic], [SoundNames.TrainWhistle, SoundNames.StationBell]),
        ("level done in the workshop", [SoundNames.Grinder, SoundNames.Welding, SoundNames.MenuMusic], [SoundNames.LevelComplete, SoundNames.TaDa, SoundNames.Sparkle, SoundNames.Tap]),
    ];

    public static void Run(SoundBank bank, TextWriter output)
    {
        output.WriteLine("| moment | bed LUFS | with effects LUFS | peak before limiter dBFS | peak after dBFS |");
        output.WriteLine("| --- | ---: | ---: | ---: | ---: |");
        foreach (var (title, bed, effects) in Moments)
        {
            // The first bed sound sets the rate for the whole moment. Samples are added index by
            // index without resampling, so every sound listed must share it.
            var rate = bank[bed[0]].SampleRate;
            var bedMix = new float[(int)(Seconds * rate)];
            foreach (var name in bed)
            {
                AddLooped(bedMix, bank[name].Samples);
            }

            // A copy, because bedMix must stay free of effects for its own loudness reading below.
            var mix = (float[])bedMix.Clone();
            foreach (var name in effects)
            {
                var samples = bank[name].Samples;
                // Each effect plays once from the start of the moment, and anything beyond the
                // three seconds is cut off.
                for (var i = 0; i < samples.Length && i < mix.Length; i++)
                {
                    mix[i] += samples[i];
                }
            }

            // Read before the limiter runs, since it changes mix in place.
            var before = Peak(mix);
            new SoftLimiter(rate).Process(mix);
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"| {title} | {LoudnessMeter.Measure(bedMix, rate, false).Loudness:0.0} | {LoudnessMeter.Measure(mix, rate, false).Loudness:0.0} | {before:0.0} | {Peak(mix):0.0} |"));
        }
    }

    private static void AddLooped(float[] mix, float[] loop)
    {
        // The index wraps, so a short loop repeats until the mix is full; the loop needs at least
        // one sample, or the remainder divides by zero.
        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] += loop[i % loop.Length];
        }
    }

    /// <summary>
    /// Full scale is 1.0: a peak of 1.0 gives 0 dBFS, 0.5 about -6.0 and 2.0 about +6.0, so an
    /// unlimited sum can read above zero. Silence gives negative infinity.
    /// </summary>
    private static double Peak(float[] samples) => 20 * Math.Log10(samples.Max(MathF.Abs));
}
