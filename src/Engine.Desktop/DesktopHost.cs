using System.Diagnostics;
using Engine.Core;
using Engine.Desktop.Art;
using Engine.Desktop.Audio;
using Engine.Desktop.Capture;
using Engine.Desktop.Display;
using Engine.Desktop.Drawing;
using Engine.Desktop.Input;
using Engine.Desktop.Textures;
using Engine.Device;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Runs a world in a native window: each frame polls the window, writes the input into the world,
/// steps it by the wall clock (at most 0.1 s), draws it letterboxed, fulfils screen captures, tops
/// up the sound and sleeps until the next frame is due. Ends when the window closes, the world asks
/// to quit, the time limit passes or the input override says so.
/// </summary>
public sealed class DesktopHost
{
    public const float MaxStep = 0.1f;
    public const string FontFile = "fonts/Comfortaa-Bold.ttf";

    /// <summary>How the log line that reports the art made ready for a loaded scene begins.</summary>
    public const string ArtReadyMessage = "Art ready: ";

    private readonly DesktopInput input = new();

    /// <summary>Whether the mouse was over the game's frame at the last frame; outside it, the pointer is clamped to the edge.</summary>
    public bool PointerInside => input.PointerInside;

    /// <summary>Opens the window and runs until the end; scenes must be registered and the first load asked for.</summary>
    public DesktopRunStats Run(World world, DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        if (options.PrintLog)
        {
            world.Log.Written += PrintLog;
        }

        try
        {
            return RunWindow(world, options);
        }
        finally
        {
            if (options.PrintLog)
            {
                world.Log.Written -= PrintLog;
            }
        }
    }

    private static void PrintLog(LogEntry entry) =>
        Console.Error.WriteLine($"[{entry.Level.ToString().ToLowerInvariant()}] {entry.Message}");

    private static ArtCache OpenArt(World world, DesktopOptions options, out string? fontPath)
    {
        var assets = AssetLocator.Find(options.AssetsFolder, AppContext.BaseDirectory, Environment.CurrentDirectory);
        if (assets is null)
        {
            world.Log.Warning("No assets folder found: art shows as placeholders.");
        }
        else
        {
            WindowIcon.Set(options.IconFiles.Select(f => Path.Combine(assets, f)));
        }

        var cacheFolder = options.ArtCacheFolder switch
        {
            null => AssetLocator.DefaultCacheFolder(options.Title, Environment.GetEnvironmentVariable),
            "" => null,
            var folder => folder,
        };
        fontPath = assets is null ? null : Path.Combine(assets, FontFile);
        return new ArtCache(Path.Combine(assets ?? ".", "art"), cacheFolder);
    }

    private DesktopRunStats RunWindow(World world, DesktopOptions options)
    {
        NativeHeap.Configure();
        using var window = new WindowController(options);
        input.Open(options.TouchScreen);
        using var fingers = input;
        if (input.ReadsFingers)
        {
            world.Log.Info("Touch screens: every finger is read (X Input 2.2).");
        }
        DisplayLossGuard.Install(() =>
        {
            if (!world.QuitRequested)
            {
                world.Quit();
            }
        });
        var artCache = OpenArt(world, options, out var fontPath);
        using var art = new ArtTextures(artCache, world.Log) { DefaultScale = window.Frame.Scale };
        using var renderer = new FrameRenderer(art, new TextDrawer(fontPath, world.Log), options.BarColor);
        using var audio = AudioOutput.Open(world);
        var captures = new CaptureService(options.ScreenshotFile, options.ScreenshotAt);
        using var preload = new ScenePreload(world, art, SceneArtPlan.Load(Path.Combine(artCache.ArtFolder, SceneArtPlan.FileName)));
        world.Rendering.BackendDrawsFrames = true;
        if (world.Scenes.HasPendingLoad)
        {
            world.Scenes.ApplyPendingLoad();
        }

        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds - (1d / Math.Max(1, options.TargetFps));
        var timing = new FrameTiming();
        var pacer = FramePacer.Real(options.TargetFps);
        var running = true;
        var census = new List<QuadSize>();
        while (running && !window.CloseRequested && !world.QuitRequested)
        {
            var frameStart = clock.Elapsed.TotalSeconds;
            if (window.Update())
            {
                art.DefaultScale = window.Frame.Scale;
                preload.FrameResized();
            }

            if (options.BeforeStep is { } drive)
            {
                running = drive(world);
                input.ShowCursor(world.Input.CursorVisible);
            }
            else
            {
                if (window.TrackFocus(world) && world.IsPaused)
                {
                    input.ReleaseAll(world.Input);
                }

                input.Write(world.Input, window.Frame);
            }

            var now = clock.Elapsed.TotalSeconds;

            // A finished script stops before the step, as the headless loop does, so both end on the same frame.
            if (running)
            {
                world.Step(options.FixedStep ?? (float)Math.Min(MaxStep, now - last));
            }

            last = now;
            var stepped = clock.Elapsed.TotalSeconds;

            running &= options.Seconds is not { } limit || world.Clock.RealTimeAsDouble < limit;
            var lastFrame = !running || world.QuitRequested;
            preload.BeforeDraw(window.Frame.Scale);
            renderer.Census = lastFrame ? census : null;
            Raylib.BeginDrawing();
            renderer.Draw(world, window.Frame);
            captures.AfterDraw(world, window.Frame, lastFrame);
            var drawn = clock.Elapsed.TotalSeconds;
            Raylib.EndScissorMode();
            Raylib.EndDrawing();
            audio.Update(world);
            timing.Add(stepped - now, drawn - stepped, drawn - frameStart);
            pacer.Wait();
        }

        if (!world.QuitRequested)
        {
            world.Quit();
        }

        if (captures.ScreenshotPending)
        {
            Raylib.BeginDrawing();
            renderer.Draw(world, window.Frame);
            captures.AfterDraw(world, window.Frame, lastFrame: true);
            Raylib.EndScissorMode();
            Raylib.EndDrawing();
        }

        return timing.Stats(world.Clock.RealTimeAsDouble, captures.ScreenshotSaved, audio.IsSilent, census);
    }

    /// <summary>Adds up where frame time goes.</summary>
    private sealed class FrameTiming
    {
        private int frames;
        private double step;
        private double draw;
        private double total;
        private double max;

        public void Add(double stepSeconds, double drawSeconds, double frameSeconds)
        {
            frames++;
            step += stepSeconds;
            draw += drawSeconds;
            total += frameSeconds;
            max = Math.Max(max, frameSeconds);
        }

        public DesktopRunStats Stats(double seconds, bool screenshot, bool silent, IReadOnlyList<QuadSize> lastFrameQuads)
        {
            var n = Math.Max(1, frames);
            return new DesktopRunStats(frames, seconds, step * 1000d / n, draw * 1000d / n, total * 1000d / n, max * 1000d, screenshot, silent, lastFrameQuads);
        }
    }
}
