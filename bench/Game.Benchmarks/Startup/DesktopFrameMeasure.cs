using System.Diagnostics;
using System.Globalization;
using Engine.Desktop;
using Engine.Hosting;
using Game.Sounds;

namespace Game.Benchmarks.Startup;

/// <summary>
/// The desktop frame rate of each registered scene (or of those named): a few seconds in the window
/// with random input, the scene opened again whenever play leaves it. Measured between the starts of
/// consecutive frames, after the first second (art is loaded then): 60 frames a second with no
/// frame over 25 ms is steady. The host's own figures give the work of a frame (step and drawing)
/// without the wait for the next refresh.
/// Run under a display: xvfb-run -a dotnet bench/Game.Benchmarks/bin/Release/net10.0/Game.Benchmarks.dll frames [index ...]
/// </summary>
public static class DesktopFrameMeasure
{
    private const float Seconds = 8f;

    /// <summary>The first frames load art and build textures; they are left out.</summary>
    private const double SettleSeconds = 1d;

    private const double LateMs = 25d;

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var scenes = args.Count > 0
            ? args.Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray()
            : Scenes.BenchGame.SceneIndices().ToArray();
        SoundBank.Shared.MakeAll();
        foreach (var scene in scenes)
        {
            var (periods, work) = Measure(scene);
            var sorted = periods.Order().ToArray();
            var fps = 1000d / periods.Average();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Scene {scene,2}: {fps:0.0} frames/s, frame period p99 {sorted[(int)(sorted.Length * 0.99)]:0.0} ms, worst {sorted[^1]:0.0} ms, {periods.Count(p => p > LateMs)} of {periods.Count} over {LateMs} ms; work per frame {work.MeanFrameMs:0.00} ms (step {work.MeanStepMs:0.00}, draw {work.MeanDrawMs:0.00})"));
        }

        return 0;
    }

    private static (List<double> Periods, DesktopRunStats Work) Measure(int scene) => WindowGame.Run(world =>
    {
        world.Scenes.LoadScene(scene);
        var monkey = new MonkeyInput(world, scene + 1);
        var clock = Stopwatch.StartNew();
        var periods = new List<double>();
        var last = 0d;
        var work = new DesktopHost().Run(world, WindowGame.Options(w =>
        {
            var now = clock.Elapsed.TotalMilliseconds;
            if (now > SettleSeconds * 1000d)
            {
                periods.Add(now - last);
            }

            last = now;
            if (w.Scenes.ActiveSceneIndex != scene && !w.Scenes.HasPendingLoad)
            {
                w.Scenes.LoadScene(scene);
            }

            monkey.BeforeStep();
            return true;
        }, Seconds));
        return (periods, work);
    });
}
