namespace Game.Paint;

/// <summary>
/// Rewrites only the alpha byte: to the alpha of the same pixel of <c>restoreFrom</c> when given,
/// else to <c>alpha</c>. The colour bytes are never touched.
/// </summary>
public readonly struct AlphaPaintRule(byte[] pixels, byte[]? restoreFrom, byte alpha) : IPixelRule
{
    public void Apply(int offset, int count, int x, int y)
    {
        var end = offset + (count * 4);
        if (restoreFrom is null)
        {
            for (var i = offset + 3; i < end; i += 4)
            {
                pixels[i] = alpha;
            }

            return;
        }

        for (var i = offset + 3; i < end; i += 4)
        {
            pixels[i] = restoreFrom[i];
        }
    }
}
