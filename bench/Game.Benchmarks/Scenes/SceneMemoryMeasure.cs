using System.Diagnostics;
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Desktop;
using Engine.Rendering;
using Game.Benchmarks.Startup;
using Game.Scenes.Frame;

namespace Game.Benchmarks.Scenes;

/// <summary>
/// Memory after 100 scene loads against after 10: every registered scene but the splash in turn,
/// each played for half a second, the 10th and the 100th load being the menu. A first round through
/// every scene goes before the count, so code compiled and art loaded on a first visit is behind
/// both measures. What stays after a full collection must not grow (goal: within 10 %); live
/// objects, behaviours, sound sources and renderers are counted too, so a leak shows what leaks. Headless by default; with "window" the
/// loads run in the desktop window, so the process's resident memory also covers the textures and
/// the sound output.
/// Run with: dotnet bench/Game.Benchmarks/bin/Release/net10.0/Game.Benchmarks.dll memory [window]
/// (the window under a display: xvfb-run -a ...).
/// </summary>
public static class SceneMemoryMeasure
{
    private const int FirstCount = 10;
    private const int SecondCount = 100;
    private const int FramesPerScene = 30;
    private const double Goal = 0.10;

    public static int Run(bool window, TextWriter output)
    {
        // Only an app start opens the splash (its kept objects come once a run), so it is left out.
        var scenes = BenchGame.SceneIndices().Where(i => i != SplashScene.BuildIndex).ToArray();
        var (first, second) = window ? InWindow(scenes) : Headless(scenes);
        var growth = (second.Bytes - first.Bytes) / (double)first.Bytes;
        var resident = (second.Resident - first.Resident) / (double)first.Resident;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Scenes cycled {(window ? "in the window" : "headless")}: {string.Join(", ", scenes)}"));
        output.WriteLine($"After {FirstCount} loads:  {first}");
        output.WriteLine($"After {SecondCount} loads: {second}");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Growth: managed {growth:+0.0%;-0.0%} (goal within 10 %), resident {resident:+0.0%;-0.0%}"));
        return Math.Abs(growth) <= Goal ? 0 : 1;
    }

    /// <summary>The scene of the nth load: first each scene once (load 0 and below), then the count from 1 with the menu at the two measures.</summary>
    private static int SceneOfLoad(int load, int[] scenes) =>
        load <= 0 ? scenes[-load] : load is FirstCount or SecondCount ? MainMenuScene.BuildIndex : scenes[load % scenes.Length];

    private static int FirstLoad(int[] scenes) => 1 - scenes.Length;

    private static (Snapshot, Snapshot) Headless(int[] scenes)
    {
        using var game = new BenchGame();
        Snapshot? first = null;
        for (var load = FirstLoad(scenes); load <= SecondCount; load++)
        {
            game.Open(SceneOfLoad(load, scenes), FramesPerScene);
            if (load == FirstCount)
            {
                first = Snapshot.Take(game.World);
            }
        }

        return (first!, Snapshot.Take(game.World));
    }

    private static (Snapshot, Snapshot) InWindow(int[] scenes) => WindowGame.Run(world =>
    {
        var load = FirstLoad(scenes);
        world.Scenes.LoadScene(SceneOfLoad(load, scenes));
        var frames = 0;
        Snapshot? first = null;
        Snapshot? second = null;
        new DesktopHost().Run(world, WindowGame.Options(w =>
        {
            if (++frames < FramesPerScene)
            {
                return true;
            }

            if (load == FirstCount)
            {
                first ??= Snapshot.Take(w);
            }
            else if (load == SecondCount)
            {
                second = Snapshot.Take(w);
                return false;
            }

            frames = 0;
            w.Scenes.LoadScene(SceneOfLoad(++load, scenes));
            return true;
        }));
        return (first!, second!);
    });

    private sealed record Snapshot(long Bytes, long Resident, int Objects, int Behaviours, int Sounds, int Renderers, int Scene)
    {
        public static Snapshot Take(World world)
        {
            var bytes = GC.GetTotalMemory(forceFullCollection: true);
            using var process = Process.GetCurrentProcess();
            return new Snapshot(bytes, process.WorkingSet64, world.AllObjects().Count(), world.All<Behaviour>().Count,
                world.All<SoundSource>().Count, world.All<Renderer>().Count, world.Scenes.ActiveSceneIndex);
        }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{Bytes / 1024d / 1024d:0.00} MB managed, {Resident / 1024d / 1024d:0.0} MB resident, {Objects} objects, {Behaviours} behaviours, {Sounds} sound sources, {Renderers} renderers (scene {Scene})");
    }
}
