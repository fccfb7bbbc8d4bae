namespace Engine.Desktop.Art;

/// <summary>Finds the game's assets folder: the one given, else an "assets" folder holding "art" beside or above a start folder.</summary>
public static class AssetLocator
{
    public const string FolderName = "assets";

    public static string? Find(string? given, params string[] startFolders)
    {
        if (!string.IsNullOrWhiteSpace(given))
        {
            return Path.GetFullPath(given);
        }

        foreach (var start in startFolders)
        {
            for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, FolderName);
                if (Directory.Exists(Path.Combine(candidate, "art")))
                {
                    return candidate;
                }
            }
        }

        return null;
    }

    /// <summary>The default cache of rasterised art: $XDG_CACHE_HOME or ~/.cache, then the game's folder.</summary>
    public static string DefaultCacheFolder(string title, Func<string, string?> environment)
    {
        var xdg = environment("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(environment("HOME") is { Length: > 0 } home ? home : Path.GetTempPath(), ".cache");
        var name = new string(title.Where(char.IsLetterOrDigit).ToArray());
        return Path.Combine(root, name.Length == 0 ? "game" : name, "art");
    }
}
