using Engine.Storage;

namespace Game.Frame;

/// <summary>
/// The volumes the stored sound settings give, for the sources that play before any settings popup
/// has started (the splash's tune and clicks). Before the first run has stored anything, all is on.
/// </summary>
public static class StoredSound
{
    private static bool FirstRunDone(SettingsStore settings) => settings.GetInt(SettingsKeys.IsFirstTime) == 1;

    /// <summary>The effects and loops: "Music" is the sound-effects toggle.</summary>
    public static float EffectsVolume(SettingsStore settings) =>
        !FirstRunDone(settings) || settings.GetInt(SettingsKeys.Music) == 1 ? 1f : 0f;

    /// <summary>The background music: "Volume" is the music toggle.</summary>
    public static float MusicVolume(SettingsStore settings, float on) =>
        !FirstRunDone(settings) || settings.GetInt(SettingsKeys.Volume) == 1 ? on : 0f;
}
