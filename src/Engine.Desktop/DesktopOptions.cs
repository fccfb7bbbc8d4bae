using Engine.Core;
using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>How <see cref="DesktopHost"/> runs a world in a window.</summary>
public sealed record DesktopOptions
{
    /// <summary>The window's title: the game's name.</summary>
    public string Title { get; init; } = "Game";

    /// <summary>Starts borderless fullscreen; F11 switches back and forth unless <see cref="KeepFullscreen"/>.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Kiosk: the window stays fullscreen, F11 does nothing.</summary>
    public bool KeepFullscreen { get; init; }

    /// <summary>Touch-screen mode from the start: the mouse cursor is hidden. It also comes on at the first real touch.</summary>
    public bool TouchScreen { get; init; }

    /// <summary>The window's starting size in pixels; it can be resized freely afterwards.</summary>
    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    /// <summary>The bars beside or above the frame when the window is not the frame's shape.</summary>
    public Color BarColor { get; init; } = Color.FromBytes(16, 16, 24);

    /// <summary>Where the art, fonts and licences are; null looks for an "assets" folder beside or above the program.</summary>
    public string? AssetsFolder { get; init; }

    /// <summary>The window's icon in several sizes, as PNG files under the assets folder; missing ones are skipped.</summary>
    public IReadOnlyList<string> IconFiles { get; init; } = [];

    /// <summary>Where rasterised art is kept between runs; null means the user's cache folder, "" keeps none.</summary>
    public string? ArtCacheFolder { get; init; }

    /// <summary>A PNG file to save the whole window to, bars and all, as the player sees it.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>Seconds of world time (the real clock) at which to save the screenshot; null saves the last frame.</summary>
    public float? ScreenshotAt { get; init; }

    /// <summary>Ends the run after this many seconds of world time (the real clock).</summary>
    public float? Seconds { get; init; }

    /// <summary>
    /// When set, called every frame before the step in place of the real mouse, touches and keys: it
    /// writes its own input into <c>world.Input</c> (an input script, random play). Returning false
    /// ends the run without that frame's step, as a headless run ends. F11, closing the window and focus changes stay the window's; focus no longer
    /// pauses the game, so a scripted run keeps its timing.
    /// </summary>
    public Func<World, bool>? BeforeStep { get; init; }

    /// <summary>
    /// When set, every frame steps the world by this many seconds instead of the time the frame took,
    /// so a script or random play written in frames means the same game time on a busy machine.
    /// </summary>
    public float? FixedStep { get; init; }

    /// <summary>Frames a second to aim for.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Prints the world's log to standard error.</summary>
    public bool PrintLog { get; init; } = true;

    /// <summary>Shows the window library's own messages (on standard output), for finding faults in drawing or sound.</summary>
    public bool NativeLog { get; init; }
}
