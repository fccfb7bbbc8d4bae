/*
 * Checks how AssetLocator finds the assets folder and chooses the art cache folder. The search
 * test builds a real folder tree and removes it afterwards, while the cache tests pass in their
 * own variable lookup, so the machine's settings play no part.
 */
using Engine.Desktop.Art;
using Engine.Storage;

namespace Engine.Desktop.Tests;

public sealed class AssetLocatorTests
{
    [Fact]
    public void The_assets_folder_is_found_above_the_start_folder_and_a_given_one_wins()
    {
        var root = Path.Combine(Path.GetTempPath(), "assets-" + Guid.NewGuid().ToString("N"));
        var deep = Path.Combine(root, "bin", "Debug", "net10.0");
        Directory.CreateDirectory(Path.Combine(root, "assets", "art"));
        Directory.CreateDirectory(deep);
        try
        {
            // Both start folders lie below root, the second three levels down, and the search has
            // to climb to reach root/assets.
            Assert.Equal(Path.Combine(root, "assets"), AssetLocator.Find(null, Path.Combine(root, "nowhere-else"), deep));
            // A given folder is returned as a full path, with no search from the start folder.
            Assert.Equal(Path.GetFullPath("elsewhere"), AssetLocator.Find("elsewhere", deep));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData("/xdg", "/home/kid", "/xdg/LittleRescueTown/art")]
    [InlineData("relative", "/home/kid", "/home/kid/.cache/LittleRescueTown/art")]
    [InlineData(null, "/home/kid", "/home/kid/.cache/LittleRescueTown/art")]
    public void The_art_cache_lives_in_the_users_cache_folder(string? xdg, string home, string expected)
    {
        // A relative XDG_CACHE_HOME is passed over like a missing one, and the path falls back to
        // .cache under HOME.
        string? Env(string name) => name == "XDG_CACHE_HOME" ? xdg : name == "HOME" ? home : null;

        Assert.Equal(expected, AssetLocator.DefaultCacheFolder("Little Rescue Town!", Env));
    }

    [Theory]
    [InlineData(DesktopPlatform.Windows, "/local/LittleRescueTown/art")]
    [InlineData(DesktopPlatform.MacOS, "/home/kid/Library/Caches/LittleRescueTown/art")]
    public void Windows_and_macOS_keep_the_art_cache_in_their_cache_folders(DesktopPlatform platform, string expected)
    {
        string? Env(string name) => name == "LOCALAPPDATA" ? "/local" : name == "HOME" ? "/home/kid" : null;

        // Full paths on both sides even out separators and drive letters, so both cases can run on
        // any system.
        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(AssetLocator.DefaultCacheFolder("Little Rescue Town", Env, platform)));
    }
}
