using Engine.Audio;
using Game.Sounds.Levels;
using Game.Sounds.Synthesis;

namespace Game.Sounds.Music;

/// <summary>
/// Plays tunes into looping clips. Notes are mixed round a circle one pass long, so the tails
/// of the last bar ring on into the first and the loop has no seam.
/// </summary>
public static class MusicComposer
{
    private const double Drive = 1.5;

    /// <summary>The cheerful tune of the menus, C major.</summary>
    public static Tune MenuTune { get; } = MenuTheme.Create();

    /// <summary>The calmer tune under play, F major.</summary>
    public static Tune PlayTune { get; } = PlayTheme.Create();

    public static IReadOnlyList<SoundRecipe> Recipes { get; } = [Recipe(MenuTune), Recipe(PlayTune)];

    public static SoundRecipe Recipe(Tune tune) => SoundRecipe.Loop(tune.Name, tune.Duration, _ => Render(tune), SoundKind.Music);

    /// <summary>The tune as a finished looping clip (named after the tune).</summary>
    public static AudioClip Compose(Tune tune) => Recipe(tune).Make();

    /// <summary>
    /// One pass of the tune, exactly <see cref="Tune.Duration"/> long and periodic. A note played
    /// again the same way reuses its first rendering, as a sampler would.
    /// </summary>
    public static Signal Render(Tune tune, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var mix = new Signal(tune.Duration, sampleRate);
        var rendered = new Dictionary<(Instrument, int, double, double), Signal>();
        foreach (var voice in tune.Voices)
        {
            foreach (var note in voice.Notes)
            {
                var seconds = note.Beats * tune.SecondsPerBeat;
                var key = (voice.Instrument, note.Midi, seconds, note.Velocity);
                if (!rendered.TryGetValue(key, out var sound))
                {
                    sound = voice.Instrument(new PlayedNote(Pitch.FromMidi(note.Midi), seconds, note.Velocity, note.Midi, sampleRate));
                    rendered.Add(key, sound);
                }

                var at = note.Beat * tune.SecondsPerBeat;
                mix.AddWrapped(sound, at, voice.Gain);
                if (voice.EchoGain > 0)
                {
                    mix.AddWrapped(sound, at + (voice.EchoBeats * tune.SecondsPerBeat), voice.Gain * voice.EchoGain);
                }
            }
        }

        // Rounds off the few peaks where drums and chords coincide, so the level is set by the music, not by them.
        return mix.NormalizePeak(0).SoftClip(Drive);
    }
}
