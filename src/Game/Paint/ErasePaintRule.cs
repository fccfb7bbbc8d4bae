namespace Game.Paint;

/// <summary>Copies the clearing image's pixel back, wrapping around when it is smaller than the canvas.</summary>
public readonly struct ErasePaintRule(byte[] pixels, byte[] clearPixels) : IPixelRule
{
    public void Apply(int offset, int count, int x, int y)
    {
        var end = offset + (count * 4);
        for (var idx = offset; idx < end; idx += 4)
        {
            var o = idx % clearPixels.Length;
            pixels[idx] = clearPixels[o];
            pixels[idx + 1] = clearPixels[o + 1];
            pixels[idx + 2] = clearPixels[o + 2];
            pixels[idx + 3] = clearPixels[o + 3];
        }
    }
}
