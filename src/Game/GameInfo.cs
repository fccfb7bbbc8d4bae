using System.Reflection;

namespace Game;

/// <summary>The game's name, as the window, the splash and the data folder show it.</summary>
public static class GameInfo
{
    public const string Title = "Little Rescue Town";

    /// <summary>The folder name under the user's data folder.</summary>
    public const string DataFolderName = "little-rescue-town";

    /// <summary>The folder name under the user's cache folder: the title's letters, as the desktop host makes it.</summary>
    public const string CacheFolderName = "LittleRescueTown";

    /// <summary>The icon's file name without size or extension, under assets/icon and in the desktop packages.</summary>
    public const string IconName = "little-rescue-town";

    /// <summary>The icon's PNG sizes in pixels, as drawn in assets/icon.</summary>
    public static IReadOnlyList<int> IconSizes { get; } = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The version set once for the whole build (Directory.Build.props).</summary>
    public static string Version { get; } =
        typeof(GameInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
