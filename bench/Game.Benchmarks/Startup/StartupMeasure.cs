using System.Diagnostics;
using System.Globalization;
using Engine.Desktop;
using Game.Sounds;

namespace Game.Benchmarks.Startup;

/// <summary>
/// Start-up to the first splash frame in the desktop window, set up as GameLauncher sets it up: from the
/// process start (as the system records it) to the moment the first frame has been drawn and shown.
/// The art cache is the user's, as for the app, so a second run measures it warm.
/// Run under a display: xvfb-run -a dotnet bench/Game.Benchmarks/bin/Release/net10.0/Game.Benchmarks.dll startup
/// </summary>
public static class StartupMeasure
{
    private const float Seconds = 0.5f;

    public static int Run(TextWriter output)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var entered = DateTime.UtcNow;
        DateTime? ready = null;
        DateTime? windowOpen = null;
        DateTime? firstFrame = null;
        var calls = 0;
        var stats = WindowGame.Run(world =>
        {
            SoundBank.Shared.StartMakingAll();
            world.Scenes.LoadScene(0);
            ready = DateTime.UtcNow;

            // Called before each frame's step: the first call once the window is open, the second
            // right after the first frame was shown.
            return new DesktopHost().Run(world, WindowGame.Options(_ =>
            {
                calls++;
                if (calls == 1)
                {
                    windowOpen = DateTime.UtcNow;
                }
                else if (calls == 2)
                {
                    firstFrame = DateTime.UtcNow;
                }

                return true;
            }, Seconds));
        });

        if (firstFrame is not { } shown)
        {
            output.WriteLine("No frame was drawn.");
            return 1;
        }

        double Ms(DateTime? from, DateTime? to) => ((to ?? shown) - (from ?? started)).TotalMilliseconds;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Start-up to the first splash frame: {Ms(started, shown):0} ms = runtime to Main {Ms(started, entered):0} ms + world and services {Ms(entered, ready):0} ms + window and splash {Ms(ready, windowOpen):0} ms + first frame {Ms(windowOpen, shown):0} ms; then {stats.Frames} frames, mean {stats.MeanFrameMs:0.0} ms"));
        return 0;
    }
}
