using Game.Sounds.Levels;
using Game.Sounds.Synthesis;

namespace Game.Sounds.Recipes;

/// <summary>Friendly farm voices: a buzzy source shaped by a few vowel resonances.</summary>
internal static class AnimalSounds
{
    public static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        SoundRecipe.OneShot(SoundNames.Moo, SoundKind.Voice, Moo),
        SoundRecipe.OneShot(SoundNames.Baa, SoundKind.Voice, Baa),
        SoundRecipe.OneShot(SoundNames.Quack, SoundKind.Voice, Quack),
    ];

    /// <summary>"Mmm-ooo": the mouth opens and closes again as the pitch falls.</summary>
    private static Signal Moo()
    {
        const double length = 1.3;
        var voice = new Signal(length).Add(new Tone(175, 0.95)
        {
            Wave = Waveform.Saw,
            SweepTo = 135,
            Envelope = new Adsr(0.12, 0.2, 0.8, 0.25),
            VibratoRate = 5,
            VibratoDepth = 0.015,
            VibratoDelay = 0.3,
        });
        var vowel = voice.Copy().BandPass(600, 3);
        return voice
            .LowPass(time => 300 + (900 * SoundParts.Hump(time, length - 0.1)))
            .LowPass(time => 300 + (900 * SoundParts.Hump(time, length - 0.1)))
            .Add(vowel, 0, 0.5);
    }

    /// <summary>"Baa-a-a": a bright vowel with the bleat's quick tremble.</summary>
    private static Signal Baa()
    {
        var voice = new Signal(0.85).Add(new Tone(330, 0.6)
        {
            Wave = Waveform.Saw,
            SweepTo = 300,
            Envelope = new Adsr(0.04, 0.1, 0.85, 0.15),
            VibratoRate = 8,
            VibratoDepth = 0.02,
        })
            .Modulate(time => 0.65 + (0.35 * SoundParts.Wave(9, time)));
        return Vowel(voice, (800, 3, 1), (1250, 4, 0.7)).Add(voice.LowPass(2500), 0, 0.3);
    }

    /// <summary>"Quack, quack": short and nasal.</summary>
    private static Signal Quack()
    {
        var voice = new Signal(0.55);
        foreach (var at in new[] { 0, 0.25 })
        {
            voice.Add(new Tone(300, 0.16) { Wave = Waveform.Saw, SweepTo = 230, Envelope = new Adsr(0.01, 0.05, 0.8, 0.05) }, at);
        }

        return Vowel(voice, (1000, 2.5, 1), (1700, 4, 0.5)).HighPass(400);
    }

    /// <summary>The voice through parallel resonators, one per formant (centre Hz, quality, gain).</summary>
    private static Signal Vowel(Signal voice, params (double Centre, double Quality, double Gain)[] formants)
    {
        var result = new Signal(voice.Duration, voice.SampleRate);
        foreach (var (centre, quality, gain) in formants)
        {
            result.Add(voice.Copy().BandPass(centre, quality), 0, gain);
        }

        return result;
    }
}
