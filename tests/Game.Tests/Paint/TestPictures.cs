/*
 * Builds the pictures that the fill tests run on, as buffers of four bytes per pixel stored row by
 * row. All pairs each picture with a name and its size, Starts gives the pixels to fill from, and
 * both feed the same loops in the tests. Every picture goes through Make, which asks a colour
 * function for each pixel; the noise pictures also depend on the order in which it asks.
 */
using Game.Paint;

namespace Game.Tests.Paint;

/// <summary>Small pictures with awkward regions, made the same way on every run.</summary>
public static class TestPictures
{
    public static readonly Rgba32 Paint = new(200, 40, 40, 255);

    public static IEnumerable<(string Name, int Width, int Height, byte[] Pixels)> All()
    {
        yield return ("uniform", 37, 23, Make(37, 23, (_, _) => new Rgba32(255, 255, 255, 255)));
        yield return ("halves", 40, 20, Make(40, 20, (x, _) => x < 20 ? new Rgba32(10, 10, 10, 255) : new Rgba32(250, 250, 250, 255)));
        yield return ("checker", 16, 16, Make(16, 16, (x, y) => ((x + y) & 1) == 0 ? Rgba32.White : new Rgba32(0, 0, 0, 255)));
        yield return ("rings", 48, 48, Make(48, 48, Ring));
        yield return ("serpentine", 41, 41, Make(41, 41, (x, y) => Serpentine(x, y, 41)));
        yield return ("outline", 64, 40, Make(64, 40, Outline));
        yield return ("noise3", 50, 30, Noise(50, 30, 3, seed: 7));
        yield return ("noise2", 64, 64, Noise(64, 64, 2, seed: 11));
        // The largest values are 59 * 4 = 236 and 19 * 12 = 228, and alpha falls to 196, so no
        // cast wraps and neighbours differ by small steps.
        yield return ("gradient", 60, 20, Make(60, 20, (x, y) => new Rgba32((byte)(x * 4), (byte)(y * 12), 128, (byte)(255 - x))));
        yield return ("column", 1, 30, Make(1, 30, (_, y) => y % 7 == 0 ? new Rgba32(0, 0, 0, 255) : Rgba32.White));
        yield return ("row", 30, 1, Make(30, 1, (x, _) => x % 5 == 0 ? Paint : Rgba32.White));
    }

    /// <summary>
    /// Calls colorAt once per pixel, left to right and top to bottom. Noise draws a random number
    /// in each call, so another order would change its pictures.
    /// </summary>
    public static byte[] Make(int width, int height, Func<int, int, Rgba32> colorAt)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                colorAt(x, y).Write(pixels, ((y * width) + x) * 4);
            }
        }

        return pixels;
    }

    /// <summary>Start pixels spread over the picture, corners included.</summary>
    public static IEnumerable<(int X, int Y)> Starts(int width, int height)
    {
        yield return (0, 0);
        yield return (width - 1, height - 1);
        yield return (width / 2, height / 2);
        yield return (width / 3, (height * 2) / 3);
        // In a picture one pixel wide this repeats the first start, (0, 0).
        yield return (width - 1, 0);
    }

    private static Rgba32 Ring(int x, int y)
    {
        // The distance from (24, 24), cut to a whole number, picks the ring. Each six steps begin
        // with black and a translucent grey, then four of paint or white in turn: d = 3 is paint,
        // d = 9 gives 9 % 12 = 9 and is white.
        var d = (int)Math.Sqrt(((x - 24) * (x - 24)) + ((y - 24) * (y - 24)));
        return (d % 6) switch
        {
            0 => new Rgba32(0, 0, 0, 255),
            1 => new Rgba32(60, 60, 60, 200),
            _ => d % 12 < 6 ? Paint : Rgba32.White,
        };
    }

    private static Rgba32 Outline(int x, int y)
    {
        var border = x == 10 || x == 40 || y == 8 || y == 30;
        var antialiased = x == 11 || y == 9;
        if (border)
        {
            return new Rgba32(0, 0, 0, 255);
        }

        // Left and right of x = 25 the white differs in alpha alone, so a fill that ignored alpha
        // would run across.
        return antialiased ? new Rgba32(120, 120, 120, 255) : new Rgba32(255, 255, 255, (byte)(x < 25 ? 255 : 0));
    }

    /// <summary>A corridor that snakes up the picture: walls on odd rows, gaps at alternate ends.</summary>
    private static Rgba32 Serpentine(int x, int y, int width)
    {
        // With width 41, row 1 has its gap at x = 40, row 3 at x = 0 and row 5 at x = 40 again.
        var gap = (y / 2) % 2 == 0 ? width - 1 : 0;
        return y % 2 == 1 && x != gap ? new Rgba32(0, 0, 0, 255) : new Rgba32(240, 230, 200, 255);
    }

    private static byte[] Noise(int width, int height, int colors, int seed)
    {
        var random = new Random(seed);
        // The third and fourth colours take each channel from white or paint, so a rule that tests
        // channels one by one accepts them although they equal neither colour. The count of
        // colours must not exceed the palette's four.
        Rgba32[] palette = [Rgba32.White, Paint, new Rgba32(255, 40, 255, 255), new Rgba32(200, 255, 255, 255)];
        return Make(width, height, (_, _) => palette[random.Next(colors)]);
    }
}
