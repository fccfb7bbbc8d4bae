using System.Numerics;

namespace Game.Scenes.Kit;

/// <summary>
/// A sprite as the scene's plan names it: which object, which picture, where (in its parent's space),
/// how big in world units, and on which sorting layer and order.
/// </summary>
public sealed record SpritePlan(string Name, string Art)
{
    public Vector2 At { get; init; }

    public Vector2 Size { get; init; } = Vector2.One;

    public string Layer { get; init; } = SortingLayer.Default;

    public int Order { get; init; }
}
