namespace Engine.Desktop.Textures;

/// <summary>
/// Small pictures made in code whose edges fade over a texel or two, so dots and lines drawn with
/// them stay smooth without multisampling.
/// </summary>
public static class SoftShapes
{
    /// <summary>A white disc filling a square of <paramref name="size"/> texels, its edge fading over about one texel.</summary>
    public static byte[] Disc(int size)
    {
        var pixels = new byte[size * size * 4];
        var radius = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - radius;
                var dy = y + 0.5f - radius;
                var distance = MathF.Sqrt((dx * dx) + (dy * dy));
                WriteWhite(pixels, (y * size) + x, Math.Clamp(radius - 1f - distance + 0.5f, 0f, 1f));
            }
        }

        return pixels;
    }

    /// <summary>A white band <paramref name="size"/> texels tall and one wide, fading out over <paramref name="edge"/> texels at both ends.</summary>
    public static byte[] Band(int size, int edge)
    {
        var pixels = new byte[size * 4];
        for (var y = 0; y < size; y++)
        {
            var fromEdge = Math.Min(y, size - 1 - y) + 0.5f;
            WriteWhite(pixels, y, Math.Clamp(fromEdge / edge, 0f, 1f));
        }

        return pixels;
    }

    private static void WriteWhite(byte[] pixels, int index, float alpha)
    {
        var i = index * 4;
        pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        pixels[i + 3] = (byte)MathF.Round(alpha * 255f);
    }
}
