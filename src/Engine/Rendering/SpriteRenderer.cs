using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a sprite centred on its object's transform, ordered by sorting layer then order.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Draw size in local units, in place of the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The local size drawn: the override, else the sprite's, else nothing.</summary>
    public Vector2 DrawSize => Size ?? (Sprite is { } s ? new Vector2(s.Width, s.Height) : Vector2.Zero);

    public override Rect Bounds => TransformedBounds(DrawSize);
}
