namespace Game.Paint;

/// <summary>
/// The image brush: its alpha pulls the canvas alpha part of the way toward a target. The brush is
/// kept inside the canvas (shifted back at the edges, never touching row 0); a brush larger than the
/// canvas is cut at the edges.
/// </summary>
public readonly record struct CustomBrushStamp(
    byte[] Brush,
    int Width,
    int Height,
    int HalfWidth,
    int MaxX,
    int MaxY)
{
    /// <summary>The lower-left corner the brush takes when asked for (px, py).</summary>
    public (int X, int Y) Place(int px, int py, int texWidth, int texHeight)
    {
        px -= HalfWidth;
        if (px < 0)
        {
            px = 0;
        }
        else if (px + Width >= texWidth)
        {
            px = MaxX;
        }

        py -= HalfWidth;
        if (py < 1)
        {
            py = 1;
        }
        else if (py + Height >= texHeight)
        {
            py = MaxY;
        }

        return (px, py);
    }

    /// <summary>
    /// Moves each covered alpha by f = strength × brush alpha × 0.01 toward the target: the alpha of
    /// <paramref name="restoreFrom"/> when given, else <paramref name="targetAlpha"/>.
    /// </summary>
    public void Apply(byte[] pixels, int texWidth, int texHeight, int px, int py, byte[]? lockMask, float strength, byte[]? restoreFrom, byte targetAlpha)
    {
        var (left, bottom) = Place(px, py, texWidth, texHeight);
        var firstColumn = Math.Max(0, -left);
        var lastColumn = Math.Min(Width, texWidth - left) - 1;
        for (var i = Math.Max(0, -bottom); i < Height && bottom + i < texHeight; i++)
        {
            var rowOffset = ((bottom + i) * texWidth) + left;
            for (var k = firstColumn; k <= lastColumn; k++)
            {
                var b = Brush[(((i * Width) + k) * 4) + 3];
                var idx = (rowOffset + k) * 4;
                if (b == 0 || (lockMask is not null && lockMask[idx] != 1))
                {
                    continue;
                }

                var f = strength * b * 0.01f;
                int target = restoreFrom is null ? targetAlpha : restoreFrom[idx + 3];
                int current = pixels[idx + 3];
                pixels[idx + 3] = unchecked((byte)(int)(current + (f * (target - current))));
            }
        }
    }
}
