namespace Game.Paint;

/// <summary>
/// Copies the tiled pattern's pixel, alpha included. The tile is stored column by column and
/// addressed with its width as the period both ways, as the canvas has always done.
/// </summary>
public readonly struct PatternPaintRule(byte[] pixels, byte[]? lockMask, byte[] pattern, int patternWidth) : IPixelRule
{
    public void Apply(int offset, int count, int x, int y)
    {
        var row = Repeat(y, patternWidth);
        for (var i = 0; i < count; i++)
        {
            var idx = offset + (i * 4);
            if (lockMask is not null && lockMask[idx] != 1)
            {
                continue;
            }

            var o = Repeat((row + (Repeat(x + i, patternWidth) * patternWidth)) * 4, pattern.Length);
            pixels[idx] = pattern[o];
            pixels[idx + 1] = pattern[o + 1];
            pixels[idx + 2] = pattern[o + 2];
            pixels[idx + 3] = pattern[o + 3];
        }
    }

    private static int Repeat(int t, int length) => ((t % length) + length) % length;
}
