namespace Engine.Storage;

/// <summary>Where the game keeps its files: the folder given on the command line, else the user's data folder.</summary>
public static class DataFolder
{
    /// <summary>
    /// Returns <paramref name="overrideDir"/> when given, else <paramref name="gameFolderName"/> under the
    /// platform's data folder (<see cref="UserFolders.DataRoot"/>), creating it.
    /// </summary>
    public static string Resolve(string? overrideDir, string gameFolderName) =>
        Resolve(overrideDir, gameFolderName, Environment.GetEnvironmentVariable, UserFolders.Current);

    internal static string Resolve(string? overrideDir, string gameFolderName, Func<string, string?> environment, DesktopPlatform platform)
    {
        if (string.IsNullOrWhiteSpace(gameFolderName)
            || gameFolderName is "." or ".."
            || gameFolderName.IndexOfAny([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar]) >= 0)
        {
            throw new ArgumentException($"'{gameFolderName}' is not a plain folder name.", nameof(gameFolderName));
        }

        var folder = string.IsNullOrWhiteSpace(overrideDir)
            ? Path.Combine(UserFolders.DataRoot(environment, platform), gameFolderName)
            : Path.GetFullPath(overrideDir);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
