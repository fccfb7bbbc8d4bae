using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Device;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Draws labels with the game's font, loaded once at a large size with mipmaps so it stays smooth
/// from small print to big titles. Without the font file the built-in font stands in, with a warning.
/// </summary>
internal sealed class TextDrawer : IDisposable
{
    /// <summary>Glyph height in the atlas; drawn text is scaled down from it, rarely up.</summary>
    public const int BaseSize = 96;

    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly ConditionalWeakTable<TextLabel, Layout> layouts = [];
    private readonly Font font;
    private readonly bool ownsFont;

    public TextDrawer(string? fontPath, Log log)
    {
        if (fontPath is not null && File.Exists(fontPath))
        {
            var codepoints = Codepoints();
            font = Raylib.LoadFontEx(fontPath, BaseSize, codepoints, codepoints.Length);
            ownsFont = Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
        }

        if (!ownsFont)
        {
            log.Warning($"Font '{fontPath}' could not be loaded: text uses the built-in font.");
            font = Raylib.GetFontDefault();
            return;
        }

        var atlas = font.Texture;
        Raylib.GenTextureMipmaps(ref atlas);
        Raylib.SetTextureFilter(atlas, TextureFilter.Trilinear);
        font.Texture = atlas;
    }

    /// <summary>A label inside its drawn corners, turned and scaled with them.</summary>
    public void Draw(TextLabel label, ScreenQuad corners, Vector2 rectSize, Painter painter)
    {
        if (string.IsNullOrEmpty(label.Text) || rectSize.X <= 0f || rectSize.Y <= 0f)
        {
            return;
        }

        var across = corners.BottomRight - corners.BottomLeft;
        var up = corners.TopLeft - corners.BottomLeft;
        var unitsToLogical = up.Length() / rectSize.Y;
        var windowSize = label.FontSize * unitsToLogical * painter.Frame.Scale;
        if (windowSize < 0.5f)
        {
            return;
        }

        var rotation = -MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        var color = ColorConversion.ToRaylib(label.DrawColor);
        var outline = label.OutlineWidth > 0f ? ColorConversion.ToRaylib(label.OutlineColor, label.DrawColor.A) : (Raylib_cs.Color?)null;
        var outlineWindow = label.OutlineWidth * unitsToLogical * painter.Frame.Scale;
        var lines = LinesOf(label, rectSize);
        foreach (var line in lines)
        {
            var u = line.Offset.X / rectSize.X;
            var v = 1f - (line.Offset.Y / rectSize.Y);
            var at = painter.Frame.ToWindow(corners.BottomLeft + (across * u) + (up * v));
            if (outline is { } o)
            {
                foreach (var d in OutlineDirections)
                {
                    Raylib.DrawTextPro(font, line.Text, at + (d * outlineWindow), Vector2.Zero, rotation, windowSize, Spacing(windowSize), o);
                }
            }

            Raylib.DrawTextPro(font, line.Text, at, Vector2.Zero, rotation, windowSize, Spacing(windowSize), color);
        }
    }

    public void Dispose()
    {
        if (ownsFont)
        {
            Raylib.UnloadFont(font);
        }
    }

    private static float Spacing(float size) => size / 48f;

    /// <summary>The label's lines, laid out again only when its text, size, alignment or rectangle changed.</summary>
    private List<TextLayout.Line> LinesOf(TextLabel label, Vector2 rectSize)
    {
        var layout = layouts.GetOrCreateValue(label);
        if (layout.Lines is null || !ReferenceEquals(layout.Text, label.Text) || layout.FontSize != label.FontSize
            || layout.Alignment != label.Alignment || layout.RectSize != rectSize)
        {
            (layout.Text, layout.FontSize, layout.Alignment, layout.RectSize) = (label.Text, label.FontSize, label.Alignment, rectSize);
            layout.Lines = TextLayout.Arrange(label.Text, label.FontSize, label.Alignment, rectSize, Measure(label.FontSize));
        }

        return layout.Lines;
    }

    private Func<string, float> Measure(float fontSize) =>
        text => Raylib.MeasureTextEx(font, text, fontSize, Spacing(fontSize)).X;

    /// <summary>Latin letters with the accents and the punctuation game text uses.</summary>
    private static int[] Codepoints()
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

    private sealed class Layout
    {
        public string? Text { get; set; }

        public float FontSize { get; set; }

        public TextAlignment Alignment { get; set; }

        public Vector2 RectSize { get; set; }

        public List<TextLayout.Line>? Lines { get; set; }
    }
}
