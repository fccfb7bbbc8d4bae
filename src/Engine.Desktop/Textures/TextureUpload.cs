using Engine.Desktop.Art;
using Raylib_cs;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop.Textures;

/// <summary>Moves RGBA bytes to and from the GPU.</summary>
internal static class TextureUpload
{
    public static unsafe RaylibTexture Create(byte[] pixels, int width, int height)
    {
        // Raylib reads through a bare pointer, so the array must hold width * height * 4 bytes and
        // stay pinned until the upload returns.
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    /// <summary>
    /// A texture from a <see cref="MipChain"/>, its first <paramref name="levels"/> levels uploaded, sampled
    /// bilinearly from the nearest level: smooth at any size, and half the sampling work of blending
    /// two levels on a software renderer.
    /// </summary>
    public static unsafe RaylibTexture CreateMipmapped(PixelBuffer chain, int width, int height, int levels)
    {
        RaylibTexture texture;
        {
            var image = new Image
            {
                Data = (void*)chain.Address,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>
    /// Replaces the base level only, at the texture's existing size; smaller levels keep their old
    /// content.
    /// </summary>
    public static void Update(RaylibTexture texture, byte[] pixels) => Raylib.UpdateTexture(texture, pixels);

    /// <summary>Smooth at any size: mipmaps for shrinking, bilinear between texels.</summary>
    public static void MakeSmooth(ref RaylibTexture texture)
    {
        // Must come first: it stores the new level count in the struct, which the filter call
        // reads.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }
}
