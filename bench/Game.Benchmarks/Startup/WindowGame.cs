using Engine.Core;
using Engine.Desktop;
using Engine.Storage;
using Game.Localization;
using Game.Scenes;
using Game.Services;

namespace Game.Benchmarks.Startup;

/// <summary>
/// A game for the desktop window, set up as GameLauncher sets it up (settings, the system's language,
/// services, scenes) in a temporary data folder that is removed afterwards; the caller asks for the first scene and runs it.
/// </summary>
internal static class WindowGame
{
    public static T Run<T>(Func<World, T> play)
    {
        var folder = Directory.CreateTempSubdirectory("bench-window-").FullName;
        try
        {
            var world = new World(new WorldOptions { SettingsFile = Path.Combine(folder, SettingsStore.DefaultFileName) });
            GameLanguage.Install(world);
            GameServices.Install(world, folder);
            GameScenes.Register(world);
            return play(world);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The window's options for a measure: the game's title, no log on the console.</summary>
    public static DesktopOptions Options(Func<World, bool> beforeStep, float? seconds = null) => new()
    {
        Title = GameInfo.Title,
        Seconds = seconds,
        PrintLog = false,
        BeforeStep = beforeStep,
    };
}
