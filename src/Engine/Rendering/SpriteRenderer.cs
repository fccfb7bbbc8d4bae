using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, ordered by sorting layer then order.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>One number that orders renderers: higher draws on top.</summary>
    public long SortingKey => ((long)SortingLayers.IndexOf(SortingLayerName) << 32) + SortingOrder;
}
