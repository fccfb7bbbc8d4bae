using System.Numerics;

namespace Engine.Physics;

/// <summary>A box of <see cref="Size"/> local units, scaled and turned with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override ColliderShape Shape()
    {
        var (center, scale, degrees) = Placement();
        return ColliderShape.Box(center, Size * scale * 0.5f, degrees);
    }
}
