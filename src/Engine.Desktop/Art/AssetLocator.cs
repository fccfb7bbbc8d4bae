using Engine.Storage;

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

    /// <summary>The default cache of rasterised art: the game's folder under the platform's cache folder (<see cref="UserFolders.CacheRoot"/>).</summary>
    public static string DefaultCacheFolder(string title, Func<string, string?> environment) =>
        DefaultCacheFolder(title, environment, UserFolders.Current);

    public static string DefaultCacheFolder(string title, Func<string, string?> environment, DesktopPlatform platform)
    {
        var name = new string(title.Where(char.IsLetterOrDigit).ToArray());
        return Path.Combine(UserFolders.CacheRoot(environment, platform), name.Length == 0 ? "game" : name, "art");
    }
}
