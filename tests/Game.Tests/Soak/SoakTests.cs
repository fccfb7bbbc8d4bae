using Engine.Core;
using Game.Scenes;
using Xunit.Abstractions;

namespace Game.Tests.Soak;

/// <summary>
/// Random play over every registered scene: no behaviour fault, no screen a child cannot leave, no
/// link opened past the grown-up check, the settings file intact. SOAK_MINUTES and SOAK_SEEDS set the length and the seeds (see
/// <see cref="SoakOptions"/>); CI plays ten minutes per scene with several seeds.
/// </summary>
[Trait("Category", "Soak")]
public sealed class SoakTests(ITestOutputHelper output)
{
    public static TheoryData<int, string, int> Cases()
    {
        var world = new World();
        GameScenes.Register(world);
        var cases = new TheoryData<int, string, int>();
        foreach (var scene in world.Scenes.Definitions.Where(d => SoakOptions.Scenes is not { } only || only.Contains(d.BuildIndex)))
        {
            foreach (var seed in SoakOptions.Seeds)
            {
                cases.Add(scene.BuildIndex, scene.Name, seed);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Random_play_leaves_no_fault_no_softlock_and_intact_settings(int buildIndex, string name, int seed)
    {
        var report = SoakRun.Play(buildIndex, seed, (float)(SoakOptions.Minutes * 60d));
        var replay = "\nReplay it with: " + report.ReplayCommand(SoakOptions.Minutes);
        output.WriteLine(report.Summary() + replay);

        Assert.True(report.Exceptions == 0, $"{report.Exceptions} exceptions in {name} with seed {seed}:\n{string.Join("\n", report.Errors)}{replay}");
        Assert.True(!report.Softlocks.Any(), $"A child got stuck in {name} with seed {seed}:\n{string.Join("\n", report.Softlocks)}{replay}");
        Assert.True(report.LinksOpened == 0, $"Random play opened {report.LinksOpened} links in {name} with seed {seed}.{replay}");
        Assert.True(report.SettingsProblem is null, $"Settings file after {name} with seed {seed}: {report.SettingsProblem}{replay}");
        Assert.True(report.SecondsInScene >= SoakOptions.Minutes * 60d - 1d, $"Only {report.SecondsInScene:0} s of play in {name}: the monkey kept leaving it.{replay}");
    }
}
