using System.Numerics;
using Engine.UI;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Places the lines of a label in its rectangle: each line aligned across, the block centred top to
/// bottom. Offsets are canvas units from the rectangle's top-left corner to a line's top-left, y down.
/// </summary>
public static class TextLayout
{
    public readonly record struct Line(string Text, Vector2 Offset, float Width);

    /// <param name="measure">The width of a line at the font size, in canvas units.</param>
    public static List<Line> Arrange(string text, float fontSize, TextAlignment alignment, Vector2 rectSize, Func<string, float> measure)
    {
        var lines = new List<Line>();
        if (string.IsNullOrEmpty(text))
        {
            return lines;
        }

        var parts = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        var top = (rectSize.Y - (parts.Length * fontSize)) / 2f;
        for (var i = 0; i < parts.Length; i++)
        {
            var width = parts[i].Length == 0 ? 0f : measure(parts[i]);
            var x = alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => rectSize.X - width,
                _ => (rectSize.X - width) / 2f,
            };
            lines.Add(new Line(parts[i], new Vector2(x, top + (i * fontSize)), width));
        }

        return lines;
    }
}
