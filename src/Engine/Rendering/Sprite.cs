namespace Engine.Rendering;

/// <summary>
/// A picture by art name (an SVG under assets/art, without extension) drawn at a size in world units
/// (or canvas units in the UI). The backend rasterises and caches the art; the model only names it.
/// </summary>
public sealed record Sprite(string Art, float Width, float Height)
{
    /// <summary>A sprite backed by a texture made in code instead of an art file.</summary>
    public Texture2D? Texture { get; init; }

    public override string ToString() => Art;
}
