namespace Engine.Desktop.Display;

/// <summary>
/// Says in one line why the window cannot open and what to do. The window library must not be
/// asked for a window it cannot make: it starts on with nothing and the process crashes.
/// </summary>
public static class DisplayCheck
{
    /// <summary>The OpenGL version the drawing backend asks for.</summary>
    public const string GlVersion = "OpenGL 3.3";

    public const string WhatToDo = "Play on a desktop, or use --headless, or run under xvfb-run -a on a server.";

    /// <summary>The display went away while the game ran.</summary>
    public const string DisplayLost = "The display went away: the game saved and ended. Start it again on a desktop.";

    /// <summary>Before anything is asked of the window library: on X11 systems, DISPLAY must name a display.</summary>
    public static string? BeforeOpen(Func<string, string?> environment, bool usesX11)
    {
        if (!usesX11 || !string.IsNullOrEmpty(environment("DISPLAY")))
        {
            return null;
        }

        return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? $"Cannot open the game's window: there is no display (DISPLAY is not set). {WhatToDo}"
            : $"Cannot open the game's window: it needs X11 (XWayland) and DISPLAY is not set. {WhatToDo}";
    }

    /// <summary>The message for a probe or an opening that failed.</summary>
    public static string Explain(WindowFailure failure, string? display, string? library) => failure switch
    {
        WindowFailure.NoDisplay =>
            $"Cannot open the game's window: the display '{display}' cannot be reached. {WhatToDo}",
        WindowFailure.NoGlContext =>
            $"Cannot open the game's window: the display '{display}' gives no {GlVersion} context (graphics driver missing or too old). Update the graphics driver, or use --headless.",
        _ => $"Cannot open the game's window: the library {library} is missing; reinstall the game (on 64-bit Arm Linux, install raylib 5.5) or the system's graphics libraries. Or use --headless.",
    };
}
