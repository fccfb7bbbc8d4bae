using Engine.Core;
using Engine.Hosting;
using Game.Frame;
using Game.Scenes;

namespace Game.Tests;

/// <summary>A headless game as a fresh process would start it: statics reset, every scene registered, the stored values' rules in force.</summary>
public static class GameHost
{
    /// <summary>
    /// A fresh game; with a settings file, what it saves lasts beyond this host, as on a device. The
    /// seed sets its random choices (the headless default without one).
    /// </summary>
    public static HeadlessHost Create(bool throwExceptions = true, string? settingsFile = null, int? seed = null)
    {
        GameStatics.Reset();
        var host = new HeadlessHost(new WorldOptions
        {
            ThrowBehaviourExceptions = throwExceptions,
            SettingsFile = settingsFile,
            SettingsRules = GameSettingsRules.All,
            RandomSeed = seed,
        });
        GameScenes.Register(host.World);
        return host;
    }

    public static HeadlessHost StartAt(int buildIndex)
    {
        var host = Create();
        host.Start(buildIndex);
        return host;
    }
}
