namespace Engine.Storage;

/// <summary>
/// Where each desktop platform keeps a user's application data and caches: XDG on Linux,
/// %APPDATA% and %LOCALAPPDATA% on Windows, ~/Library on macOS.
/// </summary>
public static class UserFolders
{
    public static DesktopPlatform Current =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;

    /// <summary>The folder under which applications keep their data (saves, settings).</summary>
    public static string DataRoot(Func<string, string?> environment, DesktopPlatform platform) => platform switch
    {
        DesktopPlatform.Windows => Rooted(environment("APPDATA"))
            ?? Path.Combine(Home(environment), "AppData", "Roaming"),
        DesktopPlatform.MacOS => Path.Combine(Home(environment), "Library", "Application Support"),

        // A relative XDG_DATA_HOME is invalid and is to be ignored.
        _ => Rooted(environment("XDG_DATA_HOME")) ?? Path.Combine(Home(environment), ".local", "share"),
    };

    /// <summary>The folder under which applications keep what they can make again (the art cache).</summary>
    public static string CacheRoot(Func<string, string?> environment, DesktopPlatform platform) => platform switch
    {
        DesktopPlatform.Windows => Rooted(environment("LOCALAPPDATA"))
            ?? Path.Combine(Home(environment), "AppData", "Local"),
        DesktopPlatform.MacOS => Path.Combine(Home(environment), "Library", "Caches"),
        _ => Rooted(environment("XDG_CACHE_HOME")) ?? Path.Combine(Home(environment), ".cache"),
    };

    /// <summary>How a folder under the data root is written for a player (in --help and the README).</summary>
    public static string DescribeData(DesktopPlatform platform, string folder) => platform switch
    {
        DesktopPlatform.Windows => $@"%APPDATA%\{folder}",
        DesktopPlatform.MacOS => $"~/Library/Application Support/{folder}",
        _ => $"~/.local/share/{folder}, or $XDG_DATA_HOME/{folder} when set",
    };

    /// <summary>How a folder under the cache root is written for a player.</summary>
    public static string DescribeCache(DesktopPlatform platform, string folder) => platform switch
    {
        DesktopPlatform.Windows => $@"%LOCALAPPDATA%\{folder}",
        DesktopPlatform.MacOS => $"~/Library/Caches/{folder}",
        _ => $"~/.cache/{folder}, or $XDG_CACHE_HOME/{folder} when set",
    };

    private static string? Rooted(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = environment("USERPROFILE");
        }

        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
