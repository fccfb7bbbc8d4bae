using Engine.Core;

namespace Engine.Physics;

/// <summary>A 2D collider. To be completed.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
}
