namespace Game.Paint;

/// <summary>Writes the whole paint colour; with a lock mask, only where its byte 0 is 1.</summary>
public readonly struct SolidPaintRule(byte[] pixels, byte[]? lockMask, Rgba32 color) : IPixelRule
{
    public void Apply(int offset, int count, int x, int y)
    {
        var words = PixelWord.Words(pixels.AsSpan(offset, count * 4));
        if (lockMask is null)
        {
            words.Fill(color.Packed);
            return;
        }

        var packed = color.Packed;
        for (var i = 0; i < count; i++)
        {
            if (lockMask[offset + (i * 4)] == 1)
            {
                words[i] = packed;
            }
        }
    }
}
