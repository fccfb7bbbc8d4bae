/*
 * Turns the launch options into window settings and runs the world in the desktop host, adding a
 * fixed step and a per-step hook only when input is driven.
 */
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
                // Input is driven before the script is checked, as in the headless loop, so the
                // call that finishes it already yields false.
                drive();
                return !scriptOver();
            },
        };
        if (options.Window is { } size)
        {
            desktop = desktop with { WindowWidth = size.Width, WindowHeight = size.Height };
        }

        new DesktopHost().Run(world, desktop);
        // Script failures are not reported here; GameLauncher turns them into exit code 1.
        return 0;
    }
}
