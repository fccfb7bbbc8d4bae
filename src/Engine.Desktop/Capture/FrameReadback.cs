using Engine.Desktop.Display;

namespace Engine.Desktop.Capture;

/// <summary>
/// Cuts pictures out of the window's pixels (RGBA, top row first): the letterboxed frame as it is
/// shown, or a rectangle of the logical screen at one texel per logical pixel, bottom row first, as
/// the engine's textures keep them.
/// </summary>
public static class FrameReadback
{
    /// <summary>The frame at window resolution, top row first.</summary>
    public static byte[] CropFrame(ReadOnlySpan<byte> window, int windowWidth, int windowHeight, Letterbox frame, out int width, out int height)
    {
        var (x, y, w, h) = frame.PixelFrame;
        x = Math.Clamp(x, 0, windowWidth - 1);
        y = Math.Clamp(y, 0, windowHeight - 1);
        width = Math.Clamp(w, 1, windowWidth - x);
        height = Math.Clamp(h, 1, windowHeight - y);
        var result = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
        {
            window.Slice((((y + row) * windowWidth) + x) * 4, width * 4).CopyTo(result.AsSpan(row * width * 4));
        }

        return result;
    }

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
