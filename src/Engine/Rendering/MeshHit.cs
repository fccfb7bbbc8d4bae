using System.Numerics;

namespace Engine.Rendering;

/// <summary>Where a camera ray met a quad: the quad, the world point and the texture coordinate there.</summary>
public readonly record struct MeshHit(MeshQuad Quad, Vector3 Point, Vector2 TextureCoord, float Distance);
