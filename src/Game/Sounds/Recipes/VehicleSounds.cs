using Engine.Audio;
using Game.Sounds.Levels;
using Game.Sounds.Synthesis;

namespace Game.Sounds.Recipes;

/// <summary>Engines, horn, siren and the noises of loading a truck.</summary>
internal static class VehicleSounds
{
    private const double EngineLoop = 2;
    private const double SirenLoop = 2;
    private const int Rate = AudioClip.DefaultSampleRate;

    public static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        SoundRecipe.Loop(SoundNames.EngineIdle, EngineLoop, seconds => SteadyEngine(seconds, 44, 900, 0.3, 41)),
        SoundRecipe.Loop(SoundNames.EngineRunning, EngineLoop, seconds => SteadyEngine(seconds, 66, 1400, 0.4, 42)),
        SoundRecipe.OneShot(SoundNames.EngineStart, SoundKind.Effect, EngineStart),
        SoundRecipe.OneShot(SoundNames.DriveOff, SoundKind.Effect, DriveOff),
        SoundRecipe.OneShot(SoundNames.Horn, SoundKind.Voice, Horn),
        SoundRecipe.Loop(SoundNames.Siren, SirenLoop, Siren),
        SoundRecipe.OneShot(SoundNames.ShutterRoll, SoundKind.Effect, ShutterRoll),
        SoundRecipe.OneShot(SoundNames.LoadThud, SoundKind.Effect, LoadThud),
    ];

    /// <summary>
    /// A cartoon engine, "brum": a buzzy firing note and its octave, rounded off by
    /// <paramref name="brightness"/>, over a rumble; both follow <paramref name="firing"/>'s pitch
    /// and envelope.
    /// </summary>
    private static Signal Engine(double seconds, Tone firing, double brightness, double roughness, int seed)
    {
        var rumble = SoundParts.Hiss(seconds, seed, 60, 400, Rate).Shape(firing.Envelope, firing.Duration);
        return new Signal(seconds)
            .Add(firing with { Wave = Waveform.Saw, Gain = 0.6 })
            .Add(firing with { Frequency = firing.Frequency * 2, SweepTo = firing.SweepTo * 2, Wave = Waveform.Triangle, Gain = 0.2 })
            .LowPass(brightness)
            .LowPass(brightness * 2)
            .Add(rumble, 0, roughness);
    }

    /// <summary>A steady engine whose cylinders fire a little unevenly, every other beat softer.</summary>
    private static Signal SteadyEngine(double seconds, double firing, double brightness, double roughness, int seed)
    {
        var lump = LoopSeam.Snap(firing / 2, EngineLoop);
        var throb = LoopSeam.Snap(3.5, EngineLoop);
        return Engine(seconds, new Tone(2 * lump, seconds) { Envelope = Adsr.Held }, brightness, roughness, seed)
            .Modulate(time => (0.75 + (0.25 * SoundParts.Wave(lump, time))) * (0.9 + (0.1 * SoundParts.Wave(throb, time))));
    }

    /// <summary>The starter cranks "rr-rr-rr", then the engine catches, revs once and settles.</summary>
    private static Signal EngineStart()
    {
        var starter = new Signal(0.6)
            .Add(new Tone(95, 0.55) { Wave = Waveform.Square, Softness = 0.3, Envelope = new Adsr(0.02, 0, 1, 0.05), Gain = 0.4 })
            .Modulate(time => 0.3 + (0.7 * SoundParts.Wave(7, time, -0.25)))
            .LowPass(900);
        var running = new Tone(36, 1.1) { SweepTo = 52, SweepTime = 0.25, Envelope = new Adsr(0.05, 0.3, 0.7, 0.3) };
        return new Signal(2)
            .Add(starter)
            .Add(Engine(1.45, running, 1100, 0.35, 43), 0.5);
    }

    private static Signal DriveOff()
    {
        var revving = new Tone(44, 1.6) { SweepTo = 88, SweepTime = 1.4, Envelope = new Adsr(0.05, 0, 1, 0.4) };
        return Engine(2, revving, 1400, 0.4, 44).FadeOut(0.8);
    }

    /// <summary>"Meep meep": a major third on two soft squares, each beep scooping up into pitch.</summary>
    private static Signal Horn()
    {
        var signal = new Signal(0.5);
        foreach (var at in new[] { 0, 0.22 })
        {
            foreach (var note in new[] { "Bb4", "D5" })
            {
                var frequency = SoundParts.Hz(note);
                signal.Add(new Tone(frequency * 0.96, 0.16)
                {
                    Wave = Waveform.Square,
                    Softness = 0.6,
                    SweepTo = frequency,
                    SweepTime = 0.03,
                    Envelope = new Adsr(0.01, 0.05, 0.85, 0.05),
                    Gain = 0.5,
                }, at);
            }
        }

        return signal.LowPass(2500);
    }

    /// <summary>Two tones, half a second each, gliding briefly between them.</summary>
    private static Signal Siren(double seconds)
    {
        const double low = 740;
        const double high = 988;
        var centre = LoopSeam.Snap((low + high) / 2, SirenLoop);
        var tone = new Tone(centre, seconds)
        {
            Wave = Waveform.Triangle,
            Envelope = Adsr.Held,
            Gain = 0.6,
            VibratoRate = LoopSeam.Snap(1, SirenLoop),
            VibratoDepth = (high - low) / 2 / centre,
            VibratoWave = Waveform.Square,
            Softness = 0.3,
        };
        return new Signal(seconds)
            .Add(tone)
            .Add(tone with { Wave = Waveform.Sine, Gain = 0.4 })
            .LowPass(3000);
    }

    /// <summary>A rattle of slats rolling up, then the shutter settling with a clunk.</summary>
    private static Signal ShutterRoll()
    {
        var signal = new Signal(1.05);
        var random = new NoiseSource(45);
        foreach (var (time, index) in SoundParts.Every(1 / 22.0, 0.8))
        {
            signal.Tick(time, random.Between(700, 950), 0.02, 460 + index, random.Between(0.5, 1) * (1 - (time * 0.5)));
        }

        var rumble = SoundParts.Hiss(0.85, 46, 60, 400, Rate).Modulate(time => SoundParts.Hump(time, 0.85));
        return signal.Add(rumble, 0, 0.3).Thump(0.85, 160, 80, 0.15, 0.8).LowPass(5000);
    }

    /// <summary>A box landing on the truck bed: a soft low thud and the boards' wooden knock.</summary>
    private static Signal LoadThud() => new Signal(0.45)
        .Thump(0, 110, 55, 0.3, 0.8)
        .Add(Tone.Struck(260, 0.1) with { Gain = 0.6 })
        .Add(Tone.Struck(530, 0.05) with { Gain = 0.3 })
        .Burst(0, 0.06, 47, 200, 1500, 0.3)
        .Burst(0.05, 0.03, 48, 800, 3000, 0.1);
}
