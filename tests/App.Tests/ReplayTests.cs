using Engine.Core;
using Game.Frame;
using Game.Scenes;

namespace App.Tests;

/// <summary>
/// A seeded run replays exactly: the command line played twice with the same seed or script, each
/// time on a fresh data folder, prints the same trace line for line (the folder's path aside),
/// down to the once-a-second digest of every object's place, colour and text, and leaves the same
/// files. The second run is told it is in another country, and starts a little later by the clock.
/// </summary>
[Collection(GameRunCollection.Name)]
public sealed class ReplayTests
{
    private const float MonkeySeconds = 60f;
    private const string ChainScript = "chain-delivery-truck.txt";
    private const string DataMark = "<data>";

    /// <summary>The strongest of the locale variables, which the system's language is read from.</summary>
    private const string LocaleVariable = "LC_ALL";

    public static TheoryData<int> Scenes()
    {
        var world = new World();
        GameScenes.Register(world);
        return [.. world.Scenes.Definitions.Select(d => d.BuildIndex)];
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_play_in_a_scene_replays_line_for_line(int scene)
    {
        string[] args = ["--headless", "--scene", $"{scene}", "--monkey", $"{40 + scene}", "--seconds", $"{MonkeySeconds}", "--trace"];

        var first = Play(args);
        var second = Play(args, locale: "de_DE.UTF-8");

        Assert.Equal(0, first.ExitCode);
        Assert.Contains(first.Lines, l => l.Contains("\"kind\":\"state\"", StringComparison.Ordinal));
        AssertSameLines(first, second);
        Assert.Equal(first.Files, second.Files);
    }

    [Fact]
    public void A_chain_script_replays_line_for_line_and_another_seed_changes_its_random_choices()
    {
        string[] args = ["--headless", "--script", ScriptPath(ChainScript), "--trace"];

        var first = Play(args);
        var second = Play(args, locale: "fr_FR.UTF-8");
        var otherSeed = Play([.. args, "--seed", "2"]);

        Assert.True(first.ExitCode == 0, first.Errors);
        AssertSameLines(first, second);
        Assert.Equal(first.Files, second.Files);
        Assert.Contains("analytics.jsonl", first.Files.Keys);
        Assert.Equal(0, otherSeed.ExitCode);
        Assert.NotEqual(first.Lines, otherSeed.Lines);
    }

    /// <summary>One run of the command line as a fresh process would make it, on a fresh data folder, under a locale.</summary>
    private static Run Play(string[] args, string? locale = null)
    {
        var folder = Directory.CreateTempSubdirectory("replay-").FullName;
        var localeBefore = Environment.GetEnvironmentVariable(LocaleVariable);
        try
        {
            Environment.SetEnvironmentVariable(LocaleVariable, locale);
            GameStatics.Reset();
            using var output = new StringWriter();
            using var errors = new StringWriter();
            var exit = GameLauncher.Run(CommandLine.Parse([.. args, "--data-dir", folder]), output, errors);
            var lines = output.ToString().Replace(folder, DataMark, StringComparison.Ordinal).Split('\n');
            var files = Directory.GetFiles(folder).ToDictionary(f => Path.GetFileName(f), f => File.ReadAllText(f).Replace(folder, DataMark, StringComparison.Ordinal));
            return new Run(exit, lines, errors.ToString(), files);
        }
        finally
        {
            Environment.SetEnvironmentVariable(LocaleVariable, localeBefore);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Names the first line that differs, with the lines before it, rather than two walls of text.</summary>
    private static void AssertSameLines(Run first, Run second)
    {
        var count = Math.Min(first.Lines.Length, second.Lines.Length);
        var at = Enumerable.Range(0, count).FirstOrDefault(i => first.Lines[i] != second.Lines[i], count);
        if (at == count && first.Lines.Length == second.Lines.Length)
        {
            return;
        }

        var before = string.Join("\n", first.Lines[Math.Max(0, at - 5)..at]);
        Assert.Fail($"The replay parts at line {at + 1} of {first.Lines.Length} and {second.Lines.Length}:\n{before}\n"
            + $"first:  {(at < first.Lines.Length ? first.Lines[at] : "(end)")}\nsecond: {(at < second.Lines.Length ? second.Lines[at] : "(end)")}");
    }

    /// <summary>The game's input scripts are copied beside the tests (see the project file).</summary>
    private static string ScriptPath(string name) => Path.Combine(AppContext.BaseDirectory, "Scripts", name);

    private sealed record Run(int ExitCode, string[] Lines, string Errors, Dictionary<string, string> Files);
}
