using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Game;
using Game.Scenes;

namespace App;

/// <summary>Sets up the world the command line asked for and runs it headless or in a window.</summary>
public static class GameLauncher
{
    /// <summary>Headless runs without a script or a time limit stop after this much game time.</summary>
    public const float DefaultHeadlessSeconds = 10f;

    public static int Run(LaunchOptions options, TextWriter output, TextWriter errors)
    {
        IReadOnlyList<ScriptCommand>? script = null;
        if (options.ScriptFile is { } file)
        {
            try
            {
                script = InputScript.Parse(File.ReadAllText(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                errors.WriteLine($"Cannot use the script '{file}': {e.Message}");
                return 2;
            }
        }

        if (options.Headless && options.Screenshot is not null)
        {
            errors.WriteLine("--screenshot needs the window: run without --headless (under xvfb-run on a server).");
            return 2;
        }

        var dataFolder = DataFolder.Resolve(options.DataDirectory, GameInfo.DataFolderName);
        var world = new World(new WorldOptions
        {
            SettingsFile = Path.Combine(dataFolder, SettingsStore.DefaultFileName),
            LinkOpener = options.Headless ? new LoggingLinkOpener(output) : null,
        });
        world.Log.Written += entry => (entry.Level == Engine.Device.LogLevel.Info ? output : errors).WriteLine($"[{entry.Level}] {entry.Message}");
        if (options.Trace)
        {
            _ = new TraceWriter(world, output);
        }

        GameScenes.Register(world.Scenes);
        if (!StartScene(world, options.Scene, errors))
        {
            return 2;
        }

        var runner = script is null ? null : new ScriptRunner(world, script, HeadlessHost.DefaultStep);
        var result = options.Headless ? RunHeadless(world, options, runner) : DesktopLauncher.Run(world, options, runner);
        if (runner?.Failure is { } failure)
        {
            errors.WriteLine(failure);
            return 1;
        }

        return result;
    }

    private static bool StartScene(World world, string? scene, TextWriter errors)
    {
        var ok = scene is null ? world.Scenes.LoadScene(0)
            : int.TryParse(scene, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) ? world.Scenes.LoadScene(index)
            : world.Scenes.LoadScene(scene);
        if (!ok)
        {
            errors.WriteLine($"There is no scene '{scene}'.");
            return false;
        }

        world.Scenes.ApplyPendingLoad();
        return true;
    }

    private static int RunHeadless(World world, LaunchOptions options, ScriptRunner? runner)
    {
        var limit = options.Seconds ?? (runner is null ? DefaultHeadlessSeconds : float.PositiveInfinity);
        var step = HeadlessHost.DefaultStep;
        while (world.Clock.RealTimeAsDouble < limit - 1e-6 && !world.QuitRequested)
        {
            runner?.BeforeStep();
            if (runner is { IsFinished: true } && options.Seconds is null)
            {
                break;
            }

            world.Step(step);
        }

        world.Quit();
        return 0;
    }
}
