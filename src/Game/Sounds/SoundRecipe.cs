using Engine.Audio;
using Game.Sounds.Levels;
using Game.Sounds.Synthesis;

namespace Game.Sounds;

/// <summary>
/// How to make one named clip. The recipe draws the sound; <see cref="Make"/> finishes every
/// clip the same way: no DC, no click at either end (or at the seam of a loop) and the loudness of
/// its <see cref="Kind"/> (<see cref="SoundLevels"/>).
/// </summary>
public sealed class SoundRecipe
{
    private const double DcCutoff = 20;
    private const double EdgeFadeIn = 0.002;
    private const double EdgeFadeOut = 0.005;

    private readonly Func<double, Signal> render;

    private SoundRecipe(string name, SoundKind kind, double? loopSeconds, Func<double, Signal> render)
    {
        Name = name;
        Kind = kind;
        LoopSeconds = loopSeconds;
        this.render = render;
    }

    public string Name { get; }

    public SoundKind Kind { get; }

    /// <summary>Length of one pass of a loop; null for a one-shot.</summary>
    public double? LoopSeconds { get; }

    public bool Loops => LoopSeconds is not null;

    public static SoundRecipe OneShot(string name, SoundKind kind, Func<Signal> render) => new(name, kind, null, _ => render());

    /// <summary>
    /// A loop of <paramref name="seconds"/>. <paramref name="render"/> is asked for a number of
    /// seconds (a little more than one pass) and must fill them with steady, continuing sound.
    /// </summary>
    public static SoundRecipe Loop(string name, double seconds, Func<double, Signal> render, SoundKind kind = SoundKind.Steady) =>
        new(name, kind, seconds, render);

    public AudioClip Make()
    {
        var signal = LoopSeconds is { } seconds ? FinishLoop(render(seconds + LoopSeam.Overlap), seconds) : FinishOneShot(render(0));
        SoundLevels.Level(signal, Kind, Loops);
        return new AudioClip(Name, signal.ToFloats(), signal.SampleRate);
    }

    private static Signal FinishOneShot(Signal signal) =>
        signal.HighPass(DcCutoff).RemoveMean().FadeIn(EdgeFadeIn).FadeOut(EdgeFadeOut);

    private static Signal FinishLoop(Signal signal, double seconds) =>
        LoopSeam.AlignToZeroCrossing(LoopSeam.Close(signal, seconds).RemoveMean(), LoopSeam.AlignWindow);
}
