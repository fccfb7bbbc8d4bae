namespace Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> local units, scaled by the larger axis of its object's scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override ColliderShape Shape()
    {
        var (center, scale, _) = Placement();
        return ColliderShape.Circle(center, Radius * MathF.Max(scale.X, scale.Y));
    }
}
