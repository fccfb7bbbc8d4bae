namespace Game.Paint;

/// <summary>A colour of four 8-bit channels, laid out as one canvas pixel.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A)
{
    public static readonly Rgba32 Clear = new(0, 0, 0, 0);
    public static readonly Rgba32 White = new(255, 255, 255, 255);

    /// <summary>The pixel as the four bytes R, G, B, A read as one native-endian word.</summary>
    public uint Packed => PixelWord.Pack(R, G, B, A);

    /// <summary>Reads the four bytes of the pixel that starts at <paramref name="offset"/>.</summary>
    public static Rgba32 Read(ReadOnlySpan<byte> pixels, int offset) =>
        new(pixels[offset], pixels[offset + 1], pixels[offset + 2], pixels[offset + 3]);

    public void Write(Span<byte> pixels, int offset)
    {
        pixels[offset] = R;
        pixels[offset + 1] = G;
        pixels[offset + 2] = B;
        pixels[offset + 3] = A;
    }
}
