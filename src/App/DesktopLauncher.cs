using Engine.Core;
using Engine.Desktop;
using Engine.Hosting;
using Game;
using Game.Scenes.Kit;

namespace App;

/// <summary>Runs the world in the desktop window.</summary>
public static class DesktopLauncher
{
    public static int Run(World world, LaunchOptions options, Action? drive, Func<bool> scriptOver)
    {
        var desktop = new DesktopOptions
        {
            Title = GameInfo.Title,
            Fullscreen = options.Kiosk,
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

        var stats = new DesktopHost().Run(world, desktop);

        // The log has said why; a caller waiting for the picture must not read success.
        return options.Screenshot is not null && !stats.ScreenshotSaved ? 1 : 0;
    }
}
