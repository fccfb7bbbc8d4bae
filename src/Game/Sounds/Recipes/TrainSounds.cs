/*
 * Synthesises the train's one-shots and its two-second loops from shared noise, thump, tick and
 * bell parts. A loop builder is told how many seconds to render, which may exceed one pass, so its
 * events repeat with the same seeds in every pass and its steady tones are snapped to the loop
 * length. Running and Clatter both finish through Clacks, which adds to the signal it is given and
 * returns it.
 */
using Engine.Audio;
using Game.Sounds.Levels;
using Game.Sounds.Synthesis;

namespace Game.Sounds.Recipes;

/// <summary>The steam train: whistle, chuffs, hiss, the rail joints and the station bell.</summary>
internal static class TrainSounds
{
    /// <summary>
    /// Event periods here, 0.25 s and 1 s, must divide this evenly, or the beat would jump at the
    /// seam.
    /// </summary>
    private const double Loop = 2;
    private const double ChuffPeriod = 0.25;
    private const int Rate = AudioClip.DefaultSampleRate;
    /// <summary>
    /// Four accents span one second, so the eight chuffs of a pass use them exactly twice.
    /// </summary>
    private static readonly double[] ChuffAccents = [1, 0.55, 0.75, 0.55];

    public static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        SoundRecipe.OneShot(SoundNames.TrainWhistle, SoundKind.Voice, Whistle),
        SoundRecipe.Loop(SoundNames.TrainRunning, Loop, Running),
        SoundRecipe.Loop(SoundNames.TrainIdle, Loop, Idle),
        SoundRecipe.Loop(SoundNames.TrackClatter, Loop, Clatter),
        SoundRecipe.OneShot(SoundNames.StationBell, SoundKind.Effect, StationBell),
    ];

    /// <summary>"Toot, tooot": a major chord of soft pipes, each scooping into pitch, with a breath of steam.</summary>
    private static Signal Whistle()
    {
        var envelope = new Adsr(0.06, 0.1, 0.9, 0.2);
        // The second toot needs 0.38 + 0.8 + 0.2 s of release = 1.38 s; lengthen this if the holds
        // grow.
        var signal = new Signal(1.5);
        foreach (var (at, hold) in new[] { (0.0, 0.25), (0.38, 0.8) })
        {
            foreach (var note in new[] { "D5", "F#5", "A5" })
            {
                var frequency = SoundParts.Hz(note);
                signal.Add(new Tone(frequency * 0.94, hold)
                {
                    SweepTo = frequency,
                    SweepTime = 0.08,
                    Envelope = envelope,
                    VibratoRate = 5,
                    VibratoDepth = 0.004,
                    Gain = 0.35,
                }, at);
            }

            var steam = SoundParts.Hiss(envelope.Length(hold), 50, 1000, 3000, Rate).Shape(envelope, hold);
            signal.Add(steam, at, 0.08);
        }

        return signal.LowPass(4000);
    }

    private static Signal Running(double seconds)
    {
        var signal = new Signal(seconds);
        foreach (var (time, index) in SoundParts.Every(ChuffPeriod, seconds))
        {
            // Eight chuffs make a pass, so index 9 becomes 1 and takes seed 501 and accent 0.55,
            // just like the chuff two seconds earlier.
            var inPass = index % (int)(Loop / ChuffPeriod);
            signal.Burst(time, 0.16, 500 + inPass, 300, 2500, ChuffAccents[inPass % ChuffAccents.Length], 0.01);
        }

        return Clacks(signal, seconds, 0.12).LowPass(4000);
    }

    private static Signal Idle(double seconds)
    {
        var breathing = LoopSeam.Snap(0.5, Loop);
        // The breathing scales the hiss between 0.6 and 1, one swell per pass, so it never falls
        // silent.
        var hiss = SoundParts.Hiss(seconds, 52, 1200, 3500, Rate).Modulate(time => 0.6 + (0.4 * SoundParts.Wave(breathing, time)));
        var signal = new Signal(seconds)
            .Add(hiss, 0, 0.25)
            .Add(new Tone(LoopSeam.Snap(110, Loop), seconds) { Envelope = Adsr.Held, Gain = 0.06 });
        foreach (var (time, _) in SoundParts.Every(1, seconds))
        {
            signal.Burst(time, 0.3, 53, 400, 3000, 0.5, 0.04);
        }

        return signal;
    }

    private static Signal Clatter(double seconds) =>
        Clacks(new Signal(seconds), seconds, 0.14)
            .Add(new Tone(LoopSeam.Snap(140, Loop), seconds) { Envelope = Adsr.Held, Gain = 0.04 });

    /// <summary>A wheel pair crossing a rail joint once a second ("clack-clack") over a low rumble.</summary>
    private static Signal Clacks(Signal signal, double seconds, double gap)
    {
        foreach (var (time, _) in SoundParts.Every(1, seconds))
        {
            foreach (var at in new[] { time, time + gap })
            {
                signal.Thump(at, 320, 240, 0.05, 0.6).Tick(at, 1200, 0.025, 54, 0.5);
            }
        }

        return signal.Add(SoundParts.Hiss(seconds, 51, 60, 300, Rate), 0, 0.15);
    }

    /// <summary>
    /// The second bell enters while the first still rings, and its decay runs to 0.45 + 1.4 = 1.85
    /// s, inside the two seconds.
    /// </summary>
    private static Signal StationBell() => new Signal(2)
        .Bell(0, SoundParts.Hz("E5"), 1.2)
        .Bell(0.45, SoundParts.Hz("C5"), 1.4);
}
