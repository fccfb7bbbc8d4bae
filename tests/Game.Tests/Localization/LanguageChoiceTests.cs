/*
 * Checks how the game picks its language at start. Theories feed locale strings to Languages.Find,
 * variable values to SystemLanguage.FromLocale, and mixed sources to GameLanguage.Resolve. Two
 * facts then go through GameLanguage.Install on a headless host: one reads the real environment
 * variables, the other stores a choice in a settings file and starts a second host on that file.
 */
using Engine.Device;
using Game.Localization;

namespace Game.Tests.Localization;

public sealed class LanguageChoiceTests
{
    /// <summary>
    /// A null code means Find knows no such language, and the caller must supply the fallback. The
    /// territory does not need to match: pt_PT still gives pt-BR, and C or POSIX count as English.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("de_AT", "de")]
    [InlineData("fr_CA.UTF-8", "fr")]
    [InlineData("es_ES@euro", "es")]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("pt_PT", "pt-BR")]
    [InlineData("en_GB.UTF-8", "en")]
    [InlineData("C", "en")]
    [InlineData("POSIX", "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("it_IT.UTF-8", null)]
    [InlineData("", null)]
    public void A_locale_names_the_language_it_asks_for(string locale, string? code) =>
        Assert.Equal(code, Languages.Find(locale)?.Code);

    [Theory]
    [InlineData("fr_FR.UTF-8", "de_DE.UTF-8", "es_ES.UTF-8", "fr_FR.UTF-8")]
    [InlineData("", "de_DE.UTF-8", "es_ES.UTF-8", "de_DE.UTF-8")]
    [InlineData(null, null, "es_ES.UTF-8", "es_ES.UTF-8")]
    [InlineData(null, null, null, null)]
    public void The_locale_variables_are_read_strongest_first(string? all, string? messages, string? lang, string? expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        // An empty value is passed over just like a missing one, so the second row skips LC_ALL
        // and returns LC_MESSAGES.
        Assert.Equal(expected, SystemLanguage.FromLocale(name => variables.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("de", "fr", "es_ES.UTF-8", "de")] // the command line wins
    [InlineData(null, "fr", "es_ES.UTF-8", "fr")] // then a grown-up's choice
    [InlineData(null, null, "es_ES.UTF-8", "es")] // then the system
    [InlineData(null, "xx", "pt_BR.UTF-8", "pt-BR")] // a stored choice the game cannot read is passed over
    [InlineData(null, null, "it_IT.UTF-8", "en")] // a language the game lacks falls back to English
    [InlineData(null, null, null, "en")]
    public void The_language_comes_from_the_command_line_then_the_choice_then_the_system(string? commandLine, string? stored, string? system, string expected) =>
        Assert.Equal(expected, GameLanguage.Resolve(Languages.Find(commandLine), stored, system).Code);

    [Fact]
    public void The_system_locale_in_the_environment_sets_the_language_on_Linux()
    {
        // Other systems ask the desktop for its display language instead.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The variables belong to the whole process, so their values are saved here and put back
        // in the finally block even when an assertion fails.
        var saved = SystemLanguage.LocaleVariables.ToDictionary(v => v, Environment.GetEnvironmentVariable);
        try
        {
            // LC_ALL outranks the other two. If the machine has it set, it would hide the French
            // value below.
            Environment.SetEnvironmentVariable("LC_ALL", null);
            Environment.SetEnvironmentVariable("LC_MESSAGES", "fr_FR.UTF-8");
            Environment.SetEnvironmentVariable("LANG", "de_DE.UTF-8");
            var host = GameHost.Create();

            var catalogue = GameLanguage.Install(host.World);

            Assert.Equal(Languages.French, catalogue.Language);
            Assert.Equal("Réglages", catalogue.Translate("Settings"));
        }
        finally
        {
            foreach (var (name, value) in saved)
            {
                // A null value removes the variable, which restores one that was unset before the
                // test.
                Environment.SetEnvironmentVariable(name, value);
            }
        }
    }

    [Fact]
    public void A_grown_ups_choice_is_spoken_at_once_and_kept_for_the_next_start()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("lang-").FullName, "settings.json");
        var first = GameHost.Create(settingsFile: file);
        GameLanguage.Install(first.World, null, "en_US.UTF-8");

        GameLanguage.Choose(first.World, Languages.German);

        Assert.Equal("Einstellungen", Catalogue.Of(first.World).Translate("Settings"));
        // A second host on the same file plays the next start. The system locale is English again,
        // so German can come only from the stored choice.
        var next = GameHost.Create(settingsFile: file);
        Assert.Equal(Languages.German, GameLanguage.Install(next.World, null, "en_US.UTF-8").Language);
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }
}
