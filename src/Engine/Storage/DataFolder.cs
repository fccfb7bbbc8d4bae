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

    /// <summary>
    /// Makes <paramref name="folder"/> ready to keep files in: created if need be, and written to once
    /// to be sure. False, with the reason in a few words, when it cannot be used (a file of that name,
    /// a folder under a file, no right to write, an invalid path).
    /// </summary>
    public static bool TryPrepare(string folder, out string fullPath, out string? problem)
    {
        fullPath = folder;
        try
        {
            fullPath = Path.GetFullPath(folder);
            if (File.Exists(fullPath))
            {
                problem = "it is a file, not a folder";
                return false;
            }

            Directory.CreateDirectory(fullPath);
            var probe = Path.Combine(fullPath, $".write-check-{Environment.ProcessId}.tmp");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>The user's data folder for the game, not yet created: where the game keeps its files when no folder is given.</summary>
    public static string DefaultFor(string gameFolderName) =>
        Path.Combine(UserFolders.DataRoot(Environment.GetEnvironmentVariable, UserFolders.Current), gameFolderName);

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
