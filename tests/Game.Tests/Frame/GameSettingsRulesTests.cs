/*
 * Checks how stored settings are judged when a host loads them from a real file. Bad values must
 * be dropped with one warning and a copy of the damaged file kept, while values written by normal
 * play must load again silently. Each test case works in its own temporary folder, so the file
 * counts cover that case alone.
 */
using Engine.Storage;
using Game.Frame;
using Game.Scenes.Frame;

namespace Game.Tests.Frame;

public sealed class GameSettingsRulesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rules-tests-").FullName;

    private string FilePath => Path.Combine(folder, SettingsStore.DefaultFileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("""{ "floats": { "CameraSize": "NaN" } }""", SettingsKeys.CameraSize)]
    [InlineData("""{ "floats": { "CameraSize": -5 } }""", SettingsKeys.CameraSize)]
    [InlineData("""{ "floats": { "CameraSize": 1e12 } }""", SettingsKeys.CameraSize)]
    [InlineData("""{ "ints": { "LevelSelection": -1 } }""", SettingsKeys.LevelSelection)]
    [InlineData("""{ "ints": { "Music": 7 } }""", SettingsKeys.Music)]
    [InlineData("""{ "ints": { "Levels3": -1 } }""", "Levels3")]
    public void An_unusable_value_starts_from_its_default_and_the_scene_still_sizes_its_camera(string content, string key)
    {
        // The file has to exist before the host is created, because the values are judged during
        // creation: the key is already gone before a scene starts.
        File.WriteAllText(FilePath, content);
        var host = GameHost.Create(settingsFile: FilePath);

        Assert.False(host.World.Settings.HasKey(key));
        Assert.Equal(1, host.World.Log.WarningCount);
        Assert.Single(Directory.GetFiles(folder, "settings.json.damaged-*"));

        host.Start(MainMenuScene.BuildIndex);
        host.StepFrame();
        Assert.InRange(host.World.MainCamera!.OrthographicSize, 1f, GameSettingsRules.LargestCameraSize);
    }

    [Fact]
    public void What_a_played_game_stores_loads_again_without_a_word()
    {
        var first = GameHost.Create(settingsFile: FilePath);
        foreach (var scene in new[] { SplashScene.BuildIndex, MainMenuScene.BuildIndex, SelectionScene.BuildIndex })
        {
            first.Start(scene);
            first.Run(1f);
        }

        // Adds a finished count of 3 and a stored 0, so the reload covers values that the three
        // scenes may not write themselves.
        first.World.Settings.SetInt(SettingsKeys.LevelSelection, 3);
        first.World.Settings.SetInt(SettingsKeys.Adverts, 0);

        var again = GameHost.Create(settingsFile: FilePath);
        Assert.Equal(0, again.World.Log.WarningCount);
        Assert.Equal(3, again.World.Settings.GetInt(SettingsKeys.LevelSelection));
        Assert.Equal(first.World.Settings.GetFloat(SettingsKeys.CameraSize), again.World.Settings.GetFloat(SettingsKeys.CameraSize));
        // The settings file must be alone in the folder; a damaged copy beside it would mean a
        // good value was refused.
        Assert.Equal([SettingsStore.DefaultFileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }
}
