/*
 * Checks the key-value settings store against real files in a temporary folder. Tests usually
 * write through one store and read through a second one opened on the same path, so a value must
 * have reached the disk without any explicit save. Others plant file content first and look at
 * what loads, what is logged and which files remain. A null path gives a store with no file, used
 * where the disk does not matter.
 */
using System.Text;
using Engine.Device;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("settings-tests-").FullName;

    private string FilePath => Path.Combine(folder, SettingsStore.DefaultFileName);

    /// <summary>
    /// Sorted bare names, so a whole-folder comparison also catches leftover temporary or set-aside
    /// files.
    /// </summary>
    private string[] FilesInFolder => Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToArray()!;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each call builds a new store that loads the file again. Pass a log when the test needs to
    /// count warnings.
    /// </summary>
    private SettingsStore Open(Log? log = null) => new(FilePath, log ?? new Log());

    [Fact]
    public void Values_of_every_type_survive_into_a_new_instance()
    {
        var store = Open();
        store.SetInt("Levels3", 1);
        store.SetInt("Music", -7);
        store.SetFloat("CameraSize", 5.25f);
        // JSON has no number for infinity, so this value needs a special form in the file to come
        // back unchanged.
        store.SetFloat("Odd", float.PositiveInfinity);
        store.SetString("Name", "Zoë \"quoted\" \\ {}");
        store.SetInt("Gone", 1);
        store.DeleteKey("Gone");

        // The first store is neither closed nor flushed: every setter and DeleteKey has to write
        // by itself.
        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("Levels3"));
        Assert.Equal(-7, reopened.GetInt("Music"));
        Assert.Equal(5.25f, reopened.GetFloat("CameraSize"));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("Odd"));
        Assert.Equal("Zoë \"quoted\" \\ {}", reopened.GetString("Name"));
        Assert.False(reopened.HasKey("Gone"));
    }

    [Fact]
    public void Missing_keys_read_zero_or_empty_unless_a_default_is_named()
    {
        var store = new SettingsStore(null, new Log());
        Assert.Equal(0, store.GetInt("Levels1"));
        Assert.Equal(0f, store.GetFloat("CameraSize"));
        Assert.Equal("", store.GetString("Demo"));
        Assert.Equal(4, store.GetInt("Levels1", 4));
        Assert.Equal(2.5f, store.GetFloat("CameraSize", 2.5f));
        Assert.Equal("x", store.GetString("Demo", "x"));
        Assert.False(store.HasKey("Levels1"));
    }

    [Fact]
    public void A_key_holds_one_value_and_reads_the_default_as_another_type()
    {
        // Setting a float under a key that holds an int replaces it. After reopening, GetInt gives
        // 0 rather than the old 3 or a converted 0.5.
        var store = Open();
        store.SetInt("P", 3);
        store.SetFloat("P", 0.5f);

        var reopened = Open();
        Assert.Equal(0, reopened.GetInt("P"));
        Assert.Equal(0.5f, reopened.GetFloat("P"));
        Assert.Equal("", reopened.GetString("P"));
    }

    [Fact]
    public void Delete_all_empties_the_store_on_disk_too()
    {
        var store = Open();
        store.SetInt("Music", 1);
        store.SetString("Demo", "yes");
        store.DeleteAll();
        Assert.False(store.HasKey("Music"));
        // Opens a second store because clearing memory alone would pass the check above while the
        // old values returned at the next start.
        Assert.False(Open().HasKey("Demo"));
    }

    [Fact]
    public void A_write_leaves_only_the_settings_file_behind()
    {
        var store = Open();
        store.SetInt("Music", 1);
        store.SetFloat("CameraSize", 5f);
        Assert.Equal([SettingsStore.DefaultFileName], FilesInFolder);
    }

    [Fact]
    public void A_process_killed_mid_write_leaves_the_previous_value_and_the_next_write_succeeds()
    {
        Open().SetInt("Levels2", 1);
        // Plants the half-written temporary file that a killed process would leave. Its Levels2 of
        // 0 differs from the saved 1, so reading it by mistake would show.
        File.WriteAllText(FilePath + ".tmp", "{\"ints\": {\"Levels2\": 0, \"Lev");

        var log = new Log();
        var store = Open(log);
        Assert.Equal(1, store.GetInt("Levels2"));
        // The leftover is no damage to the settings file itself, so it must not raise a warning.
        Assert.Equal(0, log.WarningCount);

        store.SetInt("Levels3", 1);
        // The next write has to cope with the stale temporary file already being there and leave
        // none behind.
        Assert.Equal([SettingsStore.DefaultFileName], FilesInFolder);
        Assert.Equal(1, Open().GetInt("Levels3"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"ints\": {\"Music\": 1")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("{\"ints\": {\"Music\": \"loud\"}}")]
    [InlineData("{\"ints\": null}")]
    [InlineData("{\"strings\": {\"Demo\": null}}")]
    [InlineData("")]
    public void A_damaged_file_is_moved_aside_with_a_warning_and_the_game_starts_with_defaults(string content)
    {
        // Covers text that is not JSON, cut-off JSON, a wrong root, a value of the wrong type,
        // null sections and values, and an empty file. Nothing is salvaged: the cut-off case names
        // Music as 1, yet the key must be missing.
        File.WriteAllText(FilePath, content);
        var log = new Log();

        var store = Open(log);

        Assert.False(store.HasKey("Music"));
        Assert.False(store.HasKey("Demo"));
        Assert.Equal(1, log.WarningCount);
        Assert.True(log.Contains("damaged"));
        var aside = Assert.Single(Directory.GetFiles(folder, SettingsStore.DefaultFileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // The damaged file is moved, not copied, so its path is free until the next write creates
        // a new file.
        Assert.False(File.Exists(FilePath));

        store.SetInt("Music", 1);
        Assert.Equal(1, Open().GetInt("Music"));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_loads_without_a_word()
    {
        // UTF8Encoding(true) puts the byte order mark in front of the JSON; it must not be taken
        // for damage.
        File.WriteAllText(FilePath, "{\"ints\": {\"Music\": 1}}", new UTF8Encoding(true));
        var log = new Log();
        Assert.Equal(1, Open(log).GetInt("Music"));
        Assert.Equal(0, log.WarningCount);
        Assert.Equal([SettingsStore.DefaultFileName], FilesInFolder);
    }

    /// <summary>A section the store does not know would be dropped at the next save: the file as it was is kept aside first.</summary>
    [Theory]
    [InlineData("{\"Ints\": {\"Music\": 1}}", "section \"Ints\"", 0)]
    [InlineData("{\"ints\": {\"Music\": 1}, \"later\": {\"x\": 2}}", "section \"later\"", 1)]
    public void Unknown_sections_load_what_is_known_warn_and_keep_the_original_aside(string content, string named, int music)
    {
        File.WriteAllText(FilePath, content);
        var log = new Log();

        var store = Open(log);

        // Section names are case-sensitive: Music under \"Ints\" is not read and gives 0, while
        // \"ints\" next to an unknown section still loads as 1.
        Assert.Equal(music, store.GetInt("Music"));
        Assert.Equal(1, log.WarningCount);
        Assert.True(log.Contains(named));
        var aside = Assert.Single(Directory.GetFiles(folder, SettingsStore.DefaultFileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        // This save rewrites the file from what the store knows, which loses the unknown section.
        // The copy set aside must stay untouched by it.
        store.SetInt("Volume", 1);
        Assert.DoesNotContain("later", File.ReadAllText(FilePath), StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Theory]
    [InlineData("{\"floats\": {\"CameraSize\": \"NaN\"}, \"ints\": {\"Music\": 1}}", "CameraSize")]
    [InlineData("{\"floats\": {\"CameraSize\": -3}, \"ints\": {\"Music\": 1}}", "CameraSize")]
    [InlineData("{\"floats\": {\"CameraSize\": 1e30}, \"ints\": {\"Music\": 1}}", "CameraSize")]
    [InlineData("{\"floats\": {\"CameraSize\": \"Infinity\"}, \"ints\": {\"Music\": 1}}", "CameraSize")]
    [InlineData("{\"ints\": {\"Music\": 1, \"LevelSelection\": -2}}", "LevelSelection")]
    public void Values_breaking_their_rule_read_their_defaults_with_a_warning_and_the_original_kept(string content, string key)
    {
        // The ranges are 0 to 50 and 0 to 64. The contents break them with a value below, one far
        // above, NaN and infinity; the last two are written as strings.
        var rules = new SettingsRules().Float("CameraSize", 0f, 50f).Int("LevelSelection", 0, 64);
        File.WriteAllText(FilePath, content);
        var log = new Log();

        var store = new SettingsStore(FilePath, log, rules);

        Assert.False(store.HasKey(key));
        // One bad value does not condemn the file: the key beside it still loads.
        Assert.Equal(1, store.GetInt("Music"));
        Assert.Equal(1, log.WarningCount);
        Assert.True(log.Contains($"\"{key}\""));
        var aside = Assert.Single(Directory.GetFiles(folder, SettingsStore.DefaultFileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // Unlike a damaged file, one with a value out of range keeps its place, and the set-aside
        // file is an extra copy.
        Assert.True(File.Exists(FilePath));
    }

    [Fact]
    public void Values_within_their_rules_load_quietly()
    {
        File.WriteAllText(FilePath, "{\"floats\": {\"CameraSize\": 5.5}, \"ints\": {\"LevelSelection\": 3}}");
        var log = new Log();

        // Same ranges as above with values inside them: no warning and no copy set aside, so rules
        // cost nothing for a good file.
        var store = new SettingsStore(FilePath, log, new SettingsRules().Float("CameraSize", 0f, 50f).Int("LevelSelection", 0, 64));

        Assert.Equal(5.5f, store.GetFloat("CameraSize"));
        Assert.Equal(3, store.GetInt("LevelSelection"));
        Assert.Equal(0, log.WarningCount);
        Assert.Equal([SettingsStore.DefaultFileName], FilesInFolder);
    }

    [Fact]
    public void A_store_that_cannot_be_saved_logs_an_error_and_keeps_working_in_memory()
    {
        var blocker = Path.Combine(folder, "a-file");
        // An ordinary file stands where the store needs a folder, so saving fails whatever rights
        // the user running the tests has.
        File.WriteAllText(blocker, "");
        var log = new Log();
        var store = new SettingsStore(Path.Combine(blocker, SettingsStore.DefaultFileName), log);

        store.SetInt("Music", 1);

        Assert.Equal(1, store.GetInt("Music"));
        // One failed write gives one error, and opening the store on the impossible path adds
        // none.
        Assert.Equal(1, log.ErrorCount);
        Assert.True(log.Contains("could not be saved"));
    }

    [Fact]
    public void Every_write_is_announced_with_its_value_as_invariant_text()
    {
        var store = new SettingsStore(null, new Log());
        var changes = new List<(string, string?)>();
        store.Changed += (key, value) => changes.Add((key, value));

        store.SetInt("Music", 1);
        // The same value again is still announced, even though the file is left alone in that
        // case.
        store.SetInt("Music", 1);
        store.SetFloat("CameraSize", 5.5f);
        store.SetString("Demo", "done");
        store.DeleteKey("Demo");

        // A deletion is announced with null, which sets it apart from an empty string. The float
        // uses a point whatever the current culture.
        Assert.Equal([("Music", "1"), ("Music", "1"), ("CameraSize", "5.5"), ("Demo", "done"), ("Demo", null)], changes);
    }

    [Fact]
    public void Writing_the_value_already_held_does_not_touch_the_file()
    {
        var store = Open();
        store.SetInt("Music", 1);
        var written = File.GetLastWriteTimeUtc(FilePath);
        // Moves the timestamp back a day, so that a rewrite would show even on a file system with
        // coarse times.
        File.SetLastWriteTimeUtc(FilePath, written.AddDays(-1));

        store.SetInt("Music", 1);

        Assert.Equal(written.AddDays(-1), File.GetLastWriteTimeUtc(FilePath));
    }
}
