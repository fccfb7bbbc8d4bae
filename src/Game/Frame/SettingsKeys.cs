namespace Game.Frame;

/// <summary>Every key the game keeps in the settings store.</summary>
public static class SettingsKeys
{
    public const string Music = "Music";
    public const string Volume = "Volume";
    public const string Vibration = "Vibration";
    public const string IsFirstTime = "IsFirstTime";
    public const string CameraSize = "CameraSize";
    public const string LevelSelection = "LevelSelection";
    public const string Demo = "Demo";
    public const string P = "P";
    public const string FirstTime = "firstTime";
    public const string Pointer = "Pointer";

    /// <summary>The grown-ups' advert switch: 1 (the default) shows adverts, 0 shows none.</summary>
    public const string Adverts = "AdvertsOn";

    /// <summary>The grown-ups' analytics switch: 1 (the default) keeps events on this device, 0 keeps none.</summary>
    public const string Analytics = "AnalyticsOn";

    /// <summary>Entry N of the selection is unlocked.</summary>
    public static string Levels(int entry) => "Levels" + entry.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Ambulance N is unlocked.</summary>
    public static string AmbulanceSelection(int vehicle) => "AmbulanceSelection" + vehicle.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Fuel-pump handle N is unlocked.</summary>
    public static string Pump(int handle) => "Pump" + handle.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
