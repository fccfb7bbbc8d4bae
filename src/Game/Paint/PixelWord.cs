using System.Runtime.InteropServices;

namespace Game.Paint;

/// <summary>
/// One RGBA pixel read as a 32-bit word, so that spans of pixels can be filled, searched and
/// counted a word (or a vector of words) at a time.
/// </summary>
public static class PixelWord
{
    /// <summary>The bits of a word that hold the alpha byte.</summary>
    public static readonly uint AlphaMask = Pack(0, 0, 0, 255);

    /// <summary>The bits of a word that hold the red, green and blue bytes.</summary>
    public static readonly uint ColorMask = Pack(255, 255, 255, 0);

    /// <summary>A lock-mask pixel that allows painting: byte 0 is 1, the others 0.</summary>
    public static readonly uint Allowed = Pack(1, 0, 0, 0);

    public static uint Pack(byte r, byte g, byte b, byte a)
    {
        Span<byte> bytes = [r, g, b, a];
        return MemoryMarshal.Read<uint>(bytes);
    }

    /// <summary>The shift of channel <paramref name="channel"/> (0 = R … 3 = A) inside a word.</summary>
    public static int ShiftOf(int channel) => BitConverter.IsLittleEndian ? channel * 8 : (3 - channel) * 8;

    public static Span<uint> Words(Span<byte> pixels) => MemoryMarshal.Cast<byte, uint>(pixels);

    public static ReadOnlySpan<uint> Words(ReadOnlySpan<byte> pixels) => MemoryMarshal.Cast<byte, uint>(pixels);
}
