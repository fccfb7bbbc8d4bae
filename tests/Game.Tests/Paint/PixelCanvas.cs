using Game.Paint;

namespace Game.Tests.Paint;

/// <summary>A canvas's pixel routines on plain buffers, without a scene around them.</summary>
public static class PixelCanvas
{
    public static Masking Make(int width, int height, Rgba32 fill, int radius = 3)
    {
        var canvas = new Masking
        {
            texWidth = width,
            texHeight = height,
            pixels = TestPictures.Make(width, height, (_, _) => fill),
            checkAlphaValue = int.MaxValue,
        };
        canvas.SetBrushSize(radius);
        return canvas;
    }

    /// <summary>The pixels whose bytes differ between two pictures of the canvas's size.</summary>
    public static HashSet<(int X, int Y)> Changed(Masking canvas, byte[] before)
    {
        var changed = new HashSet<(int, int)>();
        for (var k = 0; k < before.Length; k += 4)
        {
            if (!before.AsSpan(k, 4).SequenceEqual(canvas.pixels.AsSpan(k, 4)))
            {
                changed.Add((k / 4 % canvas.texWidth, k / 4 / canvas.texWidth));
            }
        }

        return changed;
    }

    /// <summary>The disc's pixels by the definition: dx, dy in −r … r − 1 and dx² + dy² ≤ r², inside the canvas.</summary>
    public static HashSet<(int X, int Y)> Disc(int cx, int cy, int r, int width, int height)
    {
        var set = new HashSet<(int, int)>();
        for (var dy = -r; dy < r; dy++)
        {
            for (var dx = -r; dx < r; dx++)
            {
                var (x, y) = (cx + dx, cy + dy);
                if ((dx * dx) + (dy * dy) <= r * r && x >= 0 && y >= 0 && x < width && y < height)
                {
                    set.Add((x, y));
                }
            }
        }

        return set;
    }

    /// <summary>A lock mask allowing only the left half of the canvas.</summary>
    public static byte[] LeftHalfLock(int width, int height) =>
        TestPictures.Make(width, height, (x, _) => x < width / 2 ? new Rgba32(1, 0, 0, 0) : Rgba32.Clear);
}
