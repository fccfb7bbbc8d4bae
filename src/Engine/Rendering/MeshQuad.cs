using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A flat textured rectangle centred on its object, <see cref="Size"/> local units across, drawn with
/// its material's textures: texture coordinate (0, 0) at the bottom-left corner, (1, 1) at the top
/// right. With a <see cref="MeshCollider"/> beside it the camera ray can hit it.
/// </summary>
public sealed class MeshQuad : Renderer
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Material Material { get; set; } = new("Default");

    public override Rect Bounds => TransformedBounds(Size);

    /// <summary>The texture coordinate of a world point in the quad's plane; outside 0..1 when off the quad.</summary>
    public Vector2 TextureCoordOf(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        var u = Size.X == 0f ? float.NaN : (local.X / Size.X) + 0.5f;
        var v = Size.Y == 0f ? float.NaN : (local.Y / Size.Y) + 0.5f;
        return new Vector2(u, v);
    }
}
