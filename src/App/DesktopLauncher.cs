using Engine.Core;
using Engine.Desktop;
using Engine.Hosting;
using Game;

namespace App;

/// <summary>Runs the world in the desktop window.</summary>
public static class DesktopLauncher
{
    public static int Run(World world, LaunchOptions options, ScriptRunner? runner)
    {
        var desktop = new DesktopOptions
        {
            Title = GameInfo.Title,
            Fullscreen = options.Kiosk,
            ScreenshotFile = options.Screenshot,
            ScreenshotAt = options.ScreenshotAt,
            Seconds = options.Seconds,
            PrintLog = false,
            BeforeStep = runner is null ? null : w =>
            {
                runner.BeforeStep();
                return !runner.IsFinished || options.Seconds is not null;
            },
        };
        new DesktopHost().Run(world, desktop);
        return 0;
    }
}
