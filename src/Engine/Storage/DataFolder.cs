namespace Engine.Storage;

/// <summary>Where the game keeps its files: the folder given on the command line, else the user's data folder.</summary>
public static class DataFolder
{
    /// <summary>
    /// Returns <paramref name="overrideDir"/> when given, else $XDG_DATA_HOME/<paramref name="gameFolderName"/>
    /// or ~/.local/share/<paramref name="gameFolderName"/> (the local application data folder on Windows),
    /// creating it.
    /// </summary>
    public static string Resolve(string? overrideDir, string gameFolderName) =>
        Resolve(overrideDir, gameFolderName, Environment.GetEnvironmentVariable, OperatingSystem.IsWindows());

    internal static string Resolve(string? overrideDir, string gameFolderName, Func<string, string?> environment, bool windows)
    {
        if (string.IsNullOrWhiteSpace(gameFolderName)
            || gameFolderName is "." or ".."
            || gameFolderName.IndexOfAny([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar]) >= 0)
        {
            throw new ArgumentException($"'{gameFolderName}' is not a plain folder name.", nameof(gameFolderName));
        }

        var folder = string.IsNullOrWhiteSpace(overrideDir)
            ? Path.Combine(UserDataFolder(environment, windows), gameFolderName)
            : Path.GetFullPath(overrideDir);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string UserDataFolder(Func<string, string?> environment, bool windows)
    {
        if (windows)
        {
            return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        }

        // A relative XDG_DATA_HOME is invalid and is to be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return xdg;
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".local", "share");
    }
}
