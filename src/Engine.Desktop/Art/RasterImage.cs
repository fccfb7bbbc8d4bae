namespace Engine.Desktop.Art;

/// <summary>Straight (not premultiplied) RGBA pixels, top row first, as the GPU upload wants them.</summary>
public sealed record RasterImage(int Width, int Height, byte[] Pixels);
