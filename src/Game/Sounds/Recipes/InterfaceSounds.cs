/*
 * Synthesises the short cues of menus and buttons. Recipes pairs names with methods that each
 * build a fresh signal and stack layers on it at given times. Most cues put a quiet higher partial
 * or a burst of noise over a main tone, and pitch direction carries much of the meaning: Pop and
 * PlayButton sweep up, while FailBoop sinks.
 */
using Game.Sounds.Levels;
using Game.Sounds.Synthesis;

namespace Game.Sounds.Recipes;

/// <summary>Clicks, pops and little cues of the menus and buttons.</summary>
internal static class InterfaceSounds
{
    public static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        SoundRecipe.OneShot(SoundNames.ButtonClick, SoundKind.Click, ButtonClick),
        SoundRecipe.OneShot(SoundNames.Tap, SoundKind.Click, Tap),
        SoundRecipe.OneShot(SoundNames.PlayButton, SoundKind.Effect, PlayButton),
        SoundRecipe.OneShot(SoundNames.Pop, SoundKind.Click, Pop),
        SoundRecipe.OneShot(SoundNames.Whoosh, SoundKind.Effect, Whoosh),
        SoundRecipe.OneShot(SoundNames.Toggle, SoundKind.Click, Toggle),
        SoundRecipe.OneShot(SoundNames.CountdownBeep, SoundKind.Voice, CountdownBeep),
        SoundRecipe.OneShot(SoundNames.CameraShutter, SoundKind.Click, CameraShutter),
        SoundRecipe.OneShot(SoundNames.StampThud, SoundKind.Effect, StampThud),
        SoundRecipe.OneShot(SoundNames.Boing, SoundKind.Effect, Boing),
        SoundRecipe.OneShot(SoundNames.FailBoop, SoundKind.Voice, FailBoop),
    ];

    /// <summary>
    /// The 2800 Hz layer is an octave above the main tone's start and dies sooner, so it sharpens
    /// only the very beginning.
    /// </summary>
    private static Signal ButtonClick() => new Signal(0.08)
        .Add(Tone.Struck(1400, 0.03) with { SweepTo = 900 })
        .Add(Tone.Struck(2800, 0.012) with { Gain = 0.2 })
        .Burst(0, 0.01, 11, 300, 4000, 0.15);

    private static Signal Tap() => new Signal(0.06)
        .Tick(0, 1800, 0.025, 12)
        .Add(Tone.Struck(3600, 0.008) with { Gain = 0.12 });

    /// <summary>
    /// The sweep is over by 0.08 seconds. The first bell enters under its end at 0.05 and the
    /// second follows at 0.12, a fifth higher, so the cue keeps rising.
    /// </summary>
    private static Signal PlayButton() => new Signal(0.5)
        .Add(Tone.Struck(420, 0.12, 0.004) with { SweepTo = 900, SweepTime = 0.08 })
        .Bell(0.05, SoundParts.Hz("G5"), 0.25, 0.6)
        .Bell(0.12, SoundParts.Hz("D6"), 0.35, 0.5);

    /// <summary>
    /// The second tone is exactly double the first at both ends, 700 to 2600 against 350 to 1300,
    /// over the same 0.04 seconds. Change them together or the octave between them drifts apart.
    /// </summary>
    private static Signal Pop() => new Signal(0.1)
        .Add(Tone.Struck(350, 0.06, 0.003) with { SweepTo = 1300, SweepTime = 0.04 })
        .Add(Tone.Struck(700, 0.04, 0.003) with { SweepTo = 2600, SweepTime = 0.04, Gain = 0.15 });

    private static Signal Whoosh()
    {
        const double length = 0.45;
        // One hump drives both cutoff and loudness, so the noise opens up as it swells and darkens
        // as it fades, like something passing by.
        return SoundParts.Hiss(length, 13, 150, 9000, Engine.Audio.AudioClip.DefaultSampleRate)
            .LowPass(time => 300 + (2500 * SoundParts.Hump(time, length)))
            .Modulate(time => SoundParts.Hump(time, length));
    }

    /// <summary>
    /// The second tick is higher and a little softer, 0.05 seconds on, so the two are heard as a
    /// switch going over.
    /// </summary>
    private static Signal Toggle() => new Signal(0.1)
        .Tick(0, 1600, 0.015, 14)
        .Tick(0.05, 2100, 0.02, 15, 0.8);

    private static Signal CountdownBeep() => new Signal(0.22)
        .Add(new Tone(SoundParts.Hz("A5"), 0.14) { Envelope = new Adsr(0.008, 0.03, 0.8, 0.05) })
        .Add(new Tone(SoundParts.Hz("A6"), 0.14) { Envelope = new Adsr(0.008, 0.03, 0.8, 0.05), Gain = 0.12 });

    /// <summary>
    /// Two clicks with a swish between them: the swish starts at 0.015 and lasts 0.06 seconds, so
    /// it ends at 0.075, just before the second click at 0.08.
    /// </summary>
    private static Signal CameraShutter()
    {
        var swish = SoundParts.Hiss(0.06, 16, 1000, 5000, Engine.Audio.AudioClip.DefaultSampleRate)
            .Modulate(time => SoundParts.Hump(time, 0.06));
        return new Signal(0.18)
            .Burst(0, 0.008, 17, 2500, 8000)
            .Add(Tone.Struck(2400, 0.01) with { Gain = 0.5 })
            .Add(swish, 0.015, 0.25)
            .Burst(0.08, 0.01, 18, 2000, 7000, 0.8)
            .Add(Tone.Struck(1800, 0.015) with { Gain = 0.4 }, 0.08);
    }

    private static Signal StampThud() => new Signal(0.3)
        .Thump(0, 150, 70, 0.18, 0.8)
        .Add(Tone.Struck(320, 0.05) with { SweepTo = 220, Gain = 0.5 })
        .Burst(0, 0.04, 19, 300, 2000, 0.3);

    /// <summary>
    /// The pitch reaches 520 Hz after 0.12 seconds, and the fast 14 Hz vibrato then keeps it
    /// wobbling like a spring. The low-pass softens the triangle's upper partials.
    /// </summary>
    private static Signal Boing() => new Signal(0.4)
        .Add(Tone.Struck(220, 0.3, 0.005) with
        {
            Wave = Waveform.Triangle,
            SweepTo = 520,
            SweepTime = 0.12,
            VibratoRate = 14,
            VibratoDepth = 0.06,
        })
        .LowPass(3000);

    /// <summary>
    /// Two sagging notes: G4, about 392 Hz, slides to 370, then D4, about 294 Hz, slides to 262.
    /// Each is a pair of tones with the same sweep, so edit both halves alike. The first is held
    /// for 0.16 seconds and the second starts at 0.2, so only the first one's release reaches
    /// across.
    /// </summary>
    private static Signal FailBoop()
    {
        var envelope = new Adsr(0.01, 0.05, 0.7, 0.06);
        return new Signal(0.6)
            .Add(new Tone(SoundParts.Hz("G4"), 0.16) { SweepTo = 370, Envelope = envelope, Wave = Waveform.Triangle, Gain = 0.6 })
            .Add(new Tone(SoundParts.Hz("G4"), 0.16) { SweepTo = 370, Envelope = envelope, Gain = 0.5 })
            .Add(new Tone(SoundParts.Hz("D4"), 0.28) { SweepTo = 262, Envelope = envelope, Wave = Waveform.Triangle, Gain = 0.6, VibratoRate = 6, VibratoDepth = 0.01 }, 0.2)
            .Add(new Tone(SoundParts.Hz("D4"), 0.28) { SweepTo = 262, Envelope = envelope, Gain = 0.5 }, 0.2)
            .LowPass(1500);
    }
}
