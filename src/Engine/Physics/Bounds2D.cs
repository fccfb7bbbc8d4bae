using System.Numerics;

namespace Engine.Physics;

/// <summary>An axis-aligned box in world units; edges count as inside.</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    public Vector2 Extents => Size * 0.5f;

    public static Bounds2D FromCenter(Vector2 center, Vector2 extents) => new(center - extents, center + extents);

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>Tests a world point in the plane; its z is ignored.</summary>
    public bool Contains(Vector3 point) => Contains(new Vector2(point.X, point.Y));

    public bool Intersects(Bounds2D other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
}
