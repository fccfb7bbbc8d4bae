namespace Engine.Desktop.Textures;

/// <summary>
/// Straight RGBA pixels followed by every smaller level down to 1 x 1, each half the one before
/// (rounded down, at least 1), laid out as the GPU upload takes them. Built on the CPU because the
/// driver's own mipmap pass can take tens of milliseconds a picture on a software renderer, and
/// this one can run off the drawing thread. Colour is averaged by alpha, so clear pixels do not
/// darken the edges of a shrunk picture.
/// </summary>
public static class MipChain
{
    public static int LevelCount(int width, int height) =>
        1 + (int)Math.Floor(Math.Log2(Math.Max(1, Math.Max(width, height))));

    /// <summary>The bytes of a whole chain for a picture of this size.</summary>
    public static int Size(int width, int height)
    {
        var levels = LevelCount(width, height);
        long total = 0;
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * 4;
        }

        return checked((int)total);
    }

    public static byte[] Build(byte[] pixels, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        var chain = new byte[Size(width, height)];
        pixels.AsSpan(0, width * height * 4).CopyTo(chain);
        FillLevels(chain, width, height);
        return chain;
    }

    /// <summary>Fills the smaller levels of a chain whose first level is already in place.</summary>
    public static void FillLevels(Span<byte> chain, int width, int height)
    {
        var levels = LevelCount(width, height);
        var from = 0;
        int sw = width, sh = height;
        for (var level = 1; level < levels; level++)
        {
            var to = from + (sw * sh * 4);
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            Halve(chain.Slice(from, sw * sh * 4), sw, sh, chain.Slice(to, dw * dh * 4), dw, dh);
            (from, sw, sh) = (to, dw, dh);
        }
    }

    private static void Halve(ReadOnlySpan<byte> source, int sw, int sh, Span<byte> target, int dw, int dh)
    {
        for (var y = 0; y < dh; y++)
        {
            var top = Math.Min(2 * y, sh - 1) * sw;
            var bottom = Math.Min((2 * y) + 1, sh - 1) * sw;
            for (var x = 0; x < dw; x++)
            {
                var left = Math.Min(2 * x, sw - 1);
                var right = Math.Min((2 * x) + 1, sw - 1);
                Average(source, (top + left) * 4, (top + right) * 4, (bottom + left) * 4, (bottom + right) * 4, target[(((y * dw) + x) * 4)..]);
            }
        }
    }

    private static void Average(ReadOnlySpan<byte> s, int a, int b, int c, int d, Span<byte> target)
    {
        int alpha = s[a + 3] + s[b + 3] + s[c + 3] + s[d + 3];
        for (var i = 0; i < 3; i++)
        {
            target[i] = alpha == 0
                ? (byte)((s[a + i] + s[b + i] + s[c + i] + s[d + i] + 2) / 4)
                : (byte)(((s[a + i] * s[a + 3]) + (s[b + i] * s[b + 3]) + (s[c + i] * s[c + 3]) + (s[d + i] * s[d + 3]) + (alpha / 2)) / alpha);
        }

        target[3] = (byte)((alpha + 2) / 4);
    }
}
