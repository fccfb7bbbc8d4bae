using Engine.Core;
using Engine.Hosting;

namespace App;

/// <summary>Runs the world in the desktop window.</summary>
public static class DesktopLauncher
{
    public static int Run(World world, LaunchOptions options, ScriptRunner? runner)
    {
        _ = (world, options, runner);
        throw new NotSupportedException("The window is not ready yet.");
    }
}
