/*
 * Checks where a game's data folder ends up and that it is created. Environment lookups go through
 * a delegate and the platform is passed in, so most cases do not depend on the machine's own
 * variables or system. Paths that get created lie under a temporary root, which Dispose removes
 * after each test.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("data-folder-tests-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Fakes an environment with two variables and pins Linux. A null xdg stands for an unset
    /// variable, and HOME points inside the temporary root so that fallback folders are cleaned up
    /// too.
    /// </summary>
    private string Resolve(string? overrideDir, string? xdg) =>
        DataFolder.Resolve(overrideDir, "RescueGame", name => name switch
        {
            "XDG_DATA_HOME" => xdg,
            "HOME" => Path.Combine(root, "home"),
            _ => null,
        }, DesktopPlatform.Linux);

    [Fact]
    public void The_override_wins_and_is_created()
    {
        var chosen = Path.Combine(root, "chosen", "deep");
        // The override is returned as given, without the game name added, and its missing parent
        // folders are made as well.
        Assert.Equal(chosen, Resolve(chosen, Path.Combine(root, "xdg")));
        Assert.True(Directory.Exists(chosen));
    }

    [Fact]
    public void Without_an_override_the_game_folder_is_made_under_xdg_data_home()
    {
        var expected = Path.Combine(root, "xdg", "RescueGame");
        Assert.Equal(expected, Resolve(null, Path.Combine(root, "xdg")));
        Assert.True(Directory.Exists(expected));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/data")]
    public void Without_a_usable_xdg_data_home_the_folder_is_under_local_share(string? xdg)
    {
        // The blank override counts as none. An XDG path that is unset, empty or relative is
        // passed over in favour of HOME.
        Assert.Equal(Path.Combine(root, "home", ".local", "share", "RescueGame"), Resolve("  ", xdg));
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("a/b")]
    public void A_game_folder_name_must_be_a_plain_name(string name)
    {
        // The override is a valid folder here, so the name is checked even when it would not be
        // part of the result.
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(root, name));
    }

    [Theory]
    [InlineData(DesktopPlatform.Windows, "APPDATA", "/roaming", "/roaming")]
    [InlineData(DesktopPlatform.Windows, "APPDATA", null, "/home/kid/AppData/Roaming")]
    [InlineData(DesktopPlatform.MacOS, "XDG_DATA_HOME", "/xdg", "/home/kid/Library/Application Support")]
    [InlineData(DesktopPlatform.Linux, "XDG_DATA_HOME", "/xdg", "/xdg")]
    [InlineData(DesktopPlatform.Linux, "XDG_DATA_HOME", null, "/home/kid/.local/share")]
    public void Each_platform_keeps_data_where_its_convention_says(DesktopPlatform platform, string variable, string? value, string expected)
    {
        // Answers for the variable under test and for HOME, which the cases with a null value fall
        // back to.
        string? Env(string name) => name == variable ? value : name == "HOME" ? "/home/kid" : null;

        // Normalising both sides keeps separators and a drive prefix on Windows from failing the
        // comparison.
        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(UserFolders.DataRoot(Env, platform)));
    }
}
