/*
 * Checks the --language option at two levels: what the parser makes of its value, and which
 * language a whole headless run then reports. The last test starts the game, whereas the others
 * stop at CommandLine.Parse.
 */
using Game.Localization;

namespace App.Tests;

public sealed class LanguageOptionTests
{
    /// <summary>
    /// Matching ignores case and accepts an underscore. A region that is not offered falls back to
    /// the same language: es-MX gives es, and pt_PT gives pt-BR.
    /// </summary>
    [Theory]
    [InlineData("de", "de")]
    [InlineData("fr", "fr")]
    [InlineData("es-MX", "es")]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("pt_PT", "pt-BR")]
    [InlineData("EN", "en")]
    public void Language_takes_a_code(string value, string code) =>
        Assert.Equal(code, CommandLine.Parse(["--language", value]).Language?.Code);

    /// <summary>
    /// An empty value is refused too, not taken as no choice, and "../de" is not trimmed down to
    /// de.
    /// </summary>
    [Theory]
    [InlineData("it")]
    [InlineData("C")]
    [InlineData("")]
    [InlineData("../de")]
    public void A_language_the_game_does_not_speak_is_refused_naming_the_choices(string value)
    {
        var error = Assert.Throws<FormatException>(() => CommandLine.Parse(["--language", value]));

        Assert.Contains("--language", error.Message);
        Assert.Contains(Languages.Codes, error.Message);
    }

    [Fact]
    public void Without_language_the_choice_is_left_to_the_settings_and_the_system() =>
        Assert.Null(CommandLine.Parse(["--headless"]).Language);

    [Fact]
    public void A_headless_run_speaks_the_language_asked_for_over_a_stored_choice()
    {
        var folder = Directory.CreateTempSubdirectory("lang-");
        try
        {
            // The stored choice is French and the option asks for Spanish, so the expected output
            // line shows which one won.
            File.WriteAllText(Path.Combine(folder.FullName, "settings.json"), """{"Strings":{"Language":"fr"}}""");
            var output = new StringWriter();

            var code = GameLauncher.Run(CommandLine.Parse(["--headless", "--seconds", "0.1", "--data-dir", folder.FullName, "--language", "es"]), output, new StringWriter());

            Assert.Equal(0, code);
            Assert.Contains("Language: Español (es).", output.ToString());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
