using System.Numerics;

namespace Engine.Physics;

/// <summary>What a ray met first; <see cref="Collider"/> is null on a miss.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, float Distance)
{
    public bool IsHit => Collider is not null;
}
