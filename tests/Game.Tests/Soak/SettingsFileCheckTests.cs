/*
 * Sets up one kind of damage per test in a temporary folder and checks the exact problem text, or
 * its start, that SettingsFileCheck returns. Store supplies a good file and the live store behind
 * it; a test then alters the file or the store so that the two disagree.
 */
using Engine.Device;
using Engine.Storage;

namespace Game.Tests.Soak;

/// <summary>The settings check after a soak: a good file passes, a damaged, stale or half-written one does not.</summary>
public sealed class SettingsFileCheckTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("settings-check-").FullName;

    private SettingsStore Store()
    {
        var store = new SettingsStore(SoakGame.SettingsFileIn(folder), new Log());
        // One value of each type, so the ints, floats and strings tables each have an entry to
        // compare. The setters alone bring the file up to date; no test calls a save.
        store.SetInt("Levels1", 1);
        store.SetFloat("CameraSize", 5.5f);
        store.SetString("Name", "Ada");
        return store;
    }

    [Fact]
    public void A_file_holding_what_the_game_holds_is_intact() => Assert.Null(SettingsFileCheck.Problem(folder, Store()));

    [Fact]
    public void No_file_at_all_is_a_problem() =>
        Assert.Equal("no settings file was written", SettingsFileCheck.Problem(folder, new SettingsStore(null, new Log())));

    [Fact]
    public void A_damaged_file_is_a_problem()
    {
        var store = Store();
        // The text stops before its closing braces, as a write cut short would. It must come after
        // Store, whose setters write the file themselves.
        File.WriteAllText(SoakGame.SettingsFileIn(folder), "{\"ints\": {\"Levels1\": 1");

        Assert.StartsWith("the settings file does not parse", SettingsFileCheck.Problem(folder, store));
    }

    [Fact]
    public void A_value_the_game_changed_but_the_file_did_not_keep_is_a_problem()
    {
        var store = Store();
        var saved = File.ReadAllText(SoakGame.SettingsFileIn(folder));
        store.SetInt("Levels1", 0);
        // Puts the earlier text back over what SetInt wrote, leaving 1 in the file and 0 in the
        // game.
        File.WriteAllText(SoakGame.SettingsFileIn(folder), saved);

        Assert.Equal("\"Levels1\" is 1 in the file but 0 in the game", SettingsFileCheck.Problem(folder, store));
    }

    [Fact]
    public void A_temporary_file_left_beside_it_is_a_problem()
    {
        var store = Store();
        // The settings file itself stays good, so the stray file alone causes the report.
        File.WriteAllText(SoakGame.SettingsFileIn(folder) + ".tmp", "{");

        Assert.Equal("left beside the settings file: settings.json.tmp", SettingsFileCheck.Problem(folder, store));
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder harms no later test.
        }
    }
}
