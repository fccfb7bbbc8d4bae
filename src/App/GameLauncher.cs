using System.Globalization;
using Engine.Core;
using Engine.Device;
using Engine.Hosting;
using Engine.Storage;
using Game;
using Game.Localization;
using Game.Scenes;
using Game.Services;
using Game.Sounds;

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
                script = InputScript.Parse(InputScript.ReadFile(file));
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

        // A replayable run reads nothing that differs between machines: the user's data folder
        // (what earlier runs left there), the wall clock, the network interfaces, the locale.
        string? dataFolder = null;
        if (!(options.IsReplayable && options.DataDirectory is null) && !ChooseDataFolder(options.DataDirectory, errors, out dataFolder))
        {
            return 2;
        }

        // Listening before the world exists, so what the settings store says while loading is printed too.
        var log = new Engine.Device.Log();
        log.Written += entry => (entry.Level == Engine.Device.LogLevel.Info ? output : errors).WriteLine($"[{entry.Level}] {entry.Message}");
        var world = new World(new WorldOptions
        {
            Log = log,
            SettingsFile = dataFolder is null ? null : Path.Combine(dataFolder, SettingsStore.DefaultFileName),
            SettingsRules = Game.Frame.GameSettingsRules.All,
            LinkOpener = options.Headless ? new LoggingLinkOpener(output) : null,
            RandomSeed = options.WorldSeed,
            StartTime = options.IsReplayable ? HeadlessHost.DefaultStartTime : null,
        });
        if (options.IsReplayable || options.Offline)
        {
            world.Device.ReachabilityOverride = options.Offline ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork;
        }

        if (options.IsReplayable)
        {
            world.Log.Info($"Replayable run: seed {world.Seed}, {(options.Offline ? "offline" : "online")}, "
                + (dataFolder is null ? "nothing stored (no --data-dir)." : "stored in the --data-dir."));
        }

        if (options.Trace)
        {
            _ = new TraceWriter(world, output);
        }

        GameLanguage.Install(world, options.Language, options.IsReplayable ? null : SystemLanguage.Find());
        GameServices.Install(world, dataFolder);
        world.Device.QuitDisabled = options.Kiosk;
        world.Device.LinksDisabled = options.Kiosk;
        GameScenes.Register(world);

        // Every sound is made on the other cores while the window opens; the first scene waits for the rest.
        SoundBank.Shared.StartMakingAll();
        if (!StartScene(world, options.Scene, errors, buildNow: options.Headless))
        {
            return 2;
        }

        var runner = script is null ? null : new ScriptRunner(world, script, HeadlessHost.DefaultStep);
        var monkey = options.MonkeySeed is { } seed ? new MonkeyInput(world, seed) : null;
        Action? drive = runner is not null ? runner.BeforeStep : monkey is not null ? monkey.BeforeStep : null;
        Func<bool> scripted = () => runner is { IsFinished: true } && options.Seconds is null;
        var result = options.Headless ? RunHeadless(world, options, drive, scripted) : DesktopLauncher.Run(world, options, drive, scripted, errors);
        if (monkey is not null)
        {
            output.WriteLine($"Monkey {options.MonkeySeed}: {monkey.Gestures} gestures, {monkey.BackPresses} back presses, {world.ExceptionCount} exceptions, {world.Log.ErrorCount} errors.");
        }

        if (runner?.Failure is { } failure)
        {
            errors.WriteLine(failure);
            return 1;
        }

        return result;
    }

    /// <summary>
    /// A folder given on the command line must work, or the run stops with one line (exit 2). With
    /// none given, a home that cannot be written (a locked-down classroom account) still plays, with
    /// everything kept in memory, and says so once.
    /// </summary>
    internal static bool ChooseDataFolder(string? given, TextWriter errors, out string? folder)
    {
        if (!string.IsNullOrEmpty(given))
        {
            if (DataFolder.TryPrepare(given, out var full, out var problem))
            {
                folder = full;
                return true;
            }

            errors.WriteLine($"Cannot use the data folder '{given}': {problem}");
            folder = null;
            return false;
        }

        var home = DataFolder.DefaultFor(GameInfo.DataFolderName);
        if (DataFolder.TryPrepare(home, out var prepared, out var why))
        {
            folder = prepared;
            return true;
        }

        errors.WriteLine($"[Warning] No data folder can be written at {home} ({why}): this run plays on, but nothing will be kept after it.");
        folder = null;
        return true;
    }

    /// <summary>Asks for the first scene; the window builds it once it is open, a headless run at once.</summary>
    private static bool StartScene(World world, string? scene, TextWriter errors, bool buildNow)
    {
        var ok = scene is null ? world.Scenes.LoadScene(0)
            : int.TryParse(scene, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) ? world.Scenes.LoadScene(index)
            : world.Scenes.LoadScene(scene);
        if (!ok)
        {
            errors.WriteLine($"There is no scene '{scene}'.");
            return false;
        }

        if (buildNow)
        {
            world.Scenes.ApplyPendingLoad();
        }

        return true;
    }

    /// <summary>Steps fixed frames until the time limit, a quit, or the end of the script.</summary>
    private static int RunHeadless(World world, LaunchOptions options, Action? drive, Func<bool> scriptOver)
    {
        var limit = options.Seconds ?? (options.ScriptFile is null ? DefaultHeadlessSeconds : float.PositiveInfinity);
        var step = HeadlessHost.DefaultStep;
        while (world.Clock.RealTimeAsDouble < limit - 1e-6 && !world.QuitRequested)
        {
            drive?.Invoke();
            if (scriptOver())
            {
                break;
            }

            world.Step(step);
        }

        world.Quit();
        return 0;
    }
}
