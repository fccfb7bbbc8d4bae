using System.Numerics;

namespace Game.Paint;

/// <summary>The stamps and lines that change <see cref="pixels"/>.</summary>
public partial class Masking
{
    /// <summary>The circular brush as the brush fields describe it now.</summary>
    public BrushDisc Disc => new(brushSize, brushSizeX1, brushSizeXbrushSize, brushSizeX4);

    private byte[]? ActiveLock => useLockArea ? lockMaskPixels : null;

    /// <summary>The clearing image to restore alpha from when painting opaque; null when painting a fixed alpha.</summary>
    private byte[]? RestoreSource => paintColor.A == 255 ? clearPixels : null;

    /// <summary>The alpha painted when nothing is restored: the paint's, or a cleared canvas's when there is no clearing image.</summary>
    private byte FixedAlpha => paintColor.A == 255 ? clearColor.A : paintColor.A;

    public void DrawCircle(int x, int y)
    {
        if (PaintSolidColor)
        {
            var rule = new SolidPaintRule(pixels, ActiveLock, paintColor);
            Disc.Stamp(texWidth, texHeight, x, y, ref rule);
        }
        else
        {
            var rule = new AlphaPaintRule(pixels, RestoreSource, FixedAlpha);
            Disc.Stamp(texWidth, texHeight, x, y, ref rule);
        }

        CheckAlphaPrecentage();
    }

    public void DrawPatternCircle(int x, int y)
    {
        if (patternBrushBytes is not null && customPatternWidth > 0)
        {
            var rule = new PatternPaintRule(pixels, ActiveLock, patternBrushBytes, customPatternWidth);
            Disc.Stamp(texWidth, texHeight, x, y, ref rule);
        }

        CheckAlphaPrecentage();
    }

    public void DrawCustomBrush(int px, int py)
    {
        if (customBrushBytes is not null)
        {
            var stamp = new CustomBrushStamp(customBrushBytes, customBrushWidth, customBrushHeight, customBrushWidthHalf, texWidthMinusCustomBrushWidth, texHeightMinusCustomBrushHeight);
            stamp.Apply(pixels, texWidth, texHeight, px, py, ActiveLock, brushAlphaStrength, RestoreSource, FixedAlpha);
        }

        CheckAlphaPrecentage();
    }

    /// <summary>Puts the clearing image back under the disc; without one, the cleared canvas colour.</summary>
    public void EraseWithImage(int x, int y)
    {
        if (clearPixels is { Length: > 0 })
        {
            var rule = new ErasePaintRule(pixels, clearPixels);
            Disc.Stamp(texWidth, texHeight, x, y, ref rule);
        }
        else
        {
            var rule = new SolidPaintRule(pixels, null, clearColor);
            Disc.Stamp(texWidth, texHeight, x, y, ref rule);
        }
    }

    public void DrawLine(int startX, int startY, int endX, int endY)
    {
        var stamper = new CircleStamper(this);
        LineWalk.Walk(startX, startY, endX, endY, brushSizeDiv4, ref stamper);
    }

    public void DrawLine(Vector2 start, Vector2 end) => DrawLine((int)start.X, (int)start.Y, (int)end.X, (int)end.Y);

    public void DrawLineWithBrush(Vector2 start, Vector2 end)
    {
        var stamper = new CustomBrushStamper(this);
        LineWalk.Walk((int)start.X, (int)start.Y, (int)end.X, (int)end.Y, brushSizeDiv4, ref stamper);
    }

    public void DrawLineWithPattern(Vector2 start, Vector2 end)
    {
        var stamper = new PatternStamper(this);
        LineWalk.Walk((int)start.X, (int)start.Y, (int)end.X, (int)end.Y, brushSizeDiv4, ref stamper);
    }

    public void EraseWithImageLine(Vector2 start, Vector2 end)
    {
        var stamper = new EraseStamper(this);
        LineWalk.Walk((int)start.X, (int)start.Y, (int)end.X, (int)end.Y, brushSizeDiv4, ref stamper);
    }

    /// <summary>Writes the paint colour into a pixel inside the canvas; no lock or mode test.</summary>
    public void DrawPoint(int x, int y) => DrawPoint(((y * texWidth) + x) * 4);

    /// <summary>Writes the paint colour at a byte offset of <see cref="pixels"/>.</summary>
    public void DrawPoint(int pixel) => paintColor.Write(pixels, pixel);

    /// <summary>Reads <see cref="customBrushes"/>[<see cref="selectedBrush"/>] into the brush fields.</summary>
    public void ReadCurrentCustomBrush()
    {
        if (customBrushes is null || selectedBrush < 0 || selectedBrush >= customBrushes.Length || customBrushes[selectedBrush] is not { } brush)
        {
            Log.Error("Problem: No custom brushes assigned on " + Name);
            return;
        }

        customBrushWidth = brush.Width;
        customBrushHeight = brush.Height;
        customBrushBytes = brush.Pixels.ToArray();
        customBrushWidthHalf = (int)(customBrushWidth * 0.5f);
        texWidthMinusCustomBrushWidth = texWidth - customBrushWidth;
        texHeightMinusCustomBrushHeight = texHeight - customBrushHeight;
    }

    /// <summary>Reads <see cref="customPatterns"/>[<see cref="selectedPattern"/>], column by column.</summary>
    public void ReadCurrentCustomPattern()
    {
        if (customPatterns is null || customPatterns.Length == 0 || selectedPattern < 0 || selectedPattern >= customPatterns.Length || customPatterns[selectedPattern] is not { } pattern)
        {
            Log.Error("Problem: No custom patterns assigned on " + Name);
            return;
        }

        customPatternWidth = pattern.Width;
        customPatternHeight = pattern.Height;
        patternBrushBytes = new byte[pattern.Pixels.Length];
        var source = pattern.Pixels;
        var o = 0;
        for (var x = 0; x < customPatternWidth; x++)
        {
            for (var y = 0; y < customPatternHeight; y++)
            {
                Buffer.BlockCopy(source, ((y * customPatternWidth) + x) * 4, patternBrushBytes, o, 4);
                o += 4;
            }
        }
    }

    public static byte ByteLerp(byte value1, byte value2, float amount) => (byte)(int)(value1 + ((value2 - value1) * amount));

    /// <summary>True when the colour has this red, green and blue; alpha is not compared.</summary>
    public static bool IsSameColor(Rgba32 a, byte r, byte g, byte b) => a.R == r && a.G == g && a.B == b;

    private readonly struct CircleStamper(Masking canvas) : ILineStamper
    {
        public void Stamp(int x, int y) => canvas.DrawCircle(x, y);
    }

    private readonly struct CustomBrushStamper(Masking canvas) : ILineStamper
    {
        public void Stamp(int x, int y) => canvas.DrawCustomBrush(x, y);
    }

    private readonly struct PatternStamper(Masking canvas) : ILineStamper
    {
        public void Stamp(int x, int y) => canvas.DrawPatternCircle(x, y);
    }

    private readonly struct EraseStamper(Masking canvas) : ILineStamper
    {
        public void Stamp(int x, int y) => canvas.EraseWithImage(x, y);
    }
}
