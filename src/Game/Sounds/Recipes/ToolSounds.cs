/*
 * Layers struck tones with the shared thump, tick and burst parts to build short one-shot sounds.
 * Recipes passes the methods as delegates, so the synthesis runs when a recipe is made. Each noise
 * layer has a fixed seed, which keeps the samples the same on every run.
 */
using Game.Sounds.Levels;
using Game.Sounds.Synthesis;

namespace Game.Sounds.Recipes;

/// <summary>Tools being picked up, put down, latched and knocked.</summary>
internal static class ToolSounds
{
    public static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        SoundRecipe.OneShot(SoundNames.ToolPickUp, SoundKind.Click, PickUp),
        SoundRecipe.OneShot(SoundNames.ToolDrop, SoundKind.Click, Drop),
        SoundRecipe.OneShot(SoundNames.LockClick, SoundKind.Click, LockClick),
        SoundRecipe.OneShot(SoundNames.Hammer, SoundKind.Effect, Hammer),
    ];

    private static Signal PickUp() => new Signal(0.14)
        .Add(Tone.Struck(520, 0.08, 0.004) with { SweepTo = 880 })
        .Add(Tone.Struck(1040, 0.05, 0.004) with { SweepTo = 1760, Gain = 0.2 })
        .Burst(0, 0.02, 21, 1000, 5000, 0.1);

    private static Signal Drop() => new Signal(0.22)
        .Add(Tone.Struck(700, 0.12) with { SweepTo = 260, SweepTime = 0.06 })
        .Thump(0, 140, 70, 0.12, 0.6)
        .Burst(0, 0.03, 22, 100, 1200, 0.2);

    /// <summary>
    /// The thump shares the second tick's 0.045 s start so the two land as one heavier click; move
    /// them together.
    /// </summary>
    private static Signal LockClick() => new Signal(0.12)
        .Tick(0, 1900, 0.02, 23)
        .Tick(0.045, 1200, 0.035, 24, 0.9)
        .Thump(0.045, 300, 150, 0.05, 0.5);

    private static Signal Hammer() => new Signal(0.3)
        .Add(Tone.Struck(620, 0.22))
        .Add(Tone.Struck(1630, 0.1) with { Gain = 0.3 })
        .Add(Tone.Struck(2480, 0.05) with { Gain = 0.12 })
        .Burst(0, 0.005, 25, 2000, 8000, 0.3)
        .Thump(0, 180, 90, 0.08, 0.4);
}
