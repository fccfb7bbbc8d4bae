/*
 * Synthesises the hospital's beeps, heartbeat, puffs of air and machine hum. Recipes links names
 * to rendering methods; the hum is the only loop, the rest are one-shots with hand-placed layers.
 * The monitor and the thermometer share the Beep envelope, so a change to it is heard in both.
 */
using Engine.Audio;
using Game.Sounds.Levels;
using Game.Sounds.Synthesis;

namespace Game.Sounds.Recipes;

/// <summary>The hospital's instruments: monitor, pressure bulb, thermometer, syringe and machines.</summary>
internal static class HospitalSounds
{
    private const double HumLoop = 2;
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>
    /// Quick but not instant edges keep the beeps from clicking at their start and end.
    /// </summary>
    private static readonly Adsr Beep = new(0.005, 0.02, 0.85, 0.03);

    public static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        SoundRecipe.OneShot(SoundNames.HeartbeatBeep, SoundKind.Voice, HeartbeatBeep),
        SoundRecipe.OneShot(SoundNames.Heartbeat, SoundKind.Effect, Heartbeat),
        SoundRecipe.OneShot(SoundNames.PressurePump, SoundKind.Effect, PressurePump),
        SoundRecipe.OneShot(SoundNames.ThermometerBeep, SoundKind.Voice, ThermometerBeep),
        SoundRecipe.OneShot(SoundNames.Injection, SoundKind.Effect, Injection),
        SoundRecipe.Loop(SoundNames.MachineHum, HumLoop, MachineHum),
    ];

    /// <summary>
    /// The second tone is an octave up at a tenth of the gain, which adds a little edge without
    /// being heard as a note of its own.
    /// </summary>
    private static Signal HeartbeatBeep() => new Signal(0.2)
        .Add(new Tone(SoundParts.Hz("B5"), 0.11) { Envelope = Beep })
        .Add(new Tone(SoundParts.Hz("B6"), 0.11) { Envelope = Beep, Gain = 0.1 });

    /// <summary>"Lub-dub", with a little overtone so small speakers can carry it.</summary>
    private static Signal Heartbeat() => new Signal(0.45)
        .Thump(0, 110, 70, 0.12)
        .Thump(0, 220, 150, 0.06, 0.4)
        .Thump(0.18, 120, 80, 0.1, 0.7)
        .Thump(0.18, 240, 160, 0.05, 0.3)
        .LowPass(900);

    /// <summary>The bulb squeezed ("pfff"), its rubber squeaking, then the valve ticking.</summary>
    private static Signal PressurePump()
    {
        // Attack and decay add up to the held 0.24 seconds and the sustain is 0, so the air has
        // died away before the valve ticks at 0.27.
        var air = SoundParts.Hiss(0.3, 91, 150, 900, Rate).Shape(new Adsr(0.06, 0.18, 0, 0.01), 0.24);
        return new Signal(0.4)
            .Add(air, 0, 0.6)
            .Add(Tone.Struck(520, 0.1, 0.02) with { SweepTo = 640, Wave = Waveform.Triangle, Gain = 0.25 })
            .Tick(0.27, 1500, 0.01, 92, 0.4);
    }

    private static Signal ThermometerBeep()
    {
        var signal = new Signal(0.36);
        for (var i = 0; i < 3; i++)
        {
            // Beeps start at 0, 0.12 and 0.24 seconds. Each is held for 0.07, leaving a gap of
            // 0.05, which is longer than Beep's release of 0.03, so they stay separate.
            signal.Add(new Tone(SoundParts.Hz("G6"), 0.07) { Envelope = Beep }, i * 0.12);
        }

        return signal;
    }

    /// <summary>The plunger's click, a puff of air and a small rising "pwip".</summary>
    private static Signal Injection()
    {
        var puff = SoundParts.Hiss(0.18, 94, 2500, 7000, Rate).Modulate(time => SoundParts.Hump(time, 0.18));
        // The puff begins at 0.02 and the tone at 0.03, just behind the click, so the three are
        // heard as one gesture.
        return new Signal(0.3)
            .Tick(0, 2000, 0.01, 93, 0.5)
            .Add(puff, 0.02, 0.35)
            .Add(new Tone(700, 0.15) { SweepTo = 1100, Envelope = new Adsr(0.02, 0.05, 0.6, 0.05), Gain = 0.3 }, 0.03);
    }

    /// <summary>A calm chord of sines that breathes slowly, for scanners and drips.</summary>
    private static Signal MachineHum(double seconds)
    {
        var breathing = LoopSeam.Snap(0.5, HumLoop);
        var signal = new Signal(seconds);
        foreach (var (frequency, gain) in new[] { (220.0, 0.5), (330.0, 0.2), (440.0, 0.1) })
        {
            // The pitches stand at 2:3:4, a root, its fifth and its octave. Over 2 seconds they
            // make 440, 660 and 880 whole cycles, so the chord meets itself at the seam.
            signal.Add(new Tone(LoopSeam.Snap(frequency, HumLoop), seconds) { Envelope = Adsr.Held, Gain = gain });
        }

        // One breath fills the loop, since 0.5 Hz over 2 seconds is a single cycle.
        return signal.Modulate(time => 0.85 + (0.15 * SoundParts.Wave(breathing, time)));
    }
}
