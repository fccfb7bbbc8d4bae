using System.Diagnostics;
using System.Globalization;
using Engine.Desktop;
using Game.Frame;
using Game.Scenes.Frame;
using Game.Services;
using Game.Sounds;

namespace Game.Benchmarks.Startup;

/// <summary>
/// Every registered scene once, in build order, in a window of the given size, with no input: for each
/// scene the longest of its first frames and the bytes the main thread allocates a frame once it
/// stands still (step and drawing, the last second of its visit, or for the splash the last second
/// before it moves on); at the end the process's peak resident memory. "loading" plays the run as
/// the game does: it starts with the splash, which moves on to the main menu by itself (the menu's
/// art made ready while the splash shows), and goes to every later scene through the loading scene,
/// so the next scene's art can be made ready while the loading bar fills; otherwise each scene is
/// opened directly. The run's first scene is always opened directly, with nothing before it to
/// prepare during, so the worst first frame is given without it. "cold" starts from an empty art cache;
/// "cache DIR" uses and keeps DIR; "only 1,10" visits just those build indices, in build order. A
/// grown-up has answered the advert question, every full-screen advert is closed as soon as it shows,
/// as a child would close it (the game is paused under an advert, so a paused frame would measure
/// nothing), and the child picks the first vehicle in the selection.
/// Run under a display: xvfb-run -a dotnet bench/Game.Benchmarks/bin/Release/net10.0/Game.Benchmarks.dll tour 1920x1080 [loading] [cold | cache DIR] [only I,J,...]
/// </summary>
public static class WindowTourMeasure
{
    private const int FramesPerScene = 150;
    private const int CountedFrames = 60;
    private const int FirstFrames = 3;

    /// <summary>A visit that does not end by itself ends here (20 s at 60 frames a second).</summary>
    private const int MostFramesPerVisit = 1200;

    /// <summary>Frames before a scene moved on by itself that are not counted as still: they load the next scene.</summary>
    private const int LoadFrames = 10;

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var size = args.Count > 0 ? args[0].Split('x') : ["1280", "720"];
        var (width, height) = (int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
        var viaLoading = args.Contains("loading");
        var cacheAt = args.ToList().IndexOf("cache");
        var cache = cacheAt >= 0 ? args[cacheAt + 1]
            : args.Contains("cold") ? Directory.CreateTempSubdirectory("bench-art-").FullName : null;
        SoundBank.Shared.MakeAll();
        var onlyAt = args.ToList().IndexOf("only");
        var only = onlyAt >= 0 ? args[onlyAt + 1].Split(',').Select(i => int.Parse(i, CultureInfo.InvariantCulture)).ToHashSet() : null;
        var scenes = Scenes.BenchGame.SceneIndices()
            .Where(i => !viaLoading || i != LoadingScene.BuildIndex)
            .Where(i => only is null || only.Contains(i) || (viaLoading && i == SplashScene.BuildIndex && only.Contains(SceneNumbers.MainMenu)))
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
                $"Tour at {width}x{height}{(viaLoading ? " through the loading scene" : string.Empty)}: worst first frame {visits.Skip(1).DefaultIfEmpty(visits[0]).Max(v => v.FirstMs):0.0} ms after the first scene ({visits[0].FirstMs:0.0} ms), most allocated a frame {visits.Max(v => v.BytesPerFrame):0.0} B, peak resident {process.PeakWorkingSet64 / 1024d / 1024d:0} MB"));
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

        // Bytes the main thread had allocated when each frame of the visit began.
        var allocatedAt = new long[MostFramesPerVisit + 1];
        double? last = null;
        var arrived = false;
        var adverts = 0;
        var paused = 0;
        var services = GameServices.Of(world) ?? throw new InvalidOperationException("The window game has no services.");
        services.Consent.Give(ConsentAnswer.NotPersonalised);

        void Go(Engine.Core.World w)
        {
            var target = scenes[next];
            if (w.Scenes.ActiveSceneIndex == SelectionScene.BuildIndex)
            {
                // The child picks the first vehicle, so the scenes after the selection have one to play with.
                GameManager.Instance.SelectionHandler = 0;
            }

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
            adverts = 0;
            paused = 0;
        }

        world.Scenes.SceneLoaded += scene => arrived |= scene.BuildIndex == scenes[next];
        Go(world);
        var options = WindowGame.Options(w =>
        {
            var now = clock.Elapsed.TotalMilliseconds;
            var period = last is { } before ? now - before : 0d;
            last = now;
            if (services.Overlay.Current is { } advert)
            {
                services.Overlay.Close(advert);
                adverts++;
            }

            if (!arrived)
            {
                return true;
            }

            // The splash plays until it moves on by itself, as it does in the game; every other scene for a fixed number of frames.
            var left = w.Scenes.ActiveSceneIndex != scenes[next];
            var playsOut = scenes[next] == SplashScene.BuildIndex;
            frames++;
            allocatedAt[frames] = GC.GetAllocatedBytesForCurrentThread();
            paused += w.IsPaused ? 1 : 0;
            if (!left && frames <= FirstFrames)
            {
                firstFrames.Add(period);
            }

            if (!left && frames < MostFramesPerVisit && (playsOut || frames < FramesPerScene))
            {
                return true;
            }

            // Still frames: the last ones of the visit, leaving out those just before the scene moved on, which load the next one.
            var end = left ? Math.Max(1, frames - LoadFrames) : frames;
            var start = Math.Max(1, end - CountedFrames);
            var bytesPerFrame = (allocatedAt[end] - allocatedAt[start]) / (double)Math.Max(1, end - start);
            using (var process = Process.GetCurrentProcess())
            {
                visits.Add(new Visit(w.Scenes.NameOf(scenes[next]) ?? string.Empty, firstFrames.Max(), bytesPerFrame, process.WorkingSet64 / 1048576d, GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576d, adverts, paused));
            }

            if (++next == scenes.Length)
            {
                return false;
            }

            if (viaLoading && left && w.Scenes.ActiveSceneIndex == scenes[next])
            {
                // The splash moved on to the next scene by itself: that frame was the next scene's first.
                arrived = true;
                frames = 1;
                allocatedAt[1] = GC.GetAllocatedBytesForCurrentThread();
                firstFrames.Clear();
                firstFrames.Add(period);
                adverts = 0;
                paused = 0;
                return true;
            }

            Go(w);
            return true;
        });
        new DesktopHost().Run(world, options with { WindowWidth = width, WindowHeight = height, ArtCacheFolder = cache });
        return visits;
    }

    private sealed record Visit(string Scene, double FirstMs, double BytesPerFrame, double ResidentMb, double ManagedMb, int Adverts, int PausedFrames)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{Scene,-22} first frame {FirstMs,6:0.0} ms, standing still {BytesPerFrame,7:0.0} B a frame; then {ResidentMb,4:0} MB resident, {ManagedMb,3:0} MB of it the managed heap; {Adverts} adverts closed, {PausedFrames} frames paused");
    }
}
