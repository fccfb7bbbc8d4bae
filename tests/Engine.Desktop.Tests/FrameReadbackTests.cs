using Engine.Desktop.Capture;
using Engine.Desktop.Display;

namespace Engine.Desktop.Tests;

public sealed class FrameReadbackTests
{
    /// <summary>A window whose pixel at (x, y) holds x in red, y in green (top row first).</summary>
    private static byte[] Window(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = ((y * width) + x) * 4;
                pixels[i] = (byte)x;
                pixels[i + 1] = (byte)y;
                pixels[i + 3] = 255;
            }
        }

        return pixels;
    }

    [Fact]
    public void A_logical_rectangle_is_read_bottom_row_first_at_one_texel_per_logical_pixel()
    {
        // A window at twice the logical size, with 10 pixel bars left and right.
        var box = Letterbox.Fit(2580, 1440);
        var window = new byte[2580 * 1440 * 4];
        void Paint(int wx, int wy, byte value) => window[((wy * 2580) + wx) * 4] = value;
        Paint(11, 1439, 7); // the centre of logical pixel (0, 0) is window point (11, 1439)
        Paint(21, 1433, 9); // and that of logical pixel (5, 3) is (21, 1433)

        var rect = FrameReadback.LogicalRect(window, 2580, 1440, box, 0, 0, 6, 4);

        Assert.Equal(6 * 4 * 4, rect.Length);
        Assert.Equal(7, rect[0]);
        Assert.Equal(9, rect[((3 * 6) + 5) * 4]);
    }

    [Theory]
    [InlineData(1024, 768, 0, 0, 0, 671)] // 4:3 at scale 0.8: logical (0.5, 0.5) is window (0.4, 671.6)
    [InlineData(1024, 768, 1279, 719, 1023, 96)]
    [InlineData(1680, 720, 0, 0, 200, 719)] // 21:9: the frame starts after the 200 pixel bar
    [InlineData(1680, 720, 1279, 719, 1479, 0)]
    public void Captures_read_the_frame_not_the_bars_at_any_window_shape(int windowWidth, int windowHeight, int lx, int ly, int wx, int wy)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);
        var window = new byte[windowWidth * windowHeight * 4];
        window[((wy * windowWidth) + wx) * 4] = 200;

        var rect = FrameReadback.LogicalRect(window, windowWidth, windowHeight, box, lx, ly, 1, 1);

        Assert.Equal(200, rect[0]);
    }

    [Fact]
    public void Pixels_beyond_the_window_read_as_transparent()
    {
        var box = Letterbox.Fit(128, 72); // scale 0.1: logical pixels are smaller than window pixels

        var rect = FrameReadback.LogicalRect(Window(128, 72), 128, 72, box, 1275, 715, 10, 10);

        Assert.Equal(127, rect[0]);
        Assert.Equal(0, rect[((9 * 10) + 9) * 4 + 3]);
    }
}
