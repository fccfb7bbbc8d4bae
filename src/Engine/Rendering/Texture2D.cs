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

    public TextureFilterMode FilterMode { get; set; } = TextureFilterMode.Bilinear;

    public bool Bilinear
    {
        get => FilterMode == TextureFilterMode.Bilinear;
        set => FilterMode = value ? TextureFilterMode.Bilinear : TextureFilterMode.Point;
    }

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Set once the owner has let the texture go; the backend frees its copy.</summary>
    public bool IsDestroyed { get; private set; }

    public void Apply() => Version++;

    public void Destroy() => IsDestroyed = true;

    /// <summary>Copies raw RGBA bytes in, which must be exactly the texture's size.</summary>
    public void LoadRawTextureData(ReadOnlySpan<byte> data)
    {
        if (data.Length != Pixels.Length)
        {
            throw new ArgumentException($"Expected {Pixels.Length} bytes for a {Width}x{Height} texture, got {data.Length}.", nameof(data));
        }

        data.CopyTo(Pixels);
    }

    /// <summary>The pixel at (x, y); outside the texture the wrap mode decides which pixel is read.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = IndexOf(Wrap(x, Width), Wrap(y, Height));
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Writes one pixel; outside the texture nothing is written.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }

        var i = IndexOf(x, y);
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private int IndexOf(int x, int y) => ((y * Width) + x) * 4;

    private int Wrap(int value, int size) => WrapMode == TextureWrapMode.Repeat
        ? ((value % size) + size) % size
        : Math.Clamp(value, 0, size - 1);
}
