using Engine.Core;

namespace Engine.Input;

/// <summary>Pointer, touches and keys as the host reports them. To be completed.</summary>
public sealed class InputSystem(World world)
{
    public World World { get; } = world;

    internal void BeginFrame()
    {
    }

    internal void DispatchPointerEvents()
    {
    }

    internal void EndFrame()
    {
    }
}
