/*
 * Checks the finished clips of the sound bank and the bank's own book-keeping. The theories take
 * their names from SoundBank.Shared, so a recipe added to the bank is tested without a change
 * here, and ClipMeasures supplies the figures for peak, mean and loop seam. Tests of making and
 * keeping clips build banks of their own, because the shared one may already hold the clip in
 * question. Samples are compared exactly, with no tolerance, wherever two makings of a clip must
 * agree.
 */
using System.Reflection;
using Game.Sounds;
using Game.Sounds.Levels;
using Game.Sounds.Synthesis;

namespace Game.Tests.Sounds;

public class SoundBankTests
{
    /// <summary>
    /// Turns the ceiling from decibels into the linear scale of the samples: a ceiling of -6, for
    /// instance, would come to about 0.501.
    /// </summary>
    private static readonly double PeakCeiling = Math.Pow(10, SoundLevels.PeakCeiling / 20);

    public static TheoryData<string> AllNames => new(SoundBank.Shared.Names);

    public static TheoryData<string> LoopNames => new(SoundBank.Shared.Names.Where(SoundBank.Shared.IsLoop));

    /// <summary>
    /// The exact complement of LoopNames, so each clip is held either to the silent-ends rule or to
    /// the seam rule.
    /// </summary>
    public static TheoryData<string> OneShotNames => new(SoundBank.Shared.Names.Where(name => !SoundBank.Shared.IsLoop(name)));

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EveryClipIsCleanAudioUnderThePeakCeiling(string name)
    {
        var clip = SoundBank.Shared.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        Assert.NotEmpty(clip.Samples);
        Assert.All(clip.Samples, sample => Assert.True(float.IsFinite(sample) && sample is >= -1 and <= 1));
        // The lower bound catches a clip that is all but silent, which the upper bound alone would
        // let through.
        Assert.InRange(ClipMeasures.Peak(clip.Samples), 0.01, PeakCeiling + 1e-4);
        // A mean away from zero is a constant offset, which wastes headroom and can click when the
        // clip starts or stops.
        Assert.InRange(ClipMeasures.Mean(clip.Samples), -0.005, 0.005);
    }

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void OneShotsStartAndEndInSilence(string name)
    {
        var samples = SoundBank.Shared.Get(name).Samples;

        Assert.InRange(samples[0], -0.001f, 0.001f);
        Assert.InRange(samples[^1], -0.001f, 0.001f);
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void LoopsJoinTheirEndToTheirStartWithoutAClick(string name)
    {
        var samples = SoundBank.Shared.Get(name).Samples;
        var first = samples[0];
        var last = samples[^1];
        const int reach = 64;

        // The seam sits on a rising zero crossing, so both ends are as near zero as the wave allows.
        Assert.True(last < 0 && first >= 0, $"{name} joins {last} to {first}, not across zero.");
        // The seam is judged against the clip's own steps within 64 samples of it, so a noisy loop
        // may jump further there than a smooth one.
        Assert.True(Math.Abs(first - last) <= ClipMeasures.LargestStepNearSeam(samples, reach) + 1e-4, $"{name} jumps {Math.Abs(first - last)} at the seam.");
        // Two second differences span the seam: the one at 0 reads samples -1, 0 and 1, the one at
        // -1 reads -2, -1 and 0.
        var seamBend = Math.Max(ClipMeasures.Bend(samples, 0), ClipMeasures.Bend(samples, -1));
        Assert.True(seamBend <= ClipMeasures.LargestBendNearSeam(samples, reach) + 1e-4, $"{name} bends {seamBend} at the seam.");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void GenerationIsDeterministic(string name)
    {
        // A fresh bank has to make the clip again; the shared one could hand back the clip it
        // kept.
        var again = new SoundBank().Get(name);

        Assert.Equal(SoundBank.Shared.Get(name).Samples, again.Samples);
    }

    /// <summary>
    /// This list is kept by hand because LoopNames follows IsLoop: a sound that lost its loop flag
    /// would just move to the one-shot theories.
    /// </summary>
    [Theory]
    [InlineData(SoundNames.EngineIdle)]
    [InlineData(SoundNames.EngineRunning)]
    [InlineData(SoundNames.Siren)]
    [InlineData(SoundNames.TrainRunning)]
    [InlineData(SoundNames.WaterSpray)]
    [InlineData(SoundNames.Scrub)]
    [InlineData(SoundNames.FuelFilling)]
    [InlineData(SoundNames.Welding)]
    [InlineData(SoundNames.Grinder)]
    [InlineData(SoundNames.SprayPaint)]
    [InlineData(SoundNames.MenuMusic)]
    [InlineData(SoundNames.PlayMusic)]
    public void ChannelSoundsAreLoops(string name)
    {
        Assert.True(SoundBank.Shared.IsLoop(name));
    }

    [Fact]
    public void EveryNamedSoundHasARecipeAndEveryRecipeAName()
    {
        // IsLiteral keeps the constants and drops other static fields. The set merges constants
        // with equal text, so both sides are compared as sorted names.
        var named = typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToHashSet();

        Assert.Equal(named.Order(), SoundBank.Shared.Names.Order());
    }

    [Fact]
    public void AClipIsMadeOnceAndThenKept()
    {
        var bank = new SoundBank();

        Assert.Same(bank.Get(SoundNames.Pop), bank[SoundNames.Pop]);
    }

    [Fact]
    public void AnUnknownNameIsReportedByName()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => SoundBank.Shared.Get("ui.no-such-sound"));

        Assert.Contains("ui.no-such-sound", error.Message);
        // Asked after the failed Get, so a lookup that left an entry behind would show here.
        Assert.False(SoundBank.Shared.Contains("ui.no-such-sound"));
    }

    [Fact]
    public void TwoRecipesMayNotShareAName()
    {
        Signal Silence() => new(0.1);

        // The lambda does no more than build the recipes and the bank, so the clash must surface
        // there and not at the first Get.
        Assert.Throws<ArgumentException>(() => new SoundBank([SoundRecipe.OneShot("same", SoundKind.Click, Silence), SoundRecipe.OneShot("same", SoundKind.Click, Silence)]));
    }

    [Fact]
    public void MakeAllFillsTheCacheWithEveryClip()
    {
        var bank = new SoundBank([SoundRecipe.OneShot("a", SoundKind.Effect, () => new Signal(0.1).Add(new Tone(440, 0.05))), SoundRecipe.OneShot("b", SoundKind.Effect, () => new Signal(0.1).Add(new Tone(660, 0.05)))]);

        var clips = bank.MakeAll();

        // Sorted first, so the test does not depend on the order in which MakeAll returns the
        // clips.
        Assert.Equal(new[] { "a", "b" }, clips.Select(clip => clip.Name).Order());
        Assert.All(clips, clip => Assert.Same(clip, bank.Get(clip.Name)));
    }

    [Fact]
    public void MakingAllAgainOnceEveryClipIsMadeKeepsTheClips()
    {
        var bank = new SoundBank([SoundRecipe.OneShot("a", SoundKind.Effect, () => new Signal(0.1).Add(new Tone(440, 0.05)))]);
        var clip = bank.MakeAll().Single();

        bank.StartMakingAll();

        Assert.Same(clip, bank.MakeAll().Single());
    }

    [Fact]
    public void MakeAllDrawsTheSameSamplesSideBySideAsOneAtATime()
    {
        // Takes entries 0, 7, 14 and so on, a spread of the catalogue at a fraction of the work.
        // Index 1 below needs at least eight entries in it.
        var recipes = SoundCatalog.All.Where((_, i) => i % 7 == 0).ToArray();
        var alone = new SoundBank(recipes);
        var first = alone.Get(recipes[1].Name);

        var together = new SoundBank(recipes).MakeAll();

        // The clip made by itself beforehand must survive MakeAll as the same object, not be
        // replaced by an equal one.
        Assert.Same(first, alone.MakeAll().Single(c => c.Name == first.Name));
        Assert.All(together, clip => Assert.Equal(alone.Get(clip.Name).Samples, clip.Samples));
    }
}
