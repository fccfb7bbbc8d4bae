/*
 * Renders notes as signals, each public method having the shape of the Instrument delegate so a
 * tune can pick any of them. The pitched ones follow the note's frequency and held time, while the
 * drums have fixed pitches and lengths and take only velocity, sample rate and, where they use
 * noise, the seed. Nothing is kept between notes.
 */
using Game.Sounds.Synthesis;

namespace Game.Sounds.Music;

/// <summary>The band of the background tunes: soft, round tones and light percussion.</summary>
public static class Instruments
{
    /// <summary>Wooden bars: a round fundamental and a quick, bright fourth partial that rings on after release.</summary>
    public static Signal Marimba(PlayedNote note) =>
        new Signal(Math.Max(note.Seconds, 0.7) + 0.05, note.SampleRate)
            .Add(Tone.Struck(note.Frequency, 0.7) with { Gain = note.Velocity })
            .Add(Tone.Struck(note.Frequency * 4, 0.12) with { Gain = 0.2 * note.Velocity })
            .Add(Tone.Struck(note.Frequency * 2, 0.25) with { Gain = 0.1 * note.Velocity });

    /// <summary>A breathy flute with vibrato that grows in on long notes.</summary>
    public static Signal Flute(PlayedNote note)
    {
        // Tone and breath share this envelope, so the noise swells and fades with the note.
        var envelope = new Adsr(0.05, 0.12, 0.8, 0.15);
        var breath = Signal.Noise(envelope.Length(note.Seconds), note.Seed, note.SampleRate)
            .Band(1500, 5000)
            .Shape(envelope, note.Seconds);
        var tone = new Tone(note.Frequency, note.Seconds)
        {
            Envelope = envelope,
            Gain = note.Velocity,
            VibratoRate = 5,
            VibratoDepth = 0.005,
            VibratoDelay = 0.3,
        };
        // The overtones are copies of the fundamental, so they keep its envelope and vibrato
        // settings; only pitch and gain differ.
        return new Signal(tone.Length, note.SampleRate)
            .Add(tone)
            .Add(tone with { Frequency = note.Frequency * 2, Gain = 0.25 * note.Velocity })
            .Add(tone with { Frequency = note.Frequency * 3, Gain = 0.1 * note.Velocity })
            .Add(breath, 0, 0.06 * note.Velocity);
    }

    /// <summary>A warm plucked bass: triangle and sine, rounded off.</summary>
    public static Signal Bass(PlayedNote note)
    {
        // Held for nine tenths of the note, which leaves room for the release: a 0.5 s note is
        // held 0.45 s.
        var tone = new Tone(note.Frequency, note.Seconds * 0.9)
        {
            Wave = Waveform.Triangle,
            Envelope = new Adsr(0.006, 0.3, 0.55, 0.08),
            Gain = 0.7 * note.Velocity,
        };
        return new Signal(tone.Length, note.SampleRate)
            .Add(tone)
            .Add(tone with { Wave = Waveform.Sine, Gain = 0.6 * note.Velocity })
            .LowPass(900);
    }

    /// <summary>A nylon string, muted when the note ends.</summary>
    public static Signal Pluck(PlayedNote note)
    {
        // Holds full level until the note ends, then fades. The string is rendered for the
        // envelope's whole length, so it still sounds during the fade.
        var mute = new Adsr(0.001, 0, 1, 0.08);
        return PluckedString.Render(note, mute.Length(note.Seconds), 0.996).Shape(mute, note.Seconds);
    }

    /// <summary>A soft pad of two gently detuned triangles.</summary>
    public static Signal Pad(PlayedNote note)
    {
        // One voice is tuned up and the other down by the same ratio: at 440 Hz they sound at
        // about 441.1 and 438.9 Hz, a slow beat of roughly 2.2 Hz.
        var tone = new Tone(note.Frequency * 1.0025, note.Seconds)
        {
            Wave = Waveform.Triangle,
            Envelope = new Adsr(0.25, 0.3, 0.8, 0.4),
            Gain = 0.5 * note.Velocity,
        };
        return new Signal(tone.Length, note.SampleRate)
            .Add(tone)
            .Add(tone with { Frequency = note.Frequency / 1.0025 })
            .LowPass(1800);
    }

    /// <summary>
    /// The body drops from 110 to 45 Hz in the first 0.08 s; the 4 ms tone at 1200 Hz adds the
    /// click of the beater.
    /// </summary>
    public static Signal Kick(PlayedNote note) =>
        new Signal(0.25, note.SampleRate)
            .Add(Tone.Struck(110, 0.22) with { SweepTo = 45, SweepTime = 0.08, Gain = note.Velocity })
            .Add(Tone.Struck(1200, 0.004) with { Gain = 0.08 * note.Velocity });

    /// <summary>
    /// The shaping time of 0.122 s is the envelope's 0.002 and 0.12 s together; change them as one,
    /// and keep the noise longer than their sum.
    /// </summary>
    public static Signal Clap(PlayedNote note) =>
        new Signal(0.16, note.SampleRate)
            .Add(Signal.Noise(0.15, note.Seed, note.SampleRate).Band(900, 4500).Shape(Adsr.Percussive(0.002, 0.12), 0.122), 0, note.Velocity)
            .Add(Tone.Struck(190, 0.06) with { Gain = 0.3 * note.Velocity });

    /// <summary>
    /// Running the same high-pass twice cuts the lows more steeply than one pass would.
    /// </summary>
    public static Signal HiHat(PlayedNote note) =>
        Signal.Noise(0.05, note.Seed, note.SampleRate).HighPass(6000).HighPass(6000)
            .Shape(Adsr.Percussive(0.001, 0.04), 0.041).Scale(note.Velocity);

    /// <summary>
    /// The 15 ms rise, against the hi-hat's 1 ms, gives a soft swish; the level has reached zero by
    /// 0.075 s.
    /// </summary>
    public static Signal Shaker(PlayedNote note) =>
        Signal.Noise(0.09, note.Seed, note.SampleRate).Band(3500, 9000)
            .Shape(new Adsr(0.015, 0.06, 0, 0.01), 0.075).Scale(note.Velocity);

    /// <summary>
    /// A short triangle tone gives the knock its pitch, and an even shorter noise burst gives it
    /// the crack.
    /// </summary>
    public static Signal Rim(PlayedNote note) =>
        new Signal(0.04, note.SampleRate)
            .Add(Tone.Struck(820, 0.025, 0.001) with { Wave = Waveform.Triangle, Gain = note.Velocity })
            .Add(Signal.Noise(0.012, note.Seed, note.SampleRate).Band(2000, 6000).Shape(Adsr.Percussive(0.001, 0.01), 0.011), 0, 0.4 * note.Velocity);
}
