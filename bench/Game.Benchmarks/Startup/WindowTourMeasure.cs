using System.Diagnostics;
using System.Globalization;
using Engine.Desktop;
using Game.Frame;
using Game.Scenes.Frame;
using Game.Sounds;

namespace Game.Benchmarks.Startup;

/// <summary>
/// Every registered scene once, in build order, in a window of the given size, with no input: for each
/// scene the longest of its first frames and the bytes the main thread allocates a frame once it
/// stands still (step and drawing, the last second of its visit); at the end the process's peak
/// resident memory. "loading" goes to each scene through the loading scene, as the game does, so the
/// next scene's art can be made ready while the loading bar fills; otherwise each scene is opened
/// directly. "cold" starts from an empty art cache; "cache DIR" uses and keeps DIR.
/// Run under a display: xvfb-run -a dotnet bench/Game.Benchmarks/bin/Release/net10.0/Game.Benchmarks.dll tour 1920x1080 [loading] [cold | cache DIR]
/// </summary>
public static class WindowTourMeasure
{
    private const int FramesPerScene = 150;
    private const int CountedFrames = 60;
    private const int FirstFrames = 3;

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var size = args.Count > 0 ? args[0].Split('x') : ["1280", "720"];
        var (width, height) = (int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
        var viaLoading = args.Contains("loading");
        var cacheAt = args.ToList().IndexOf("cache");
        var cache = cacheAt >= 0 ? args[cacheAt + 1]
            : args.Contains("cold") ? Directory.CreateTempSubdirectory("bench-art-").FullName : null;
        SoundBank.Shared.MakeAll();
        var scenes = Scenes.BenchGame.SceneIndices()
            .Where(i => !viaLoading || (i != SplashScene.BuildIndex && i != LoadingScene.BuildIndex))
            .ToArray();
        try
        {
            var visits = WindowGame.Run(world => Tour(world, scenes, viaLoading, width, height, cache));
            foreach (var visit in visits)
            {
                output.WriteLine(visit.ToString());
            }

            using var process = Process.GetCurrentProcess();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Tour at {width}x{height}{(viaLoading ? " through the loading scene" : string.Empty)}: worst first frame {visits.Max(v => v.FirstMs):0.0} ms, most allocated a frame {visits.Max(v => v.BytesPerFrame):0} B, peak resident {process.PeakWorkingSet64 / 1024d / 1024d:0} MB"));
        }
        finally
        {
            if (cache is not null && cacheAt < 0)
            {
                Directory.Delete(cache, recursive: true);
            }
        }

        return 0;
    }

    private static List<Visit> Tour(Engine.Core.World world, int[] scenes, bool viaLoading, int width, int height, string? cache)
    {
        var visits = new List<Visit>();
        var clock = Stopwatch.StartNew();
        var next = 0;
        var frames = 0;
        var firstFrames = new List<double>();
        var counted = 0;
        long allocatedFrom = 0;
        double? last = null;
        var arrived = false;

        void Go(Engine.Core.World w)
        {
            var target = scenes[next];
            if (viaLoading && w.Scenes.ActiveScene is not null)
            {
                Loading.LoadingScene(target, w.Scenes.ActiveSceneName);
            }
            else
            {
                w.Scenes.LoadScene(target);
            }

            arrived = false;
            frames = 0;
            firstFrames.Clear();
            counted = 0;
        }

        world.Scenes.SceneLoaded += scene => arrived |= scene.BuildIndex == scenes[next];
        Go(world);
        var options = WindowGame.Options(w =>
        {
            var now = clock.Elapsed.TotalMilliseconds;
            var period = last is { } before ? now - before : 0d;
            last = now;
            if (!arrived)
            {
                return true;
            }

            // A scene that moves on by itself (the splash) ends its visit there.
            var left = w.Scenes.ActiveSceneIndex != scenes[next];
            frames++;
            if (!left && frames <= FirstFrames)
            {
                firstFrames.Add(period);
            }

            if (frames == FramesPerScene - CountedFrames)
            {
                allocatedFrom = GC.GetAllocatedBytesForCurrentThread();
                counted = 0;
            }
            else if (frames > FramesPerScene - CountedFrames)
            {
                counted++;
            }

            if (!left && frames < FramesPerScene)
            {
                return true;
            }

            var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedFrom) / (double)Math.Max(1, counted);
            using (var process = Process.GetCurrentProcess())
            {
                visits.Add(new Visit(w.Scenes.NameOf(scenes[next]) ?? string.Empty, firstFrames.Max(), bytesPerFrame, process.WorkingSet64 / 1048576d, GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576d));
            }

            if (++next == scenes.Length)
            {
                return false;
            }

            Go(w);
            return true;
        });
        new DesktopHost().Run(world, options with { WindowWidth = width, WindowHeight = height, ArtCacheFolder = cache });
        return visits;
    }

    private sealed record Visit(string Scene, double FirstMs, double BytesPerFrame, double ResidentMb, double ManagedMb)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{Scene,-22} first frame {FirstMs,6:0.0} ms, standing still {BytesPerFrame,7:0} B a frame; then {ResidentMb,4:0} MB resident, {ManagedMb,3:0} MB of it the managed heap");
    }
}
