using Game.Localization;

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

    public int? MonkeySeed { get; init; }

    public bool Kiosk { get; init; }

    /// <summary>The language asked for on the command line; null follows the stored choice or the system.</summary>
    public Language? Language { get; init; }

    /// <summary>The window's starting size in pixels; null keeps the desktop default.</summary>
    public (int Width, int Height)? Window { get; init; }
}
