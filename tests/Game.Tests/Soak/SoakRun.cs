using System.Diagnostics;
using Engine.Device;
using Engine.Hosting;
using Game.Scenes.Frame;

namespace Game.Tests.Soak;

/// <summary>
/// Random play centred on one scene: the game boots as on a device, then the scene opens with one of
/// the set-ups its chains show, and a seeded monkey taps, holds, drags and presses back until the scene
/// has had its share of play. The monkey may wander off; after a short while elsewhere the scene opens
/// again with the next set-up. Every minute and a half in the scene (long enough to get somewhere in
/// a level) a child tries to get out (the softlock check); a quit from the menu starts the app again
/// on the same data folder, as a child would.
/// </summary>
public sealed class SoakRun
{
    public const float CheckEvery = 90f;

    /// <summary>Long enough for the loading scene to finish and the next scene to be tried a little.</summary>
    public const float AwayLimit = 10f;

    private const float BootLimit = 20f;

    /// <summary>However the monkey wanders, the run ends after this many times its share of the scene.</summary>
    private const float TotalLimitFactor = 4f;

    private const int KeptErrors = 20;

    private readonly int scene;
    private readonly int seed;
    private readonly float seconds;
    private readonly string folder;
    private readonly IReadOnlyList<int> entries;
    private readonly Random random;
    private readonly SoakReport report;
    private HeadlessHost host = null!;
    private MonkeyInput? monkey;
    private int segment;
    private int variantIndex;
    private SoakVariant? variant;

    private SoakRun(int scene, int seed, float seconds, string folder)
    {
        this.scene = scene;
        this.seed = seed;
        this.seconds = seconds;
        this.folder = folder;
        entries = ChainPlan.EntriesThrough(scene);
        random = new Random(seed);
        variantIndex = random.Next(entries.Count);
        report = new SoakReport(scene, seed);
    }

    /// <summary>Plays <paramref name="seconds"/> of simulated time in the scene and reports what happened.</summary>
    public static SoakReport Play(int scene, int seed, float seconds)
    {
        var folder = Directory.CreateTempSubdirectory("soak-").FullName;
        try
        {
            return new SoakRun(scene, seed, seconds, folder).Run();
        }
        finally
        {
            TryDelete(folder);
        }
    }

    private SoakReport Run()
    {
        var wall = Stopwatch.StartNew();
        StartApp();
        var sinceCheck = 0f;
        var away = 0f;
        while (report.SecondsInScene < seconds && report.SimulatedSeconds < seconds * TotalLimitFactor)
        {
            Frame();
            if (host.World.QuitRequested)
            {
                EndApp();
                report.Restarts++;
                StartApp();
                continue;
            }

            if (host.World.Scenes.ActiveSceneIndex == scene)
            {
                away = 0f;
                sinceCheck += host.Step;
                if (sinceCheck >= CheckEvery)
                {
                    sinceCheck = 0f;
                    Check();
                }
            }
            else if ((away += host.Step) >= AwayLimit)
            {
                away = 0f;
                if (scene == SplashScene.BuildIndex)
                {
                    // Only an app start shows the splash.
                    EndApp();
                    StartApp();
                }
                else
                {
                    OpenScene();
                }
            }
        }

        Check();
        EndApp();
        report.WallSeconds = wall.Elapsed.TotalSeconds;
        return report;
    }

    /// <summary>A new process: the splash with its consent question and adverts, then the scene.</summary>
    private void StartApp()
    {
        host = SoakGame.Boot(folder, seed);
        host.World.Log.Written += Record;
        host.World.Audio.SoundStarted += start =>
        {
            if (host.World.Scenes.ActiveSceneIndex == scene)
            {
                report.AddSound(start.Clip.Name);
            }
        };
        NewMonkey();
        if (scene == SplashScene.BuildIndex)
        {
            return;
        }

        var booted = 0f;
        while (host.World.Scenes.ActiveSceneIndex == SplashScene.BuildIndex && booted < BootLimit && !host.World.QuitRequested)
        {
            Frame();
            booted += host.Step;
        }

        OpenScene();
    }

    private void EndApp()
    {
        host.World.Quit();
        report.Exceptions += host.World.ExceptionCount;
        report.LinksOpened += host.World.Device.OpenedLinks.Count;
        report.GrownUpTries += Game.Frame.GrownUpCheck.Of(host.World).Tries;
        CountMonkey();
        monkey = null;
        report.SettingsProblem ??= SettingsFileCheck.Problem(folder, host.World.Settings);
    }

    /// <summary>Opens the scene directly, with the next set-up the chains through it show.</summary>
    private void OpenScene()
    {
        variant = new SoakVariant(entries[variantIndex++ % entries.Count], random.Next(SoakVariant.Levels), random.Next(SoakVariant.Ambulances));
        variant.Apply();
        report.Variants.Add(variant.ToString());
        host.World.Scenes.LoadScene(scene);
        NewMonkey();
    }

    private void Check()
    {
        var result = ChildEscape.TryLeave(host);
        report.Checks.Add(result.Left || variant is null ? result : result with { Stuck = $"{result.Stuck}; opened with {variant}" });
        report.SimulatedSeconds += result.Seconds;
        NewMonkey();
    }

    /// <summary>A fresh monkey after each check, seeded from the run's seed so a run replays exactly.</summary>
    private void NewMonkey()
    {
        CountMonkey();
        monkey = new MonkeyInput(host.World, (seed * 7919) + segment++);
    }

    private void CountMonkey()
    {
        report.Gestures += monkey?.Gestures ?? 0;
        report.BackPresses += monkey?.BackPresses ?? 0;
    }

    private void Frame()
    {
        monkey?.BeforeStep();
        host.StepFrame();
        report.SimulatedSeconds += host.Step;
        report.Frames++;
        report.AddTime(host.World.Scenes.ActiveSceneName, host.Step);
        if (host.World.Scenes.ActiveSceneIndex == scene)
        {
            report.SecondsInScene += host.Step;
            report.SecondsPaused += host.World.Clock.TimeScale == 0f ? host.Step : 0f;
        }
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error && report.Errors.Count < KeptErrors)
        {
            report.Errors.Add($"[{host.World.Clock.RealtimeSinceStartup:0.00} s, {host.World.Scenes.ActiveSceneName}] {entry.Message}");
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder harms no later run.
        }
    }
}
