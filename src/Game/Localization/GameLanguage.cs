using Engine.Core;
using Engine.Device;

namespace Game.Localization;

/// <summary>
/// Which language the game speaks: the one given on the command line, else the one a grown-up
/// chose (kept in the settings), else the system's, else English.
/// </summary>
public static class GameLanguage
{
    public const string SettingsKey = "Language";

    /// <summary>The language to start in; <paramref name="systemLocale"/> is what the system names, if anything.</summary>
    public static Language Resolve(Language? commandLine, string? stored, string? systemLocale) =>
        commandLine ?? Languages.Find(stored) ?? Languages.Find(systemLocale) ?? Languages.English;

    /// <summary>Sets the world's catalogue up in the language to start in.</summary>
    public static Catalogue Install(World world, Language? commandLine, string? systemLocale)
    {
        var stored = world.Settings.HasKey(SettingsKey) ? world.Settings.GetString(SettingsKey) : null;
        var language = Resolve(commandLine, stored, systemLocale);
        var catalogue = Catalogue.Of(world);
        catalogue.Use(language);
        world.Log.Info($"Language: {language.Name} ({language.Code}).");
        return catalogue;
    }

    /// <summary>Sets the world's catalogue up as the system asks, for a run with no language given.</summary>
    public static Catalogue Install(World world, Language? commandLine = null) => Install(world, commandLine, SystemLanguage.Find());

    /// <summary>A grown-up's choice: spoken at once and kept for the next start.</summary>
    public static void Choose(World world, Language language)
    {
        Catalogue.Of(world).Use(language);
        world.Settings.SetString(SettingsKey, language.Code);
    }
}
