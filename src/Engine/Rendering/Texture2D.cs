namespace Engine.Rendering;

/// <summary>
/// RGBA pixels, 4 bytes each, bottom row first. <see cref="Apply"/> marks the bytes for upload; the
/// backend uploads at most once a frame.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture size {width}x{height} must be positive.");
        }

        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The raw RGBA bytes, bottom row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Counts applies; the backend uploads when it differs from what it last saw.</summary>
    public int Version { get; private set; }

    public bool Bilinear { get; set; } = true;

    public void Apply() => Version++;
}
