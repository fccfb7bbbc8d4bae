/*
 * Checks how Letterbox fits the 1280 by 720 logical frame into a window of any shape, and converts
 * points and rectangles between the two. Fit picks the scale and bar offsets, and the other
 * members work from that result. Window y runs down from the top while logical y runs up from the
 * bottom, so each conversion flips it.
 */
using System.Numerics;
using Engine.Desktop.Display;
using Engine.Rendering;

namespace Engine.Desktop.Tests;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 1f)]
    [InlineData(2560, 1440, 0f, 0f, 2f)]
    [InlineData(1920, 720, 320f, 0f, 1f)] // pillar bars left and right
    [InlineData(1280, 1000, 0f, 140f, 1f)] // letter bars above and below
    [InlineData(640, 640, 0f, 140f, 0.5f)]
    [InlineData(1024, 768, 0f, 96f, 0.8f)] // 4:3: the whole frame, bars above and below
    [InlineData(1680, 720, 200f, 0f, 1f)] // 21:9: the whole frame, bars at the sides
    [InlineData(3440, 1440, 440f, 0f, 2f)]
    public void Fit_scales_to_the_tighter_side_and_centres(int width, int height, float offsetX, float offsetY, float scale)
    {
        // For 1024 by 768 the ratios are 0.8 and about 1.07. The smaller wins, the frame is 576
        // high, and the spare 192 splits into two bars of 96.
        var box = Letterbox.Fit(width, height);

        Assert.Equal(offsetX, box.OffsetX, 0.001f);
        Assert.Equal(offsetY, box.OffsetY, 0.001f);
        Assert.Equal(scale, box.Scale, 0.0001f);
    }

    [Fact]
    public void A_minimised_window_of_no_size_still_gives_a_usable_frame()
    {
        var box = Letterbox.Fit(0, 0);

        // The scale must stay above zero even here, since mapping back to logical points divides
        // by it.
        Assert.True(box.Scale > 0f);
        var back = box.ToLogical(box.ToWindow(Screen.Center), out var inside);
        Assert.True(inside);
        Assert.Equal(Screen.Center.X, back.X, 0.01f);
    }

    [Fact]
    public void Logical_origin_is_the_bottom_left_of_the_frame_and_y_points_up()
    {
        var box = Letterbox.Fit(1920, 1440); // scale 1.5, bars of 180 above and below

        // Logical y 0 is the frame's lower edge, which lies a bar of 180 plus the full 1080 below
        // the window's top.
        Assert.Equal(new Vector2(0f, 180f + 1080f), box.ToWindow(Vector2.Zero));
        Assert.Equal(new Vector2(1920f, 180f), box.ToWindow(Screen.Size));
    }

    [Theory]
    [InlineData(100f, 500f, 100f / 1.5f, 720f - ((500f - 180f) / 1.5f), true)]
    [InlineData(1919f, 181f, 1919f / 1.5f, 720f - (1f / 1.5f), true)]
    [InlineData(960f, 50f, 640f, 720f, false)] // in the bar above: clamped to the top edge
    [InlineData(960f, 1400f, 640f, 0f, false)] // in the bar below
    [InlineData(-30f, 900f, 0f, 240f, false)] // left of the window
    [InlineData(5000f, 900f, 1280f, 240f, false)]
    public void Window_points_map_back_to_logical_points_clamped_to_the_frame(float wx, float wy, float lx, float ly, bool onFrame)
    {
        var box = Letterbox.Fit(1920, 1440);

        // A point on a bar still yields a position, clamped to the nearest edge, and only the flag
        // tells it from a real hit. Window (960, 50) gives (640, 720) and false.
        var logical = box.ToLogical(new Vector2(wx, wy), out var inside);

        Assert.Equal(onFrame, inside);
        Assert.Equal(lx, logical.X, 0.01f);
        Assert.Equal(ly, logical.Y, 0.01f);
    }

    [Theory]
    [InlineData(1024, 768, 0, 96, 1024, 576)]
    [InlineData(1680, 720, 200, 0, 1280, 720)]
    [InlineData(1600, 1200, 0, 150, 1600, 900)]
    public void Pixel_frame_of_other_window_shapes_keeps_the_whole_frame_centred(int width, int height, int x, int y, int w, int h) =>
        Assert.Equal((x, y, w, h), Letterbox.Fit(width, height).PixelFrame);

    [Fact]
    public void Pixel_frame_covers_the_frame_in_whole_pixels_without_gaps()
    {
        var box = Letterbox.Fit(1001, 800);

        var (x, y, w, h) = box.PixelFrame;

        Assert.Equal(0, x);
        Assert.Equal(1001, w);
        // The scale is 1001 / 1280, about 0.782, so the exact height is 563.06 and each bar
        // 118.47. The ranges accept rounding either way, but bars and frame together may miss the
        // window's 800 by one pixel at most.
        Assert.InRange(y, 118, 119);
        Assert.InRange(h, 562, 564);
        Assert.InRange((2 * y) + h, 799, 801);
    }

    [Fact]
    public void A_logical_rectangle_becomes_a_window_rectangle_measured_from_its_top_left()
    {
        var box = Letterbox.Fit(2560, 1440);

        var (x, y, w, h) = box.ToWindow(new Rect(100f, 200f, 300f, 50f));

        // The rectangle's top edge is at logical 200 + 50 = 250, or 470 below the frame's top,
        // which doubles to 940.
        Assert.Equal((200f, 2f * (720f - 250f), 600f, 100f), (x, y, w, h));
    }
}
