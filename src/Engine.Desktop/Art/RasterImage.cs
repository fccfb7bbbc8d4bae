namespace Engine.Desktop.Art;

/// <summary>
/// A rasterised picture with its mip chain: straight (not premultiplied) RGBA pixels, top row first,
/// as the GPU upload wants them, followed by every smaller level (see
/// <see cref="Textures.MipChain"/>), with the size the SVG declares, so a caller can tell how many
/// pixels one unit of the art got. Owns its native pixels until disposed.
/// </summary>
public sealed class RasterImage(int width, int height, PixelBuffer chain, float sourceWidth, float sourceHeight) : IDisposable
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public float SourceWidth { get; } = sourceWidth;

    public float SourceHeight { get; } = sourceHeight;

    /// <summary>The picture's own pixels, its first level.</summary>
    public Span<byte> Pixels => Chain.Span[..(Width * Height * 4)];

    /// <summary>The whole chain, the picture first.</summary>
    public PixelBuffer Chain { get; } = chain;

    /// <summary>Pixels per SVG unit along the longer side.</summary>
    public float Scale => Math.Max(Width, Height) / Math.Max(SourceWidth, SourceHeight);

    public void Dispose() => Chain.Dispose();
}
