using RaylibTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop.Textures;

/// <summary>A texture on the GPU and which way up its rows were uploaded.</summary>
public sealed class GpuTexture(RaylibTexture texture, bool bottomRowFirst)
{
    public RaylibTexture Texture { get; internal set; } = texture;

    /// <summary>True for engine textures (first row at the bottom), false for rasterised art (first row at the top).</summary>
    public bool BottomRowFirst { get; } = bottomRowFirst;

    public uint Id => Texture.Id;

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>The texture coordinate of a point of the picture: (0, 0) its bottom-left corner, (1, 1) its top-right.</summary>
    public System.Numerics.Vector2 Uv(float u, float v) => new(u, BottomRowFirst ? v : 1f - v);
}
