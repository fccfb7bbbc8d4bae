/*
 * Checks how source texts in English become the text shown in each language. A Catalogue is built
 * from a log and a language and looks texts up by their English wording; what it cannot find it
 * shows in English and logs as a warning. That makes the log's warning count the sign of a missing
 * translation. The last test goes through a running host instead, where a label follows the
 * catalogue of its world.
 */
using Engine.Device;
using Engine.UI;
using Game.Localization;

namespace Game.Tests.Localization;

public sealed class CatalogueTests
{
    [Theory]
    [InlineData("en", "Pick a ride!")]
    [InlineData("de", "Wähl ein Fahrzeug!")]
    [InlineData("fr", "Choisis ton véhicule\u00a0!")]
    [InlineData("es", "¡Elige un vehículo!")]
    [InlineData("pt-BR", "Escolha um veículo!")]
    public void A_source_text_is_shown_in_the_chosen_language(string code, string expected)
    {
        var catalogue = new Catalogue(new Log(), Languages.Find(code)!);

        Assert.Equal(expected, catalogue.Translate("Pick a ride!"));
    }

    [Fact]
    public void A_text_with_a_line_break_is_found_by_its_English_with_the_break()
    {
        var catalogue = new Catalogue(new Log(), Languages.German);

        Assert.Equal("Für heute\naufhören?", catalogue.Translate("Stop playing\nfor now?"));
    }

    [Fact]
    public void Every_entry_has_a_translation_in_every_language_with_the_same_placeholders()
    {
        foreach (var language in Languages.All)
        {
            var log = new Log();
            var catalogue = new Catalogue(log, language);
            foreach (var source in Catalogue.SourceTexts)
            {
                var text = catalogue.Translate(source);
                Assert.False(string.IsNullOrWhiteSpace(text));
                // Players would see a broken sentence if a translation lost or gained a
                // placeholder, so both texts must hold the same ones.
                Assert.Equal(Placeholders(source), Placeholders(text));
            }

            // A missing entry would come back as its English source and pass both checks above;
            // only the warning gives it away.
            Assert.Equal(0, log.WarningCount);
        }
    }

    [Fact]
    public void A_text_missing_from_a_language_falls_back_to_English_with_one_log_line()
    {
        var log = new Log();
        var catalogue = new Catalogue(log, Languages.French);

        var first = catalogue.Translate("A text nobody wrote down");
        var again = catalogue.Translate("A text nobody wrote down");

        Assert.Equal("A text nobody wrote down", first);
        Assert.Equal(first, again);
        // Two lookups of the same missing text leave one warning, so a label redrawn many times
        // does not fill the log.
        Assert.Equal(1, log.WarningCount);
        Assert.True(log.Contains("A text nobody wrote down"));
    }

    [Theory]
    [InlineData("0 %")]
    [InlineData("02:29")]
    [InlineData("_ _")]
    [InlineData("")]
    public void Text_without_letters_is_shown_as_it_is_and_not_logged(string text)
    {
        var log = new Log();

        // Nothing here can be translated, so the text comes back unchanged and, unlike a missing
        // sentence, without a warning. The empty string counts as such a text too.
        Assert.Equal(text, new Catalogue(log, Languages.Spanish).Translate(text));
        Assert.Equal(0, log.WarningCount);
    }

    [Theory]
    [InlineData("en", 7, "seven")]
    [InlineData("de", 7, "sieben")]
    [InlineData("fr", 9, "neuf")]
    [InlineData("es", 3, "tres")]
    [InlineData("pt-BR", 2, "dois")]
    public void Numbers_are_written_in_words_in_the_language(string code, int number, string words) =>
        Assert.Equal(words, new Catalogue(new Log(), Languages.Find(code)!).NumberInWords(number));

    [Fact]
    public void Numbers_in_patterns_stay_invariant_whatever_the_language()
    {
        var catalogue = new Catalogue(new Log(), Languages.German);

        // The sentence is German but the number keeps its point; German formatting would give 1,5.
        Assert.Equal("Deine Belohnung in 1.5 ...", catalogue.Format("Your reward in {0}...", 1.5));
    }

    [Fact]
    public void A_label_redraws_in_the_new_language_once_it_changes()
    {
        var host = GameHost.Create();
        // The catalogue is taken from the label's own world, so the change of language below
        // reaches that label.
        var catalogue = Catalogue.Of(host.World);
        host.World.CreateObject("Label").AddComponent<TextLabel>().Text = "Tank full!";
        var label = host.World.Find("Label")!.GetRequiredComponent<TextLabel>();

        Assert.Equal("Tank full!", label.DisplayText);
        catalogue.Use(Languages.Spanish);
        // The label's Text was set once, in English, and is not touched again; only DisplayText
        // follows the language.
        Assert.Equal("¡Depósito lleno!", label.DisplayText);
    }

    /// <summary>
    /// Sorting lets a translation change the order: "{1} of {0}" and "{0}: {1}" both give {0}, {1}.
    /// Repeats are kept, so using a placeholder twice where the source has it once is a mismatch.
    /// </summary>
    private static string[] Placeholders(string text) =>
        [.. System.Text.RegularExpressions.Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Order(StringComparer.Ordinal)];
}
