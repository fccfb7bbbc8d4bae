namespace Game.Localization;

/// <summary>The languages the catalogue holds, and how a locale or a code names one of them.</summary>
public static class Languages
{
    public static Language English { get; } = new("en", "English");

    public static Language German { get; } = new("de", "Deutsch");

    public static Language French { get; } = new("fr", "Français");

    public static Language Spanish { get; } = new("es", "Español");

    public static Language BrazilianPortuguese { get; } = new("pt-BR", "Português");

    public static IReadOnlyList<Language> All { get; } = [English, German, French, Spanish, BrazilianPortuguese];

    /// <summary>The one after <paramref name="language"/>, round to the first after the last.</summary>
    public static Language After(Language language)
    {
        var index = All.ToList().IndexOf(language);
        return All[(index + 1) % All.Count];
    }

    /// <summary>The codes, as the command line's help lists them.</summary>
    public static string Codes => string.Join(", ", All.Select(l => l.Code));

    /// <summary>
    /// The language a locale or code asks for: "de", "de-AT", "fr_CA.UTF-8" or "es_ES@euro". Every
    /// Portuguese gets the Brazilian texts, the closest the game has. "C" and "POSIX" are English;
    /// a language the game lacks, or nothing, is null.
    /// </summary>
    public static Language? Find(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return null;
        }

        var name = locale.Trim();
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0)
        {
            name = name[..cut];
        }

        if (name is "C" or "POSIX")
        {
            return English;
        }

        var dash = name.IndexOfAny(['_', '-']);
        var language = (dash >= 0 ? name[..dash] : name).ToLowerInvariant();
        return language == "pt" ? BrazilianPortuguese : All.FirstOrDefault(l => l.Code == language);
    }
}
