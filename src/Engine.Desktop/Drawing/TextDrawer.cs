using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Device;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Draws labels with the game's font, loaded once at a large size with mipmaps so it stays smooth
/// from small print to big titles. Without the font file the built-in font stands in, with a warning.
/// A label's layout is kept until its text, size or box changes, so steady frames lay nothing out.
/// </summary>
internal sealed class TextDrawer : IDisposable
{
    /// <summary>Glyph height in the atlas; drawn text is scaled down from it, rarely up.</summary>
    public const int BaseSize = FontMetrics.BaseSize;

    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly Font font;
    private readonly bool ownsFont;
    private readonly FontMetrics? metrics;
    private readonly ConditionalWeakTable<TextLabel, LaidOut> layouts = [];

    public TextDrawer(string? fontPath, Log log)
    {
        if (fontPath is not null && File.Exists(fontPath))
        {
            var codepoints = FontMetrics.AtlasCodepoints.ToArray();
            font = Raylib.LoadFontEx(fontPath, BaseSize, codepoints, codepoints.Length);
            ownsFont = Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
        }

        if (!ownsFont)
        {
            log.Warning($"Font '{fontPath}' could not be loaded: text uses the built-in font.");
            font = Raylib.GetFontDefault();
            return;
        }

        metrics = FontMetrics.Of(font);
        var atlas = font.Texture;
        Raylib.GenTextureMipmaps(ref atlas);
        Raylib.SetTextureFilter(atlas, TextureFilter.Trilinear);
        font.Texture = atlas;
    }

    /// <summary>A label inside its drawn corners, turned and scaled with them.</summary>
    public void Draw(TextLabel label, ScreenQuad corners, Vector2 rectSize, Painter painter)
    {
        var text = label.DisplayText;
        if (string.IsNullOrEmpty(text) || rectSize.X <= 0f || rectSize.Y <= 0f)
        {
            return;
        }

        var across = corners.BottomRight - corners.BottomLeft;
        var up = corners.TopLeft - corners.BottomLeft;
        var unitsToLogical = up.Length() / rectSize.Y;
        var fitted = LayoutOf(label, text, rectSize);
        var windowSize = label.FontSize * fitted.Scale * unitsToLogical * painter.Frame.Scale;
        if (windowSize < 0.5f)
        {
            return;
        }

        var rotation = -MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        var color = ColorConversion.ToRaylib(label.DrawColor);
        var outline = label.OutlineWidth > 0f ? ColorConversion.ToRaylib(label.OutlineColor, label.DrawColor.A) : (Raylib_cs.Color?)null;
        var outlineWindow = label.OutlineWidth * unitsToLogical * painter.Frame.Scale;
        foreach (var line in fitted.Lines)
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

    /// <summary>
    /// Proportional to size, so a width measured in canvas units scales exactly to the drawn size.
    /// </summary>
    private static float Spacing(float size) => size / 48f;

    private TextLayout.Fitted LayoutOf(TextLabel label, string text, Vector2 rectSize)
    {
        var fontSize = label.FontSize;
        var key = new LayoutKey(text, fontSize, label.MinimumScale, label.Alignment, rectSize);
        if (!layouts.TryGetValue(label, out var kept))
        {
            var first = TextLayout.Fit(text, fontSize, label.MinimumScale, label.Alignment, rectSize, MeasureAt(fontSize));
            layouts.Add(label, new LaidOut(key, first));
            return first;
        }

        if (kept.Key != key)
        {
            // A changed number or clock on one line goes into the label's own line list.
            kept.Layout = TextLayout.TryOneLine(text, Measure(text, fontSize), fontSize, label.Alignment, rectSize, kept.Layout.Lines)
                ? new TextLayout.Fitted(kept.Layout.Lines, 1f, true)
                : TextLayout.Fit(text, fontSize, label.MinimumScale, label.Alignment, rectSize, MeasureAt(fontSize));
            kept.Key = key;
        }

        return kept.Layout;
    }

    private float Measure(string text, float fontSize) => metrics is { } m
        ? m.Measure(text, fontSize)
        : Raylib.MeasureTextEx(font, text, fontSize, Spacing(fontSize)).X;

    // In its own method so the closure is only made when a layout is redone, not on every drawn label.
    private Func<string, float> MeasureAt(float fontSize) => s => Measure(s, fontSize);

    private readonly record struct LayoutKey(string Text, float FontSize, float MinimumScale, TextAlignment Alignment, Vector2 RectSize);

    private sealed class LaidOut(LayoutKey key, TextLayout.Fitted layout)
    {
        public LayoutKey Key { get; set; } = key;

        public TextLayout.Fitted Layout { get; set; } = layout;
    }
}
