using Engine.Core;

namespace Engine.Physics;

/// <summary>Bodies and trigger contacts. To be completed.</summary>
public sealed class PhysicsWorld(World world)
{
    public World World { get; } = world;

    internal void Step()
    {
    }
}
