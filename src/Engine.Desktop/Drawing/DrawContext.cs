using Engine.Desktop.Textures;
using Engine.Rendering;
using Engine.UI;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Desktop.Drawing;

/// <summary>What the passes of one frame share: the painter, the textures and the frame number.</summary>
internal sealed class DrawContext(Painter painter, ArtTextures art, EngineTextures textures)
{
    private static readonly RaylibColor PlaceholderLine = new(255, 0, 255, 255);
    private static readonly RaylibColor PlaceholderFill = new(255, 0, 255, 48);

    public Painter Painter { get; } = painter;

    public ArtTextures Art { get; } = art;

    public EngineTextures Textures { get; } = textures;

    public int Frame { get; set; }

    /// <summary>The texture of a sprite drawn over <paramref name="corners"/>; null when its art is missing.</summary>
    public GpuTexture? TextureOf(Sprite sprite, ScreenQuad corners)
    {
        if (sprite.Texture is { } texture)
        {
            return Textures.Get(texture, Frame);
        }

        return Art.Get(sprite.Art, QuadMath.LongerSide(corners) * Painter.Frame.Scale);
    }

    /// <summary>A sprite over a quad, or the placeholder where its art is missing.</summary>
    public void DrawSprite(Sprite sprite, ScreenQuad corners, RaylibColor color, Rect? area = null, bool flipX = false, bool flipY = false)
    {
        if (TextureOf(sprite, corners) is { } texture)
        {
            Painter.Quad(texture, corners, color, area, flipX, flipY);
        }
        else
        {
            DrawPlaceholder(corners);
        }
    }

    /// <summary>A see-through magenta box with a bold outline: art is missing here.</summary>
    public void DrawPlaceholder(ScreenQuad corners)
    {
        Painter.Quad(Painter.White, corners, PlaceholderFill);
        Painter.Outline(corners, 3f, PlaceholderLine);
    }
}
