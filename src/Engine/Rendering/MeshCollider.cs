using Engine.Core;

namespace Engine.Rendering;

/// <summary>Makes the <see cref="MeshQuad"/> on the same object a target of the camera ray.</summary>
public sealed class MeshCollider : Component
{
    public MeshQuad? Quad => GetComponent<MeshQuad>();
}
