using Engine.Storage;

namespace Game.Frame;

/// <summary>
/// What each stored setting of the game may be. A value outside its range (a camera size of NaN or
/// of a million, a negative unlock count) would blank or break scenes, so the store treats it as
/// damage: that setting starts from its default and the file is kept aside.
/// </summary>
public static class GameSettingsRules
{
    /// <summary>Enough for every numbered entry, vehicle and handle the game has, with room to grow.</summary>
    private const int NumberedKeys = 32;

    /// <summary>0 means "not measured yet"; a real measured size is a few units.</summary>
    public const float LargestCameraSize = 50f;

    /// <summary>More than the game has levels; only negative counts are unusable.</summary>
    public const int MostLevels = 64;

    public static SettingsRules All { get; } = Build();

    private static SettingsRules Build()
    {
        var rules = new SettingsRules()
            .Float(SettingsKeys.CameraSize, 0f, LargestCameraSize)
            .Int(SettingsKeys.LevelSelection, 0, MostLevels);
        foreach (var flag in new[]
        {
            SettingsKeys.Music, SettingsKeys.Volume, SettingsKeys.Vibration, SettingsKeys.IsFirstTime, SettingsKeys.Demo,
            SettingsKeys.P, SettingsKeys.FirstTime, SettingsKeys.Adverts, SettingsKeys.Analytics,
        })
        {
            rules.Int(flag, 0, 1);
        }

        for (var n = 0; n < NumberedKeys; n++)
        {
            rules.Int(SettingsKeys.Levels(n), 0, 1).Int(SettingsKeys.AmbulanceSelection(n), 0, 1).Int(SettingsKeys.Pump(n), 0, 1);
        }

        return rules;
    }
}
