/*
 * Checks what the launcher prints for --version and --help by running it as a process, and parses
 * two plain switches directly in the test process.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace App.Tests;

public sealed class VersionAndHelpTests
{
    /// <summary>
    /// With no overrides the child inherits the test process's environment unchanged.
    /// </summary>
    private static readonly Dictionary<string, string?> Plain = [];

    [Fact]
    public void Version_prints_the_builds_one_version_number()
    {
        var (exitCode, output, _) = LauncherProcess.Run(Plain, "--version");

        Assert.Equal(0, exitCode);
        var match = Regex.Match(output.Trim(), @"^Little Rescue Town (\d+\.\d+\.\d+)$");
        Assert.True(match.Success, output);
        // The expected number is read from the same dll that was launched, so a new release needs
        // no edit here. A product version with a suffix after its three numbers would fail the
        // comparison.
        var program = FileVersionInfo.GetVersionInfo(Path.Combine(AppContext.BaseDirectory, "LittleRescueTown.dll"));
        Assert.Equal(program.ProductVersion, match.Groups[1].Value);
    }

    [Fact]
    public void Help_says_where_the_data_folder_and_the_art_cache_are()
    {
        var (exitCode, output, _) = LauncherProcess.Run(Plain, "--help");

        Assert.Equal(0, exitCode);
        var (data, cache) = OperatingSystem.IsWindows() ? (@"%APPDATA%\little-rescue-town", @"%LOCALAPPDATA%\LittleRescueTown")
            : OperatingSystem.IsMacOS() ? ("~/Library/Application Support/little-rescue-town", "~/Library/Caches/LittleRescueTown")
            : ("~/.local/share/little-rescue-town", "~/.cache/LittleRescueTown");
        Assert.Contains(data, output, StringComparison.Ordinal);
        Assert.Contains(cache, output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--touch")]
    [InlineData("--kiosk")]
    public void Switches_parse(string option)
    {
        var options = CommandLine.Parse([option]);

        // Each case also proves that the other switch stays off.
        Assert.Equal(option == "--touch", options.Touch);
        Assert.Equal(option == "--kiosk", options.Kiosk);
    }
}
