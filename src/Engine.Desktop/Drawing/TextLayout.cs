using System.Numerics;
using Engine.UI;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Places the lines of a label in its rectangle: each line aligned across, the block centred top to
/// bottom. Offsets are canvas units from the rectangle's top-left corner to a line's top-left, y down.
/// </summary>
public static class TextLayout
{
    /// <summary>How much smaller each try at fitting draws the text.</summary>
    public const float ScaleStep = 0.05f;

    public readonly record struct Line(string Text, Vector2 Offset, float Width);

    /// <summary>
    /// The lines, the share of the font size they are drawn at, whether they stay inside the box, and
    /// whether a word had to be broken across lines to get there.
    /// </summary>
    public readonly record struct Fitted(List<Line> Lines, float Scale, bool Fits, bool BrokeWords = false);

    /// <summary>
    /// Lays the text out as large as it fits: at full size if it can, else wrapped at spaces and
    /// drawn a step smaller each try down to <paramref name="minimumScale"/>; a word still too wide
    /// is then broken. <see cref="Fitted.Fits"/> is false only where even that spills.
    /// </summary>
    /// <param name="measure">The width of a line at the full font size, in canvas units.</param>
    public static Fitted Fit(string text, float fontSize, float minimumScale, TextAlignment alignment, Vector2 rectSize, Func<string, float> measure)
    {
        if (string.IsNullOrEmpty(text))
        {
            return new Fitted([], 1f, true);
        }

        var paragraphs = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        var floor = Math.Clamp(minimumScale, 0.1f, 1f);
        for (var scale = 1f; ; scale -= ScaleStep)
        {
            var last = scale <= floor + 1e-4f;
            scale = MathF.Max(scale, floor);
            var lines = Wrap(paragraphs, rectSize.X / scale, measure, breakWords: false);
            if (Inside(lines, fontSize * scale, rectSize, measure, scale))
            {
                lines = Balance(paragraphs, lines, rectSize.X / scale, measure);
                return new Fitted(Arrange(lines, fontSize * scale, alignment, rectSize, s => measure(s) * scale), scale, true);
            }

            if (last)
            {
                lines = Wrap(paragraphs, rectSize.X / scale, measure, breakWords: true);
                var fits = Inside(lines, fontSize * scale, rectSize, measure, scale);
                return new Fitted(Arrange(lines, fontSize * scale, alignment, rectSize, s => measure(s) * scale), scale, fits, BrokeWords: true);
            }
        }
    }

    /// <summary>
    /// What <see cref="Fit"/> gives for a text of one line that fits at full size, written into a list
    /// the caller keeps, so a number or clock that changes is laid out without allocating. False, and
    /// the list untouched, for any other text.
    /// </summary>
    /// <param name="width">The text's width at the full font size, in canvas units.</param>
    public static bool TryOneLine(string text, float width, float fontSize, TextAlignment alignment, Vector2 rectSize, List<Line> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (string.IsNullOrEmpty(text) || text.Contains('\n', StringComparison.Ordinal) || width > rectSize.X)
        {
            return false;
        }

        into.Clear();
        into.Add(Place(text, width, 0, 1, fontSize, alignment, rectSize));
        return true;
    }

    /// <summary>The given lines at a line height, each aligned across.</summary>
    public static List<Line> Arrange(IReadOnlyList<string> parts, float lineHeight, TextAlignment alignment, Vector2 rectSize, Func<string, float> measure)
    {
        var lines = new List<Line>(parts.Count);
        for (var i = 0; i < parts.Count; i++)
        {
            lines.Add(Place(parts[i], parts[i].Length == 0 ? 0f : measure(parts[i]), i, parts.Count, lineHeight, alignment, rectSize));
        }

        return lines;
    }

    private static Line Place(string text, float width, int index, int count, float lineHeight, TextAlignment alignment, Vector2 rectSize)
    {
        var top = (rectSize.Y - (count * lineHeight)) / 2f;
        var x = alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => rectSize.X - width,
            _ => (rectSize.X - width) / 2f,
        };
        return new Line(text, new Vector2(x, top + (index * lineHeight)), width);
    }

    // A box a little lower than the line height still holds one line: the letters themselves are shorter.
    private static bool Inside(List<string> lines, float lineHeight, Vector2 rectSize, Func<string, float> measure, float scale) =>
        (lines.Count == 1 || lines.Count * lineHeight <= rectSize.Y + 0.5f)
        && lines.TrueForAll(l => measure(l) * scale <= rectSize.X + 0.5f);

    /// <param name="width">The room across, in full-size units.</param>
    private static List<string> Wrap(string[] paragraphs, float width, Func<string, float> measure, bool breakWords)
    {
        var lines = new List<string>();
        foreach (var paragraph in paragraphs)
        {
            if (measure(paragraph) <= width)
            {
                lines.Add(paragraph);
                continue;
            }

            var line = string.Empty;
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var joined = line.Length == 0 ? word : line + " " + word;
                if (measure(joined) <= width)
                {
                    line = joined;
                    continue;
                }

                if (line.Length > 0)
                {
                    lines.Add(line);
                }

                line = word;
                while (breakWords && line.Length > 1 && measure(line) > width)
                {
                    var cut = LongestStart(line, width, measure);
                    lines.Add(line[..cut]);
                    line = line[cut..];
                }
            }

            lines.Add(line);
        }

        return lines;
    }

    /// <summary>
    /// The same number of lines at the narrowest width that still gives it, so a wrapped text reads
    /// as even lines rather than a full one and a lone word.
    /// </summary>
    private static List<string> Balance(string[] paragraphs, List<string> lines, float width, Func<string, float> measure)
    {
        if (lines.Count == paragraphs.Length)
        {
            return lines;
        }

        var narrow = 0f;
        var wide = width;
        var best = lines;
        for (var i = 0; i < 12; i++)
        {
            var mid = (narrow + wide) / 2f;
            var tried = Wrap(paragraphs, mid, measure, breakWords: false);
            if (tried.Count == lines.Count && tried.TrueForAll(l => measure(l) <= mid))
            {
                best = tried;
                wide = mid;
            }
            else
            {
                narrow = mid;
            }
        }

        return best;
    }

    private static int LongestStart(string word, float width, Func<string, float> measure)
    {
        var cut = 1;
        while (cut < word.Length - 1 && measure(word[..(cut + 1)]) <= width)
        {
            cut++;
        }

        return cut;
    }
}
