using Engine.Device;
using Engine.Storage;

namespace Engine.Core;

/// <summary>How a world is set up by its host.</summary>
public sealed record WorldOptions
{
    /// <summary>The settings file; null keeps settings in memory only.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>What the stored values must be; a value breaking its rule is treated as damage.</summary>
    public SettingsRules? SettingsRules { get; init; }

    /// <summary>Let behaviour exceptions and content mistakes (an unknown sorting layer) through instead of logging them (tests).</summary>
    public bool ThrowBehaviourExceptions { get; init; }

    public Log? Log { get; init; }

    /// <summary>Opens links in the system; null uses the platform's opener.</summary>
    public ILinkOpener? LinkOpener { get; init; }

    /// <summary>Seeds every random choice the game makes; null draws an unseeded sequence (ordinary play).</summary>
    public int? RandomSeed { get; init; }

    /// <summary>
    /// The wall-clock time the run starts at; null reads the machine's clock. A replayable run fixes
    /// it, and the date the game reads then moves with game time only.
    /// </summary>
    public DateTimeOffset? StartTime { get; init; }
}
