using System.Numerics;
using Engine.Rendering;

namespace Game.Paint;

/// <summary>
/// The colouring board's pictures drawn in code: the name board's outline (closed white areas
/// inside black lines, transparent around it, as area locking wants: every area one exact colour,
/// the lines pure black so a press on them starts nothing) and the two pattern tiles.
/// </summary>
public static class ColouringPictures
{
    public static readonly Rgba32 Line = new(0, 0, 0, 255);

    private static readonly Rgba32 Berry = new(255, 92, 122, 255);
    private static readonly Rgba32 Sunny = new(255, 210, 63, 255);
    private static readonly Rgba32 Sky = new(110, 198, 255, 255);

    /// <summary>The unit heart lies inside the circle of this radius round (0, <see cref="HeartMiddle"/>): its lobes reach 0.3536 past their centres, 0.3536 from there.</summary>
    private const float HeartReach = 0.7072f;

    private const float HeartMiddle = 0.5f;

    /// <summary>A board with a star, a name plate and a heart; the plate is split into two areas by a middle line.</summary>
    public static Texture2D NameBoard(int width, int height, float lineWidth = 10f)
    {
        var texture = new Texture2D(width, height);
        var half = lineWidth / 2f;
        var unit = height / 340f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var board = RoundedBox(p - new Vector2(width / 2f, height / 2f), new Vector2((width / 2f) - half - 1f, (height / 2f) - half - 1f), 36f * unit);
                if (board > half)
                {
                    continue;
                }

                var colour = board > -half || OnAnyLine(p, width, height, unit, half) ? Line : Rgba32.White;
                colour.Write(texture.Pixels, ((y * width) + x) * 4);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Diagonal berry and yellow stripes.</summary>
    public static Texture2D Stripes(int size = 32) =>
        Tile(size, (x, y) => (x + y) % size < size / 2 ? Berry : Sunny);

    /// <summary>White dots on sky blue.</summary>
    public static Texture2D Dots(int size = 32) =>
        Tile(size, (x, y) => Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) < size * 0.22f ? Rgba32.White : Sky);

    // The star and the heart are only worked out near them: they take most of the time, and the board
    // is drawn while its scene is built.
    private static bool OnAnyLine(Vector2 p, int width, int height, float unit, float half)
    {
        var middle = new Vector2(width / 2f, height / 2f);
        var inner = RoundedBox(p - middle, middle - new Vector2(30f * unit), 20f * unit);
        var plate = RoundedBox(p - middle, new Vector2(135f * unit, 58f * unit), 40f * unit);
        var plateSplit = MathF.Abs(p.Y - middle.Y) <= half && plate < 0f;
        if (MathF.Abs(inner) <= half || MathF.Abs(plate) <= half || plateSplit)
        {
            return true;
        }

        var starAt = new Vector2(width * 0.17f, middle.Y + (4f * unit));
        var starRadius = 52f * unit;
        if (Near(p, starAt, starRadius, half) && MathF.Abs(Star(p - starAt, starRadius, 0.45f)) <= half)
        {
            return true;
        }

        var heartAt = new Vector2(width * 0.83f, middle.Y - (42f * unit));
        var heartSize = 80f * unit;
        return Near(p, heartAt + new Vector2(0f, HeartMiddle * heartSize), HeartReach * heartSize, half)
            && MathF.Abs(Heart((p - heartAt) / heartSize) * heartSize) <= half;
    }

    /// <summary>Whether a line of half width <paramref name="half"/> round a shape inside the given circle may cover <paramref name="p"/>; a pixel to spare.</summary>
    private static bool Near(Vector2 p, Vector2 centre, float radius, float half)
    {
        var reach = radius + half + 1f;
        return Vector2.DistanceSquared(p, centre) <= reach * reach;
    }

    private static Texture2D Tile(int size, Func<int, int, Rgba32> colourAt)
    {
        var texture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                colourAt(x, y).Write(texture.Pixels, ((y * size) + x) * 4);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Signed distance to a box of half size <paramref name="half"/> with rounded corners.</summary>
    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Signed distance to a five-pointed star of outer radius <paramref name="radius"/>, point up.</summary>
    private static float Star(Vector2 p, float radius, float inner)
    {
        var k1 = new Vector2(0.809016994f, -0.587785252f);
        var k2 = new Vector2(-k1.X, k1.Y);
        p.X = MathF.Abs(p.X);
        p -= 2f * MathF.Max(Vector2.Dot(k1, p), 0f) * k1;
        p -= 2f * MathF.Max(Vector2.Dot(k2, p), 0f) * k2;
        p.X = MathF.Abs(p.X);
        p.Y -= radius;
        var ba = (inner * new Vector2(-k1.Y, k1.X)) - new Vector2(0f, 1f);
        var h = Math.Clamp(Vector2.Dot(p, ba) / Vector2.Dot(ba, ba), 0f, radius);
        return (p - (ba * h)).Length() * MathF.Sign((p.Y * ba.X) - (p.X * ba.Y));
    }

    /// <summary>Signed distance to a heart about one unit tall, its tip at the origin.</summary>
    private static float Heart(Vector2 p)
    {
        p.X = MathF.Abs(p.X);
        if (p.Y + p.X > 1f)
        {
            return (p - new Vector2(0.25f, 0.75f)).Length() - (MathF.Sqrt(2f) / 4f);
        }

        var a = (p - new Vector2(0f, 1f)).LengthSquared();
        var b = (p - (0.5f * MathF.Max(p.X + p.Y, 0f) * Vector2.One)).LengthSquared();
        return MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(p.X - p.Y);
    }
}
