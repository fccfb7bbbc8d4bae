/*
 * Stores a box as one corner plus a size and computes the opposite corner and centre on each read;
 * Enclosing grows a min and max over its points and hands them to FromMinMax.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>An axis-aligned rectangle: screen pixels for the UI, world units for renderer bounds. Edges count as inside.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// Expects min not above max on either axis: swapped corners give a negative size, and Contains
    /// then accepts no point.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center.X - (size.X / 2f), center.Y - (size.Y / 2f), size.X, size.Y);

    /// <summary>The smallest rectangle holding every point.</summary>
    public static Rect Enclosing(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty)
        {
            // No points gives a zero-size box at the origin.
            return default;
        }

        var min = points[0];
        var max = points[0];
        foreach (var p in points[1..])
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return FromMinMax(min, max);
    }

    public bool Contains(Vector2 point) =>
        point.X >= X && point.Y >= Y && point.X <= X + Width && point.Y <= Y + Height;

    /// <summary>
    /// Overlap needs both axes to meet, and touching counts: x spans 0 to 2 and 2 to 4 overlap.
    /// </summary>
    public bool Overlaps(Rect other) =>
        X <= other.X + other.Width && other.X <= X + Width && Y <= other.Y + other.Height && other.Y <= Y + Height;
}
