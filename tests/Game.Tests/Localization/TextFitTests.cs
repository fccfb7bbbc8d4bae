/*
 * Checks the translations against what is drawn: whether they fit their boxes, whether labels and
 * catalogue agree, and whether the font can show their letters. The boxes come from TextBoxes.All,
 * and the measuring uses the game's font file through FontMetrics and TextLayout. Problems in the
 * fit and letter tests are collected first and asserted at the end, so one run reports them
 * together.
 */
using Engine.Desktop.Art;
using Engine.Desktop.Drawing;
using Engine.Device;
using Game.Localization;
using SkiaSharp;

namespace Game.Tests.Localization;

/// <summary>Every text in every language, laid out in its box with the game's font as the window draws it.</summary>
public sealed class TextFitTests
{

    /// <summary>
    /// Fails with a clear exception when no assets folder is found, before a font is loaded from a
    /// wrong path.
    /// </summary>
    private static string FontPath =>
        Path.Combine(AssetLocator.Find(null, AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("No assets folder."), "fonts", "Comfortaa-Bold.ttf");

    public static TheoryData<string> Codes => [.. Languages.All.Select(l => l.Code)];

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_text_fits_its_box_without_spilling_or_a_broken_word(string code)
    {
        var metrics = FontMetrics.Load(FontPath);
        var catalogue = new Catalogue(new Log(), Languages.Find(code)!);
        var faults = new List<string>();
        foreach (var box in TextBoxes.All(catalogue.Language))
        {
            foreach (var text in box.TextsIn(catalogue).Distinct())
            {
                // Widths are measured at the box's full font size; the minimum scale is handed to
                // Fit separately.
                var fitted = TextLayout.Fit(text, box.FontSize, box.MinimumScale, box.Alignment, box.Size, s => metrics.Measure(s, box.FontSize));
                // A text can fit and still be at fault if a word had to be split to make it fit.
                if (!fitted.Fits || fitted.BrokeWords)
                {
                    faults.Add($"{box.Where} ({box.Size.X}x{box.Size.Y} at {box.FontSize}): \"{text}\" {(fitted.Fits ? "breaks a word" : "spills")}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_label_shows_a_catalogue_text_and_every_catalogue_text_has_a_box()
    {
        // Texts without a letter, such as bare numbers or signs, need no translation and are left
        // out.
        var shown = TextBoxes.All(Languages.English).SelectMany(b => b.Sources).Where(s => s.Any(char.IsLetter)).ToHashSet(StringComparer.Ordinal);
        var catalogue = Catalogue.SourceTexts.ToHashSet(StringComparer.Ordinal);
        // These patterns are filled in at run time, so no label has them as a source text. They
        // are excused only from the second check below.
        var patterns = new[] { Game.Frame.GrownUpGate.WaitPattern, "Showing AD: {0}", "Your reward in {0}...", "Welcome to {0}!" };

        Assert.Empty(shown.Except(catalogue));
        Assert.Empty(catalogue.Except(shown).Except(patterns));
    }

    [Fact]
    public void The_font_has_every_letter_a_translation_uses()
    {
        using var typeface = SKTypeface.FromFile(FontPath);
        using var font = new SKFont(typeface);
        var atlas = FontMetrics.AtlasCodepoints.ToHashSet();
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var language in Languages.All)
        {
            var catalogue = new Catalogue(new Log(), language);
            var texts = Catalogue.SourceTexts.Select(catalogue.Translate).Append(language.Name)
                .Concat(Enumerable.Range(0, 100).Select(catalogue.NumberInWords));
            // Runes keep a character outside the basic plane whole, where chars would split it in
            // two. A line break is layout, not a letter, so it needs no glyph.
            foreach (var rune in texts.SelectMany(t => t.EnumerateRunes()).Where(r => r.Value != '\n').Distinct())
            {
                // A letter must pass both tests: be listed in the atlas and have a glyph in the
                // font file, where glyph 0 means missing.
                if (!atlas.Contains(rune.Value) || font.GetGlyph(rune.Value) == 0)
                {
                    missing.Add($"{language.Code}: U+{rune.Value:X4} '{rune}'");
                }
            }
        }

        Assert.Empty(missing);
    }
}
