/*
 * Places a box or circle in the world and answers point, overlap and ray queries about it. The two
 * factories work out the world bounds once, and the overlap test uses them to reject distant pairs
 * before any finer check. Box tests turn the query into the box's own axes, where the box is
 * upright and centred on zero, so plain comparisons with the half size are enough. Ray queries try
 * containment first, so the circle and box ray methods only deal with origins outside the shape.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A collider placed in the world for one query: a turned box or a circle. Two boxes meet by their
/// bounds; points, circles and rays test a box exactly.
/// </summary>
internal readonly struct ColliderShape
{
    private readonly Vector2 halfSize;
    private readonly float sin;
    private readonly float cos;

    private ColliderShape(Vector2 center, Vector2 halfSize, float radius, float sin, float cos, Bounds2D bounds)
    {
        Center = center;
        this.halfSize = halfSize;
        Radius = radius;
        this.sin = sin;
        this.cos = cos;
        Bounds = bounds;
    }

    public Vector2 Center { get; }

    /// <summary>Zero for a box.</summary>
    public float Radius { get; }

    public Bounds2D Bounds { get; }

    /// <summary>
    /// The radius doubles as the shape's kind: a box stores exactly 0, so a circle's must stay
    /// above 0.
    /// </summary>
    private bool IsCircle => Radius > 0f;

    public static ColliderShape Box(Vector2 center, Vector2 halfSize, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        // Half size (2, 1) turned 90 degrees gives extents of about (1, 2); absolute values keep
        // them positive at any angle.
        var extents = new Vector2(
            (MathF.Abs(cos) * halfSize.X) + (MathF.Abs(sin) * halfSize.Y),
            (MathF.Abs(sin) * halfSize.X) + (MathF.Abs(cos) * halfSize.Y));
        return new ColliderShape(center, halfSize, 0f, sin, cos, Bounds2D.FromCenter(center, extents));
    }

    public static ColliderShape Circle(Vector2 center, float radius)
    {
        // Keeps a circle of zero or negative radius from being taken for a box.
        var r = MathF.Max(radius, float.Epsilon);
        return new ColliderShape(center, Vector2.Zero, r, 0f, 1f, Bounds2D.FromCenter(center, new Vector2(r)));
    }

    public bool Contains(Vector2 point)
    {
        if (IsCircle)
        {
            return Vector2.DistanceSquared(point, Center) <= Radius * Radius;
        }

        var local = ToLocal(point);
        return MathF.Abs(local.X) <= halfSize.X && MathF.Abs(local.Y) <= halfSize.Y;
    }

    public bool Overlaps(in ColliderShape other)
    {
        if (!Bounds.Intersects(other.Bounds))
        {
            return false;
        }

        if (IsCircle && other.IsCircle)
        {
            var reach = Radius + other.Radius;
            return Vector2.DistanceSquared(Center, other.Center) <= reach * reach;
        }

        if (IsCircle)
        {
            return other.TouchesCircle(Center, Radius);
        }

        // This shape is a box here; against another box the bounds test above has already decided.
        return !other.IsCircle || TouchesCircle(other.Center, other.Radius);
    }

    /// <summary>Distance along a unit direction to where the ray enters the shape; 0 from inside.</summary>
    public bool TryRaycast(Vector2 origin, Vector2 direction, out float distance)
    {
        distance = 0f;
        if (Contains(origin))
        {
            return true;
        }

        if (direction == Vector2.Zero)
        {
            return false;
        }

        return IsCircle ? RaycastCircle(origin, direction, out distance) : RaycastBox(origin, direction, out distance);
    }

    private bool TouchesCircle(Vector2 center, float radius)
    {
        var local = ToLocal(center);
        // A centre inside the box clamps to itself, giving distance 0 and so a touch.
        var nearest = Vector2.Clamp(local, -halfSize, halfSize);
        return Vector2.DistanceSquared(local, nearest) <= radius * radius;
    }

    private Vector2 ToLocal(Vector2 point)
    {
        // Turns by the opposite of the box's angle: at 90 degrees, an offset of (0, 2) becomes (2,
        // 0).
        var d = point - Center;
        return new Vector2((d.X * cos) + (d.Y * sin), (d.Y * cos) - (d.X * sin));
    }

    private bool RaycastCircle(Vector2 origin, Vector2 direction, out float distance)
    {
        var toCenter = Center - origin;
        var along = Vector2.Dot(toCenter, direction);
        // Squared distance from the centre to the ray's line, valid only for a unit direction.
        // Origin (0, 0), direction (1, 0), centre (5, 3) and radius 5 give 34 - 25 = 9, so entry
        // is at 5 - 4 = 1.
        var missSquared = toCenter.LengthSquared() - (along * along);
        var r2 = Radius * Radius;
        distance = along - MathF.Sqrt(MathF.Max(0f, r2 - missSquared));
        return along >= 0f && missSquared <= r2;
    }

    private bool RaycastBox(Vector2 origin, Vector2 direction, out float distance)
    {
        var o = ToLocal(origin);
        // A direction is only turned, not shifted by the centre; its length stays 1, so distances
        // remain world units.
        var d = new Vector2((direction.X * cos) + (direction.Y * sin), (direction.Y * cos) - (direction.X * sin));
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        Slab(o.X, d.X, halfSize.X, ref enter, ref exit);
        Slab(o.Y, d.Y, halfSize.Y, ref enter, ref exit);
        distance = enter;
        // The ray hits when both axes' intervals overlap; a negative entry means the box lies
        // behind the origin.
        return enter <= exit && enter >= 0f;
    }

    private static void Slab(float origin, float direction, float half, ref float enter, ref float exit)
    {
        if (direction == 0f)
        {
            if (MathF.Abs(origin) > half)
            {
                // A parallel ray outside this slab can never enter, so the interval is made empty
                // and the other axis cannot reopen it.
                enter = float.PositiveInfinity;
                exit = float.NegativeInfinity;
            }

            return;
        }

        var t1 = (-half - origin) / direction;
        var t2 = (half - origin) / direction;
        // Min and Max order the two crossings for either direction sign: half 1, origin 3,
        // direction -1 gives 4 and 2, so entry is 2.
        enter = MathF.Max(enter, MathF.Min(t1, t2));
        exit = MathF.Min(exit, MathF.Max(t1, t2));
    }
}
