using Engine.Desktop.Display;

namespace Engine.Desktop.Capture;

/// <summary>
/// Cuts pictures out of the window's pixels (RGBA, top row first): a rectangle of the logical
/// screen at one texel per logical pixel, bottom row first, as the engine's textures keep them.
/// </summary>
public static class FrameReadback
{
    /// <summary>
    /// A logical rectangle (pixels, origin bottom-left) sampled at the centre of each logical pixel,
    /// bottom row first. Points outside the window read as transparent black.
    /// </summary>
    public static byte[] LogicalRect(ReadOnlySpan<byte> window, int windowWidth, int windowHeight, Letterbox frame, int left, int bottom, int width, int height)
    {
        var result = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
        {
            for (var col = 0; col < width; col++)
            {
                var at = frame.ToWindow(new System.Numerics.Vector2(left + col + 0.5f, bottom + row + 0.5f));
                var wx = (int)MathF.Floor(at.X);
                var wy = (int)MathF.Floor(at.Y);
                if (wx < 0 || wy < 0 || wx >= windowWidth || wy >= windowHeight)
                {
                    continue;
                }

                window.Slice(((wy * windowWidth) + wx) * 4, 4).CopyTo(result.AsSpan(((row * width) + col) * 4));
            }
        }

        return result;
    }
}
