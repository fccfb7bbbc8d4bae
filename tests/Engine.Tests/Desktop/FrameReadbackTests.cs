using Engine.Desktop.Capture;
using Engine.Desktop.Display;

namespace Engine.Tests.Desktop;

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
    public void The_frame_is_cut_out_of_the_bars()
    {
        var box = Letterbox.Fit(200, 90); // 160x90 frame with 20 pixel bars left and right

        var frame = FrameReadback.CropFrame(Window(200, 90), 200, 90, box, out var width, out var height);

        Assert.Equal((160, 90), (width, height));
        Assert.Equal(20, frame[0]); // first pixel is window column 20
        Assert.Equal(89, frame[((89 * 160) + 159) * 4 + 1]);
        Assert.Equal(179, frame[((89 * 160) + 159) * 4]);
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

    [Fact]
    public void Pixels_beyond_the_window_read_as_transparent()
    {
        var box = Letterbox.Fit(128, 72); // scale 0.1: logical pixels are smaller than window pixels

        var rect = FrameReadback.LogicalRect(Window(128, 72), 128, 72, box, 1275, 715, 10, 10);

        Assert.Equal(127, rect[0]);
        Assert.Equal(0, rect[((9 * 10) + 9) * 4 + 3]);
    }
}
