namespace Engine.Desktop.Art;

/// <summary>
/// Straight (not premultiplied) RGBA pixels, top row first, as the GPU upload wants them, with the
/// size the SVG declares, so a caller can tell how many pixels one unit of the art got.
/// </summary>
public sealed record RasterImage(int Width, int Height, byte[] Pixels, float SourceWidth, float SourceHeight)
{
    /// <summary>Pixels per SVG unit along the longer side.</summary>
    public float Scale => Math.Max(Width, Height) / Math.Max(SourceWidth, SourceHeight);
}
