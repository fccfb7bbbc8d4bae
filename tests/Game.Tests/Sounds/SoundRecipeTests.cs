/*
 * Builds small recipes by hand and checks what Make does to a rendered signal before it becomes a
 * clip. Each test gives OneShot or Loop a render function, calls Make, and then measures the
 * samples or expects a refusal. The renders are chosen to be awkward: nearly all offset, unjoined
 * noise, pure silence and too short.
 */
using Game.Sounds;
using Game.Sounds.Levels;
using Game.Sounds.Synthesis;

namespace Game.Tests.Sounds;

public class SoundRecipeTests
{
    [Fact]
    public void AOneShotLosesItsOffsetAndItsEdges()
    {
        // A slow quarter-wave is almost pure offset, and it stops at full height.
        var recipe = SoundRecipe.OneShot("test.offset", SoundKind.Effect, () => new Signal(0.5).Add(new Tone(0.5, 0.5) { Envelope = Adsr.Held }).Add(new Tone(440, 0.5) { Gain = 0.2 }));

        var samples = recipe.Make().Samples;

        Assert.InRange(ClipMeasures.Mean(samples), -0.001, 0.001);
        Assert.Equal(0, samples[0], 3);
        Assert.Equal(0, samples[^1], 3);
    }

    [Fact]
    public void ALoopOfNoiseIsClosedIntoASmoothCircle()
    {
        var recipe = SoundRecipe.Loop("test.noise", 1, seconds => Signal.Noise(seconds, 5).LowPass(800));

        var clip = recipe.Make();
        var samples = clip.Samples;

        // The pass is exactly 1 s, so its length equals the sample rate; anything rendered beyond
        // the pass must be gone from the clip.
        Assert.Equal(clip.SampleRate, samples.Length);
        Assert.True(samples[^1] < 0 && samples[0] >= 0);
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= ClipMeasures.LargestStepNearSeam(samples, 64));
        Assert.InRange(ClipMeasures.Mean(samples), -0.001, 0.001);
    }

    [Fact]
    public void ASilentRecipeStaysSilentRatherThanBecomingNoise()
    {
        var clip = SoundRecipe.OneShot("test.silence", SoundKind.Click, () => new Signal(0.1)).Make();

        // Silence has a peak of 0, which no gain can raise to a target level, so the samples must
        // stay exactly 0.
        Assert.All(clip.Samples, sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void ALoopRenderShorterThanThePassIsRefused()
    {
        // The render ignores the length it is asked for and gives half a second for a pass of one,
        // too little to fill the loop.
        var recipe = SoundRecipe.Loop("test.short", 1, _ => new Signal(0.5));

        Assert.Throws<ArgumentException>(() => recipe.Make());
    }
}
