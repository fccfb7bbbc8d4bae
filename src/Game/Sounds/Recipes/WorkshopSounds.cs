/*
 * Builds the workshop loops by mixing band-limited hiss with steady tones, then dulling the whole
 * mix with a low-pass. Every modulation rate and tone frequency goes through LoopSeam.Snap with
 * the same Loop, so the cycles meet at the seam. Welding also scatters crackles that recur in each
 * pass.
 */
using Engine.Audio;
using Game.Sounds.Synthesis;

namespace Game.Sounds.Recipes;

/// <summary>The welding station's tools: torch, grinder and spray can.</summary>
internal static class WorkshopSounds
{
    private const double Loop = 2;
    private const int Rate = AudioClip.DefaultSampleRate;

    public static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        SoundRecipe.Loop(SoundNames.Welding, Loop, Welding),
        SoundRecipe.Loop(SoundNames.Grinder, Loop, Grinder),
        SoundRecipe.Loop(SoundNames.SprayPaint, Loop, SprayPaint),
    ];

    /// <summary>A fluttering hiss full of little crackles, over the arc's low hum.</summary>
    private static Signal Welding(double seconds)
    {
        var flutter = LoopSeam.Snap(7, Loop);
        var hiss = SoundParts.Hiss(seconds, 81, 2500, 7000, Rate).Modulate(time => 0.8 + (0.2 * SoundParts.Wave(flutter, time)));
        var signal = new Signal(seconds)
            .Add(hiss, 0, 0.25)
            .Add(new Tone(LoopSeam.Snap(120, Loop), seconds) { Envelope = Adsr.Held, Gain = 0.12 })
            .Add(new Tone(LoopSeam.Snap(240, Loop), seconds) { Envelope = Adsr.Held, Gain = 0.06 });
        foreach (var (time, index) in SoundParts.Scatter(82, 90, Loop, seconds))
        {
            // Length, seed and loudness come from the index alone, so a crackle is identical in
            // every pass. Index 7 gives a 0.005 s decay, seed 827 and gain 0.3 + 49 / 100 = 0.79.
            signal.Burst(time, 0.003 + (index % 5 * 0.001), 820 + index, 1500, 9000, 0.3 + (index * 37 % 70 / 100.0));
        }

        return signal.LowPass(5000);
    }

    /// <summary>A wheel's whine with a slight waver, the motor under it and gritty sparks on top.</summary>
    private static Signal Grinder(double seconds)
    {
        var grit = LoopSeam.Snap(30, Loop);
        // The vibrato depth is a fraction of the frequency: 0.004 sways 1150 Hz by about 4.6 Hz.
        // The octave copied from this tone below keeps the same waver.
        var whine = new Tone(LoopSeam.Snap(1150, Loop), seconds)
        {
            Wave = Waveform.Triangle,
            Envelope = Adsr.Held,
            Gain = 0.25,
            VibratoRate = LoopSeam.Snap(6, Loop),
            VibratoDepth = 0.004,
        };
        var sparks = SoundParts.Hiss(seconds, 83, 2000, 7000, Rate).Modulate(time => 0.7 + (0.3 * SoundParts.Wave(grit, time)));
        return new Signal(seconds)
            .Add(whine)
            .Add(whine with { Frequency = LoopSeam.Snap(2300, Loop), Wave = Waveform.Sine, Gain = 0.08 })
            .Add(new Tone(LoopSeam.Snap(95, Loop), seconds) { Wave = Waveform.Triangle, Envelope = Adsr.Held, Gain = 0.25 })
            .Add(sparks, 0, 0.35)
            .LowPass(6000);
    }

    private static Signal SprayPaint(double seconds)
    {
        // Only the upper hiss flutters, between 0.9 and 1; the lower one has its own seed and
        // stays steady.
        var flutter = LoopSeam.Snap(4, Loop);
        var spray = SoundParts.Hiss(seconds, 84, 1500, 5000, Rate).Modulate(time => 0.9 + (0.1 * SoundParts.Wave(flutter, time)));
        return new Signal(seconds)
            .Add(spray, 0, 0.6)
            .Add(SoundParts.Hiss(seconds, 85, 600, 1800, Rate), 0, 0.4)
            .LowPass(4000);
    }
}
