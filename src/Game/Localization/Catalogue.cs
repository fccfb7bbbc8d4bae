using System.Collections;
using System.Globalization;
using System.Resources;
using Engine.Core;
using Engine.Device;
using Engine.UI;
using Humanizer;

namespace Game.Localization;

/// <summary>
/// Every text a player or a grown-up reads, in one catalogue: <c>Strings.resx</c> holds the English
/// source texts (each entry's name is its English text, as drawn), and <c>Strings.CODE.resx</c> the
/// same entries in each language. A text with no translation shows in English and is logged once;
/// a text with no letters (digits, a price, a clock) is shown as it is.
/// </summary>
public sealed class Catalogue : ITextCatalogue
{
    private static readonly ResourceManager Resources = new("Game.Localization.Strings", typeof(Catalogue).Assembly);

    private readonly Log log;
    private readonly HashSet<string> sources;
    private readonly HashSet<string> reported = [];
    private ResourceSet? translations;

    public Catalogue(Log log, Language language)
    {
        this.log = log;
        sources = ReadSources();
        Language = language;
        translations = SetOf(language);
    }

    /// <summary>Every English source text the catalogue holds.</summary>
    public static IReadOnlyCollection<string> SourceTexts => ReadSources();

    public Language Language { get; private set; }

    /// <summary>Formatting of numbers and dates stays invariant; only the words follow the language.</summary>
    public CultureInfo Culture => CultureInfo.GetCultureInfo(Language.Code);

    public int Revision { get; private set; }

    /// <summary>The world's catalogue; a world that has none yet gets one in English.</summary>
    public static Catalogue Of(World world)
    {
        if (world.UI.Texts is not Catalogue catalogue)
        {
            catalogue = new Catalogue(world.Log, Languages.English);
            world.UI.Texts = catalogue;
        }

        return catalogue;
    }

    /// <summary>Speaks another language from the next frame on: every label looks its text up again.</summary>
    public void Use(Language language)
    {
        if (language == Language)
        {
            return;
        }

        Language = language;
        translations = SetOf(language);
        Revision++;
    }

    public string Translate(string source)
    {
        if (!HasLetters(source))
        {
            return source;
        }

        if (!sources.Contains(source))
        {
            ReportOnce(source, $"Text not in the catalogue, shown as written: \"{source}\"");
            return source;
        }

        if (Language == Languages.English)
        {
            return source;
        }

        var text = translations?.GetString(source);
        if (string.IsNullOrWhiteSpace(text))
        {
            ReportOnce(source, $"No {Language.Name} text for \"{source}\": English shown.");
            return source;
        }

        return text;
    }

    /// <summary>A catalogue pattern with its placeholders filled in, numbers written invariantly.</summary>
    public string Format(string source, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, Translate(source), values);

    /// <summary>A number in words in the catalogue's language.</summary>
    public string NumberInWords(int number) => number.ToWords(Culture);

    private static ResourceSet? SetOf(Language language) =>
        language == Languages.English
            ? null
            : Resources.GetResourceSet(CultureInfo.GetCultureInfo(language.Code), createIfNotExists: true, tryParents: false);

    private static HashSet<string> ReadSources()
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        var neutral = Resources.GetResourceSet(CultureInfo.InvariantCulture, createIfNotExists: true, tryParents: false);
        if (neutral is not null)
        {
            foreach (DictionaryEntry entry in neutral)
            {
                set.Add((string)entry.Key);
            }
        }

        return set;
    }

    private static bool HasLetters(string text)
    {
        foreach (var c in text)
        {
            if (char.IsLetter(c))
            {
                return true;
            }
        }

        return false;
    }

    private void ReportOnce(string source, string message)
    {
        if (reported.Add(Language.Code + "\n" + source))
        {
            log.Warning(message);
        }
    }
}
