using Engine.Core;
using Raylib_cs;

namespace Engine.Desktop.Display;

/// <summary>
/// The game window: opened resizable, F11 between windowed and borderless fullscreen (not in a
/// kiosk, which stays fullscreen), and focus changes turned into the app's pause and resume. No
/// multisampling: the art carries its own smooth edges, and on a software renderer 4x multisampling
/// alone costs more than two cores at 60 frames a second. The host paces frames itself
/// (<see cref="FramePacer"/>), so the library's own wait is off.
/// </summary>
internal sealed class WindowController : IDisposable
{
    private readonly bool keepFullscreen;
    private bool focused;

    /// <summary>Opens the window, or throws <see cref="WindowUnavailableException"/> saying why it cannot.</summary>
    public WindowController(DesktopOptions options)
    {
        Open(options);
        keepFullscreen = options.KeepFullscreen;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(0);
        if (options.Fullscreen || options.KeepFullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        focused = Raylib.IsWindowFocused();
        Frame = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public Letterbox Frame { get; private set; }


    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Once a frame before input: F11, the window's size. Returns true when the frame's size changed.</summary>
    public bool Update()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11) && !keepFullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        var frame = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (frame == Frame)
        {
            return false;
        }

        Frame = frame;
        return true;
    }

    /// <summary>Pauses the world when the window loses focus and resumes it when focus comes back; true on a change.</summary>
    public bool TrackFocus(World world)
    {
        var now = Raylib.IsWindowFocused();
        if (now == focused)
        {
            return false;
        }

        focused = now;
        world.SetPaused(!now);
        return true;
    }

    public void Dispose() => Raylib.CloseWindow();

    private static void Open(DesktopOptions options)
    {
        var usesX11 = !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS();
        if (DisplayCheck.BeforeOpen(Environment.GetEnvironmentVariable, usesX11) is { } missing)
        {
            throw new WindowUnavailableException(missing);
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (usesX11 && X11Probe.Check(out var library) is { } failure)
        {
            throw new WindowUnavailableException(DisplayCheck.Explain(failure, display, library));
        }

        WindowLibrary.Install();
        try
        {
            Raylib.SetTraceLogLevel(options.NativeLog ? TraceLogLevel.Info : TraceLogLevel.None);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            Raylib.InitWindow(Math.Max(320, options.WindowWidth), Math.Max(180, options.WindowHeight), options.Title);
        }
        catch (DllNotFoundException e)
        {
            throw new WindowUnavailableException(DisplayCheck.Explain(WindowFailure.LibraryMissing, display, WindowLibrary.FileName), e);
        }
        finally
        {
            X11Probe.Release();
        }

        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException(DisplayCheck.Explain(WindowFailure.NoGlContext, display, null));
        }
    }
}
