using Engine.Storage;
using Game.Frame;
using Game.Scenes.Frame;

namespace App.Tests;

/// <summary>
/// Each entry's chain script played through the app as a child meets it: from the start of the app
/// (the advert question, the app-open advert, Play) with the advert services installed, so the
/// banners, the loading scene's interstitials and the minute's adverts come on the way. A chain a
/// child could not finish in the real app fails here, though it passes where the tests leave the
/// adverts out.
/// </summary>
[Collection(GameRunCollection.Name)]
public sealed class ChainThroughAppTests
{
    /// <summary>Played before each chain: from the start of the app to the selection.</summary>
    private const string StartScript = "to-the-selection.txt";

    public static TheoryData<int> Entries() => [.. Enumerable.Range(0, SelectionScene.Entries.Count)];

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_chain_plays_through_the_app_with_its_adverts_from_the_start_to_the_next_unlock(int entry)
    {
        var folder = Directory.CreateTempSubdirectory("chain-").FullName;
        try
        {
            OpenTo(folder, entry);
            var script = Path.Combine(folder, "play.txt");
            var start = File.ReadAllText(ScriptPath(StartScript));
            File.WriteAllText(script, start + File.ReadAllText(ScriptPath($"chains/entry-{entry}.txt")));
            GameStatics.Reset();
            using var output = new StringWriter();
            using var errors = new StringWriter();

            var exit = GameLauncher.Run(CommandLine.Parse(["--headless", "--script", script, "--data-dir", folder, "--trace"]), output, errors);

            Assert.True(exit == 0, $"Entry {entry}, its line 1 being line {start.Count(c => c == '\n') + 1} here: {errors}");
            var trace = output.ToString().Split('\n');
            Assert.Contains(trace, l => l.Contains("\"kind\":\"ad.show\"", StringComparison.Ordinal));
            Assert.Equal(FullScreen(trace, "ad.show"), FullScreen(trace, "ad.close"));
            Assert.Equal(1, Stored(folder).GetInt(SettingsKeys.Levels(entry + 1)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A data folder with the entries up to this one open, as a child who played them leaves it.</summary>
    private static void OpenTo(string folder, int entry)
    {
        var settings = Stored(folder);
        for (var i = 0; i <= entry; i++)
        {
            settings.SetInt(SettingsKeys.Levels(i), 1);
        }
    }

    /// <summary>The game's input scripts are copied beside the tests (see the project file).</summary>
    private static string ScriptPath(string name) => Path.Combine(AppContext.BaseDirectory, "Scripts", name);

    /// <summary>The full-screen adverts (every format but the banner) in trace lines of a kind.</summary>
    private static int FullScreen(string[] trace, string kind) =>
        trace.Count(l => l.Contains($"\"kind\":\"{kind}\"", StringComparison.Ordinal) && !l.Contains("\"format\":\"Banner\"", StringComparison.Ordinal));

    private static SettingsStore Stored(string folder) => new(Path.Combine(folder, SettingsStore.DefaultFileName), new Engine.Device.Log());
}
