using System.Diagnostics;
using System.Globalization;
using Engine.Desktop;
using Engine.Hosting;
using Game.Sounds;

namespace Game.Benchmarks.Startup;

/// <summary>
/// The desktop frame rate of each registered scene (or of those named): a few seconds in the window
/// with random input, the scene opened again whenever play leaves it. Measured between the starts of
/// consecutive frames. Steady play is read from a second after the first frame: 60 frames a second with no frame
/// over 25 ms is steady. The first seconds after every load of the scene are read apart, since that
/// is when art first reaches the screen. The host's own figures give the work of a frame (step and
/// drawing) without the wait for the next refresh. "cold" first starts an empty art cache, so every
/// picture is rasterised again.
/// Run under a display: xvfb-run -a dotnet bench/Game.Benchmarks/bin/Release/net10.0/Game.Benchmarks.dll frames [cold] [index ...]
/// </summary>
public static class DesktopFrameMeasure
{
    private const float Seconds = 8f;

    /// <summary>Steady play starts after this.</summary>
    private const double SettleSeconds = 1d;

    /// <summary>How long after a load its frames count as the scene's first.</summary>
    private const double FirstSeconds = 3d;

    private const double LateMs = 25d;

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var cold = args is ["cold", ..];
        var indices = cold ? args.Skip(1).ToArray() : args;
        var scenes = indices.Count > 0
            ? indices.Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray()
            : Scenes.BenchGame.SceneIndices().ToArray();
        SoundBank.Shared.MakeAll();
        foreach (var scene in scenes)
        {
            var run = Measure(scene, cold);
            var steady = run.Steady.Order().ToArray();
            var fps = 1000d / steady.Average();
            var work = run.Work;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Scene {scene,2}: {fps:0.0} frames/s, frame period p99 {steady[(int)(steady.Length * 0.99)]:0.0} ms, worst {steady[^1]:0.0} ms, {steady.Count(p => p > LateMs)} of {steady.Length} over {LateMs} ms; work per frame {work.MeanFrameMs:0.00} ms (step {work.MeanStepMs:0.00}, draw {work.MeanDrawMs:0.00})"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"          first {FirstSeconds:0} s of {run.Loads} loads: worst {run.First.DefaultIfEmpty().Max():0.0} ms, {run.First.Count(p => p > LateMs)} of {run.First.Count} over {LateMs} ms; art made ready on loading: {Describe(run.Preloads)}"));
        }

        return 0;
    }

    private static string Describe(IReadOnlyList<string> preloads) =>
        preloads.Count == 0 ? "none" : string.Join("; ", preloads.Distinct().Take(3));

    private static SceneRun Measure(int scene, bool cold) => WindowGame.Run(world =>
    {
        var cache = cold ? Directory.CreateTempSubdirectory("bench-art-").FullName : null;
        var preloads = new List<string>();
        world.Log.Written += entry =>
        {
            if (entry.Message.StartsWith(DesktopHost.ArtReadyMessage, StringComparison.Ordinal))
            {
                preloads.Add(entry.Message[DesktopHost.ArtReadyMessage.Length..]);
            }
        };

        var clock = Stopwatch.StartNew();
        var loadedAt = 0d;
        var loads = 0;
        world.Scenes.SceneLoaded += _ =>
        {
            loads++;
            loadedAt = clock.Elapsed.TotalMilliseconds;
        };

        world.Scenes.LoadScene(scene);
        var monkey = new MonkeyInput(world, scene + 1);
        var steady = new List<double>();
        var first = new List<double>();
        double? last = null;
        double? firstFrame = null;
        var options = WindowGame.Options(w =>
        {
            var now = clock.Elapsed.TotalMilliseconds;
            firstFrame ??= now;
            if (last is { } before)
            {
                if (now > loadedAt && before - loadedAt <= FirstSeconds * 1000d)
                {
                    first.Add(now - before);
                }

                if (now - firstFrame > SettleSeconds * 1000d)
                {
                    steady.Add(now - before);
                }
            }

            last = now;
            if (w.Scenes.ActiveSceneIndex != scene && !w.Scenes.HasPendingLoad)
            {
                w.Scenes.LoadScene(scene);
            }

            monkey.BeforeStep();
            return true;
        }, Seconds);
        try
        {
            var work = new DesktopHost().Run(world, options with { ArtCacheFolder = cache });
            return new SceneRun(steady, first, loads, preloads, work);
        }
        finally
        {
            if (cache is not null)
            {
                Directory.Delete(cache, recursive: true);
            }
        }
    });

    private sealed record SceneRun(List<double> Steady, List<double> First, int Loads, List<string> Preloads, DesktopRunStats Work);
}
