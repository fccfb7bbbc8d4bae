using System.Text;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>
/// The widths of the game font's letters, measured as the drawing does it (each glyph's advance plus
/// a little spacing), so a layout made without a window fits the same once drawn.
/// </summary>
public sealed class FontMetrics
{
    /// <summary>Glyph height the advances are measured at; the atlas is drawn from the same size.</summary>
    public const int BaseSize = 96;

    private readonly Dictionary<int, int> advances;
    private readonly int fallback;

    private FontMetrics(Dictionary<int, int> advances)
    {
        this.advances = advances;
        fallback = advances.GetValueOrDefault('?', BaseSize / 2);
    }

    /// <summary>The letters the atlas holds: Latin with its accents and the punctuation game text uses.</summary>
    public static IReadOnlyList<int> AtlasCodepoints { get; } = MakeCodepoints();

    public static float Spacing(float size) => size / 48f;

    /// <summary>Reads the advances from a font file, without a window or a GPU.</summary>
    public static unsafe FontMetrics Load(string fontPath)
    {
        var data = File.ReadAllBytes(fontPath);
        var codepoints = AtlasCodepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(file, data.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            throw new InvalidDataException($"'{fontPath}' is not a font the game can read.");
        }

        try
        {
            return new FontMetrics(Advances(glyphs, codepoints.Length, null));
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    /// <summary>The advances of a font already loaded for drawing.</summary>
    internal static unsafe FontMetrics Of(Font font) =>
        new(Advances(font.Glyphs, font.GlyphCount, font.Recs));

    /// <summary>The width of one line at a font size, in the same units as the size.</summary>
    public float Measure(string text, float fontSize)
    {
        var sum = 0;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            sum += advances.TryGetValue(rune.Value, out var a) ? a : fallback;
            count++;
        }

        return count == 0 ? 0f : (sum * fontSize / BaseSize) + ((count - 1) * Spacing(fontSize));
    }

    private static unsafe Dictionary<int, int> Advances(GlyphInfo* glyphs, int count, Rectangle* recs)
    {
        var map = new Dictionary<int, int>(count);
        for (var i = 0; i < count; i++)
        {
            var g = glyphs[i];
            map[g.Value] = g.AdvanceX > 0 || recs is null ? g.AdvanceX : (int)recs[i].Width + g.OffsetX;
        }

        return map;
    }

    private static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 384; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return [.. list];
    }
}
