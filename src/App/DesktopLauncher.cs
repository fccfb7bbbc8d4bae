using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Display;
using Engine.Hosting;
using Game;
using Game.Scenes.Kit;

namespace App;

/// <summary>Runs the world in the desktop window.</summary>
public static class DesktopLauncher
{
    /// <summary>The exit code when the window cannot open: the same as for a bad command line.</summary>
    public const int NoWindowExitCode = 2;

    /// <summary>The exit code when the screenshot asked for could not be saved.</summary>
    public const int ScreenshotFailedExitCode = 1;

    /// <summary>Task bars and switchers draw icons up to this size; larger ones only weigh on the window system.</summary>
    public const int MaxWindowIconSize = 256;

    /// <summary>Runs until the end; when the window cannot open, says why on <paramref name="errors"/> and returns 2.</summary>
    public static int Run(World world, LaunchOptions options, Action? drive, Func<bool> scriptOver, TextWriter errors)
    {
        var desktop = new DesktopOptions
        {
            Title = GameInfo.Title,
            Fullscreen = options.Kiosk,
            KeepFullscreen = options.Kiosk,
            TouchScreen = options.Touch,
            IconFiles = GameInfo.IconSizes.Where(size => size <= MaxWindowIconSize).Select(size => $"icon/{GameInfo.IconName}-{size}.png").ToArray(),
            BarColor = Palette.Ink,
            ScreenshotFile = options.Screenshot,
            ScreenshotAt = options.ScreenshotAt,
            Seconds = options.Seconds,
            PrintLog = false,
            FixedStep = drive is null ? null : HeadlessHost.DefaultStep,
            BeforeStep = drive is null ? null : _ =>
            {
                drive();
                return !scriptOver();
            },
        };
        if (options.Window is { } size)
        {
            desktop = desktop with { WindowWidth = size.Width, WindowHeight = size.Height };
        }

        DesktopRunStats stats;
        try
        {
            stats = new DesktopHost().Run(world, desktop);
        }
        catch (WindowUnavailableException e)
        {
            errors.WriteLine(e.Message);
            WindowsShell.ShowError(GameInfo.Title, e.Message);
            return NoWindowExitCode;
        }

        // The log has said why; a caller waiting for the picture must not read success.
        return options.Screenshot is not null && !stats.ScreenshotSaved ? ScreenshotFailedExitCode : 0;
    }
}
