namespace App;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? Scene { get; init; }

    public string? DataDirectory { get; init; }

    public bool Headless { get; init; }

    public float? Seconds { get; init; }

    public string? ScriptFile { get; init; }

    public string? Screenshot { get; init; }

    public float? ScreenshotAt { get; init; }

    public bool Trace { get; init; }

    public bool Help { get; init; }

    public bool Version { get; init; }

    /// <summary>Starts in touch-screen mode, with the mouse cursor hidden.</summary>
    public bool Touch { get; init; }

    public int? MonkeySeed { get; init; }

    public bool Kiosk { get; init; }

    /// <summary>The window's starting size in pixels; null keeps the desktop default.</summary>
    public (int Width, int Height)? Window { get; init; }
}
