namespace Engine.Rendering;

/// <summary>
/// A request to read screen pixels into <see cref="Texture"/> once the current frame has been drawn.
/// The backend fills and applies the texture, then marks the request done; without a backend that
/// draws, it completes blank at the next frame.
/// </summary>
public sealed class ScreenCapture
{
    internal ScreenCapture(int x, int y, int width, int height)
    {
        X = x;
        Y = y;
        Texture = new Texture2D(width, height);
    }

    /// <summary>Left edge in screen pixels.</summary>
    public int X { get; }

    /// <summary>Bottom edge in screen pixels.</summary>
    public int Y { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>The pixels read, bottom row first; blank until <see cref="IsDone"/>.</summary>
    public Texture2D Texture { get; }

    public bool IsDone { get; private set; }

    /// <summary>Raised once, when the texture holds the frame.</summary>
    public event Action<Texture2D>? Completed;

    /// <summary>The backend calls this after writing the pixels.</summary>
    public void Complete()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        Texture.Apply();
        Completed?.Invoke(Texture);
    }
}
