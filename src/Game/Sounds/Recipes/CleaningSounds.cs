/*
 * Synthesises the washing sounds by layering filtered noise with short struck tones. Recipes pairs
 * names with the methods that render them. The looping methods are handed a length in seconds, yet
 * fit their rhythms to the loop constants, so a change of loop length must go through the constant
 * to keep the seam in step.
 */
using Engine.Audio;
using Game.Sounds.Levels;
using Game.Sounds.Synthesis;

namespace Game.Sounds.Recipes;

/// <summary>Water, foam and brushes of the washing scenes.</summary>
internal static class CleaningSounds
{
    private const double SprayLoop = 2;
    private const double ScrubLoop = 1.6;
    private const int Rate = AudioClip.DefaultSampleRate;

    public static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        SoundRecipe.Loop(SoundNames.WaterSpray, SprayLoop, WaterSpray),
        SoundRecipe.OneShot(SoundNames.FoamSquish, SoundKind.Effect, FoamSquish),
        SoundRecipe.Loop(SoundNames.Scrub, ScrubLoop, Scrub),
    ];

    /// <summary>A rushing spray that swells a little, with droplets pattering and a low splash under it.</summary>
    private static Signal WaterSpray(double seconds)
    {
        // 1.5 Hz makes 3 whole cycles in the 2-second loop and 3.5 Hz makes 7, so both swells end
        // where they began.
        var slow = LoopSeam.Snap(1.5, SprayLoop);
        var fast = LoopSeam.Snap(3.5, SprayLoop);
        var spray = SoundParts.Hiss(seconds, 61, 600, 3500, Rate)
            .Modulate(time => 0.8 + (0.12 * SoundParts.Wave(slow, time)) + (0.08 * SoundParts.Wave(fast, time)));
        var signal = new Signal(seconds)
            .Add(spray, 0, 0.5)
            .Add(SoundParts.Hiss(seconds, 62, 80, 400, Rate), 0, 0.3);
        foreach (var (time, index) in SoundParts.Scatter(63, 30, SprayLoop, seconds))
        {
            // The remainder keeps droplets from 2000 up to 3999 Hz: index 1 gives 2067, while
            // index 30 gives 2010 % 2000 = 10 and so 2010.
            var pitch = 2000 + (index * 67 % 2000);
            signal.Add(Tone.Struck(pitch, 0.015) with { SweepTo = pitch * 0.8, Gain = 0.1 }, time);
        }

        return signal;
    }

    /// <summary>Soft foam pressed: a bubbly swell with a few tiny pops and a low squelch.</summary>
    private static Signal FoamSquish()
    {
        const double length = 0.4;
        var bubbles = LoopSeam.Snap(28, length);
        // The cutoff rises from 500 Hz to 2000 Hz halfway, at 0.2 seconds, and falls back, so the
        // foam is brightest as it is loudest.
        var foam = SoundParts.Hiss(length, 64, 100, 6000, Rate)
            .LowPass(time => 500 + (1500 * Math.Sin(Math.PI * time / length)))
            .Modulate(time => (0.6 + (0.4 * SoundParts.Wave(bubbles, time))) * SoundParts.Hump(time, length));
        var signal = new Signal(length + 0.05)
            .Add(foam, 0, 0.6)
            .Add(new Tone(180, 0.2) { SweepTo = 120, Wave = Waveform.Triangle, Envelope = new Adsr(0.02, 0.1, 0.5, 0.08), Gain = 0.2 });
        foreach (var (time, index) in SoundParts.Scatter(65, 5, length - 0.05, length - 0.05))
        {
            // Later indexes pop higher: index 0 sweeps from 600 to 1200 Hz, index 4 from 1200 to
            // 2000.
            signal.Add(Tone.Struck(600 + (index * 150), 0.03, 0.003) with { SweepTo = 1200 + (index * 200), Gain = 0.25 }, time);
        }

        return signal;
    }

    /// <summary>Four brush strokes a pass: bright bristle noise swelling with each stroke, never quite silent.</summary>
    private static Signal Scrub(double seconds)
    {
        var strokes = LoopSeam.Snap(2.5, ScrubLoop);
        // Taking the absolute value gives one hump per half sine, so 2.5 a second over 1.6 seconds
        // makes the 4 strokes. The power of 0.7 widens them: 0.5 becomes about 0.62. Filter and
        // loudness share this curve and must stay in step.
        double Stroke(double time) => Math.Pow(Math.Abs(Math.Sin(Math.PI * strokes * time)), 0.7);
        return SoundParts.Hiss(seconds, 66, 700, 4500, Rate)
            .LowPass(time => 1800 + (2200 * Stroke(time)))
            .Modulate(time => 0.15 + (0.85 * Stroke(time)));
    }
}
