/*
 * Checks what happens when no display can be used, at two levels. Two tests start the real
 * launcher through LauncherProcess and read its exit code and error stream, while the others call
 * DisplayCheck.BeforeOpen directly with a made-up variable lookup. Each process run gets the
 * temporary data folder, which Dispose deletes with its contents.
 */
using Engine.Desktop.Display;

namespace App.Tests;

/// <summary>Without a display the game says so in one line and ends with 2, instead of crashing in the window library.</summary>
public sealed class NoDisplayTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("no-display-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    public static TheoryData<string?, string> Displays => new()
    {
        { null, "there is no display (DISPLAY is not set)" },

        // A display number nothing listens on.
        { ":59321", "the display ':59321' cannot be reached" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void Without_a_reachable_display_the_launcher_prints_one_line_and_exits_with_2(string? display, string says)
    {
        // Windows and macOS need no DISPLAY, so there the cases pass without starting anything.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return;
        }

        // WAYLAND_DISPLAY is removed as well, or a developer's own Wayland session would leak into
        // the child and could change the message.
        var (exitCode, _, errors) = LauncherProcess.Run(
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            "--seconds", "1", "--data-dir", data);

        Assert.Equal(2, exitCode);
        // Exactly one non-empty line may reach the error stream, so a stack trace or a library's
        // own log line there fails the test.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Cannot open the game's window: " + says, line, StringComparison.Ordinal);
        Assert.EndsWith(DisplayCheck.WhatToDo, line.TrimEnd('\r'), StringComparison.Ordinal);
    }

    [Fact]
    public void Headless_needs_no_display()
    {
        var (exitCode, _, errors) = LauncherProcess.Run(
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
            "--headless", "--seconds", "1", "--data-dir", data);

        Assert.Equal(0, exitCode);
        Assert.DoesNotContain("Cannot open", errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null, null, "DISPLAY is not set")]
    [InlineData("", "", "DISPLAY is not set")]
    [InlineData(null, "wayland-0", "needs X11 (XWayland)")]
    [InlineData(":0", null, null)]
    public void Before_opening_an_X11_window_DISPLAY_must_be_set(string? display, string? wayland, string? says)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        // The lookup reads the dictionary, not the process environment. A null message means the
        // window may be opened, as with DISPLAY set to ":0".
        var message = DisplayCheck.BeforeOpen(name => environment.GetValueOrDefault(name), usesX11: true);

        if (says is null)
        {
            Assert.Null(message);
        }
        else
        {
            Assert.Contains(says, message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Windows_and_macOS_need_no_DISPLAY() =>
        Assert.Null(DisplayCheck.BeforeOpen(_ => null, usesX11: false));
}
