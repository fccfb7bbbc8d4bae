/*
 * Synthesises the fuel station's sounds from noise, struck tones, thumps and bells. Recipes ties
 * each name to its rendering method, with the filling sound as the one loop. One-shots place their
 * layers at fixed times inside a signal of fixed length, so moving a layer later may call for a
 * longer signal.
 */
using Engine.Audio;
using Game.Sounds.Levels;
using Game.Sounds.Synthesis;

namespace Game.Sounds.Recipes;

/// <summary>The fuel station: the flow into the tank, the nozzle, the price counter and the till.</summary>
internal static class FuelSounds
{
    private const double FillingLoop = 2;
    private const int Rate = AudioClip.DefaultSampleRate;

    public static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        SoundRecipe.Loop(SoundNames.FuelFilling, FillingLoop, Filling),
        SoundRecipe.OneShot(SoundNames.FuelClick, SoundKind.Click, FuelClick),
        SoundRecipe.OneShot(SoundNames.PriceTick, SoundKind.Click, PriceTick),
        SoundRecipe.OneShot(SoundNames.CashRegister, SoundKind.Effect, CashRegister),
        SoundRecipe.OneShot(SoundNames.OilGlug, SoundKind.Effect, OilGlug),
    ];

    /// <summary>A gurgling stream with rising bubbles, over the soft hum of the pump.</summary>
    private static Signal Filling(double seconds)
    {
        // In the 2-second loop the gurgle makes 12 whole cycles and the swell 1, so neither jumps
        // at the seam.
        var gurgle = LoopSeam.Snap(6, FillingLoop);
        var swell = LoopSeam.Snap(0.5, FillingLoop);
        // Multiplying the two waves lets the swell fade the gurgle in and out; where the swell
        // crosses zero, the level rests at 0.7.
        var stream = SoundParts.Hiss(seconds, 71, 200, 1800, Rate)
            .Modulate(time => 0.7 + (0.3 * SoundParts.Wave(gurgle, time) * SoundParts.Wave(swell, time)));
        // The hum is fitted to the loop as well, 200 cycles at 100 Hz, and its held envelope keeps
        // it from dipping at the seam.
        var signal = new Signal(seconds)
            .Add(stream, 0, 0.6)
            .Add(new Tone(LoopSeam.Snap(100, FillingLoop), seconds) { Wave = Waveform.Triangle, Envelope = Adsr.Held, Gain = 0.15 });
        foreach (var (time, index) in SoundParts.Scatter(72, 10, FillingLoop, seconds))
        {
            // Each bubble rises an octave from a start set by its index: index 0 goes from 250 to
            // 500 Hz, index 4 from 342 to 684.
            var pitch = 250 + (index * 23);
            signal.Add(Tone.Struck(pitch, 0.05, 0.004) with { SweepTo = pitch * 2, Gain = 0.3 }, time);
        }

        return signal.LowPass(5000);
    }

    private static Signal FuelClick() => new Signal(0.18)
        .Add(Tone.Struck(880, 0.06))
        .Add(Tone.Struck(1360, 0.04) with { Gain = 0.5 })
        .Thump(0, 200, 110, 0.08, 0.7)
        .Burst(0, 0.005, 73, 2000, 8000, 0.3);

    private static Signal PriceTick() => new Signal(0.06)
        .Tick(0, 2200, 0.014, 74)
        .Add(Tone.Struck(3300, 0.005) with { Gain = 0.2 });

    /// <summary>"Ka-ching": the drawer slides out and knocks, then the little bell rings.</summary>
    private static Signal CashRegister()
    {
        var drawer = SoundParts.Hiss(0.12, 75, 300, 2000, Rate).Modulate(time => SoundParts.Hump(time, 0.12));
        // The knock at 0.1 lands as the 0.12-second drawer noise runs out, and the three bells, a
        // C major chord, enter together just as it ends.
        return new Signal(1)
            .Add(drawer, 0, 0.3)
            .Thump(0.1, 120, 70, 0.08, 0.4)
            .Bell(0.12, SoundParts.Hz("C7"), 0.7)
            .Bell(0.12, SoundParts.Hz("E7"), 0.6, 0.7)
            .Bell(0.12, SoundParts.Hz("G7"), 0.5, 0.4)
            .LowPass(7000);
    }

    /// <summary>"Glug, glug, glug", each a little lower.</summary>
    private static Signal OilGlug()
    {
        var signal = new Signal(0.55);
        for (var i = 0; i < 3; i++)
        {
            var at = i * 0.16;
            // Glugs start at 0, 0.16 and 0.32 seconds from 320, 300 and 280 Hz. They share the end
            // pitch of 170, so the drop gets smaller each time.
            signal.Add(Tone.Struck(320 - (i * 20), 0.1, 0.005) with { SweepTo = 170 }, at)
                .Burst(at, 0.05, 76 + i, 150, 700, 0.2);
        }

        return signal.LowPass(2000);
    }
}
