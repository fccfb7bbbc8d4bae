using Engine.Device;

namespace Engine.Storage;

/// <summary>The persistent key-value store. To be completed.</summary>
public sealed class SettingsStore(string? filePath, Log log)
{
    public string? FilePath { get; } = filePath;

    public Log Log { get; } = log;
}
