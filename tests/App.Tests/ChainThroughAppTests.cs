using Engine.Core;
using Engine.Storage;
using Game;
using Game.Frame;
using Game.Scenes.Frame;
using Game.Services;

namespace App.Tests;

/// <summary>
/// Each entry's chain script played through the app as a child meets it: the advert services
/// installed, the loading scene's interstitial and the banners on the way, a grown-up's answer to
/// the advert question given at the first start. A chain a child could not finish in the real app
/// fails here, though it passes where the tests leave the adverts out.
/// </summary>
[Collection(GameRunCollection.Name)]
public sealed class ChainThroughAppTests
{
    public static TheoryData<int> Entries() => [.. Enumerable.Range(0, SelectionScene.Entries.Count)];

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_chain_plays_through_the_app_with_its_adverts_from_the_selection_to_the_next_unlock(int entry)
    {
        var folder = Directory.CreateTempSubdirectory("chain-").FullName;
        try
        {
            AnsweredAndOpenTo(folder, entry);
            GameStatics.Reset();
            using var output = new StringWriter();
            using var errors = new StringWriter();
            var script = Path.Combine(AppContext.BaseDirectory, "Scripts", "chains", $"entry-{entry}.txt");

            var exit = GameLauncher.Run(CommandLine.Parse(["--headless", "--scene", $"{SceneNumbers.Selection}", "--script", script, "--data-dir", folder, "--trace"]), output, errors);

            Assert.True(exit == 0, $"Entry {entry}: {errors}");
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

    /// <summary>The data folder of a game whose grown-up answered the advert question, with the entries up to this one open.</summary>
    private static void AnsweredAndOpenTo(string folder, int entry)
    {
        var world = new World(new WorldOptions { SettingsFile = Path.Combine(folder, SettingsStore.DefaultFileName) });
        Assert.Null(GameServices.Install(world, folder).Consent.Change(ConsentAnswer.NotPersonalised));
        for (var i = 0; i <= entry; i++)
        {
            world.Settings.SetInt(SettingsKeys.Levels(i), 1);
        }
    }

    /// <summary>The full-screen adverts (every format but the banner) in trace lines of a kind.</summary>
    private static int FullScreen(string[] trace, string kind) =>
        trace.Count(l => l.Contains($"\"kind\":\"{kind}\"", StringComparison.Ordinal) && !l.Contains("\"format\":\"Banner\"", StringComparison.Ordinal));

    private static SettingsStore Stored(string folder) => new(Path.Combine(folder, SettingsStore.DefaultFileName), new Engine.Device.Log());
}
