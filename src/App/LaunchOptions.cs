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

    public bool Version { get; init; }

    /// <summary>Starts in touch-screen mode, with the mouse cursor hidden.</summary>
    public bool Touch { get; init; }

    public int? MonkeySeed { get; init; }

    /// <summary>The seed of the game's random choices; null takes the monkey's or, in a replayable run, the default.</summary>
    public int? Seed { get; init; }

    /// <summary>Reachability reports no internet, whatever the machine has.</summary>
    public bool Offline { get; init; }

    /// <summary>
    /// Headless, scripted and random runs replay exactly: seeded, with a fixed clock, online (or
    /// offline as asked), in the language given or stored (else English, whatever the locale) and,
    /// without a data folder given, storing nothing.
    /// </summary>
    public bool IsReplayable => Headless || ScriptFile is not null || MonkeySeed is not null;

    /// <summary>The seed the world takes; null (ordinary play) leaves it unseeded.</summary>
    public int? WorldSeed => Seed ?? MonkeySeed ?? (IsReplayable ? Engine.Hosting.HeadlessHost.DefaultSeed : null);

    public bool Kiosk { get; init; }

    /// <summary>The language asked for on the command line; null follows the stored choice or the system.</summary>
    public Language? Language { get; init; }

    /// <summary>The window's starting size in pixels; null keeps the desktop default.</summary>
    public (int Width, int Height)? Window { get; init; }
}
