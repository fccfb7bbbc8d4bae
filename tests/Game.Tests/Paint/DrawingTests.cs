/*
 * Checks which pixels the stamps and lines of a Masking canvas touch and what they write there.
 * Most tests make a small canvas with PixelCanvas.Make, copy its bytes, draw once, and compare the
 * pixels reported by PixelCanvas.Changed with a disc or a set worked out by hand. Line tests
 * either run LineWalk with a Recorder that collects the points or read the number of stamps off
 * the checkAlphaValue countdown. LockedCanvas and UseBrush prepare the state that the masked,
 * pattern and custom brush stamps need.
 */
using Engine.Rendering;
using Game.Paint;

namespace Game.Tests.Paint;

public class DrawingTests
{
    /// <summary>
    /// Paper and Ink differ in each colour byte but share alpha 255, so a solid stamp shows up
    /// through colour alone.
    /// </summary>
    private static readonly Rgba32 Paper = new(250, 240, 230, 255);
    private static readonly Rgba32 Ink = new(10, 20, 30, 255);

    /// <summary>
    /// The disc is lopsided by one pixel: with radius 3 at 32 it spans columns 29 to 34, and 35
    /// stays untouched although it lies at distance 3.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(24)]
    public void The_disc_covers_minus_r_to_r_minus_one_within_the_circle(int r)
    {
        var canvas = PixelCanvas.Make(64, 64, Paper, r);
        canvas.PaintSolidColor = true;
        canvas.paintColor = Ink;
        var before = canvas.pixels.ToArray();

        canvas.DrawCircle(32, 32);

        var painted = PixelCanvas.Changed(canvas, before);
        Assert.Equal(PixelCanvas.Disc(32, 32, r, 64, 64), painted);
        Assert.DoesNotContain(painted, p => p.Y == 32 + r || p.X == 32 + r);
        Assert.Contains((32, 32 - r), painted);
        Assert.Contains((32 - r, 32), painted);
    }

    /// <summary>
    /// The centre itself may lie outside. At (-2, 5) with radius 4 the stamp spans columns -6 to 1,
    /// so only columns 0 and 1 are painted, and nothing may wrap round into a neighbouring row.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(19, 9)]
    [InlineData(-2, 5)]
    [InlineData(10, 11)]
    public void A_stamp_near_an_edge_paints_only_the_part_inside(int x, int y)
    {
        var canvas = PixelCanvas.Make(20, 10, Paper, 4);
        canvas.PaintSolidColor = true;
        canvas.paintColor = Ink;
        var before = canvas.pixels.ToArray();

        canvas.DrawCircle(x, y);

        Assert.Equal(PixelCanvas.Disc(x, y, 4, 20, 10), PixelCanvas.Changed(canvas, before));
    }

    [Fact]
    public void Stamps_follow_the_brush_fields_even_when_they_disagree()
    {
        // A scene may set brushSize alone; the counted walk then runs over the old row length.
        var canvas = PixelCanvas.Make(40, 40, Paper, 2);
        canvas.PaintSolidColor = true;
        canvas.paintColor = Ink;
        // Only this field changes; the row length, cell count and squared radius keep the values
        // they had for radius 2.
        canvas.brushSize = 5;
        var before = canvas.pixels.ToArray();

        canvas.DrawCircle(20, 20);

        var expected = new HashSet<(int, int)>();
        for (var n = 0; n < canvas.brushSizeX4; n++)
        {
            // Cell n is split into row and column by the stored row length, then shifted by
            // brushSize. With a row length of 4, cell 6 is row 1, column 2, which gives dx = 2 - 5
            // = -3 and dy = 1 - 5 = -4.
            var row = n / canvas.brushSizeX1;
            var dx = n - (row * canvas.brushSizeX1) - canvas.brushSize;
            var dy = row - canvas.brushSize;
            if ((dx * dx) + (dy * dy) <= canvas.brushSizeXbrushSize)
            {
                expected.Add((20 + dx, 20 + dy));
            }
        }

        Assert.Equal(expected, PixelCanvas.Changed(canvas, before));
    }

    /// <summary>
    /// Paint alpha 0 and 100 are written as they are, but 255 means restore and takes the 77 of the
    /// clearing image at the same pixel. The starting alpha of 200 differs from all three results,
    /// so each disc pixel counts as changed.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 100)]
    [InlineData(255, 77)]
    public void Without_solid_colour_only_alpha_changes(byte paintAlpha, byte expectedAlpha)
    {
        var canvas = PixelCanvas.Make(16, 16, new Rgba32(90, 80, 70, 200), 3);
        canvas.clearPixels = TestPictures.Make(16, 16, (_, _) => new Rgba32(1, 2, 3, 77));
        canvas.paintColor = new Rgba32(5, 5, 5, paintAlpha);
        var before = canvas.pixels.ToArray();

        canvas.DrawCircle(8, 8);

        var disc = PixelCanvas.Disc(8, 8, 3, 16, 16);
        Assert.Equal(disc, PixelCanvas.Changed(canvas, before));
        Assert.All(disc, p => Assert.Equal(new Rgba32(90, 80, 70, expectedAlpha), Rgba32.Read(canvas.pixels, ((p.Y * 16) + p.X) * 4)));
    }

    [Fact]
    public void Restoring_alpha_without_a_clearing_image_takes_the_cleared_canvas_alpha()
    {
        var canvas = PixelCanvas.Make(8, 8, new Rgba32(90, 80, 70, 0), 2);
        canvas.paintColor = new Rgba32(0, 0, 0, 255);
        // With no clearing image to read from, full paint alpha falls back on the alpha of
        // clearColor, here 180; the colour bytes are still left alone.
        canvas.clearColor = new Rgba32(255, 255, 255, 180);

        canvas.DrawCircle(4, 4);

        Assert.Equal(new Rgba32(90, 80, 70, 180), Rgba32.Read(canvas.pixels, ((4 * 8) + 4) * 4));
    }

    [Fact]
    public void Solid_pattern_and_custom_stamps_stay_inside_the_lock_mask()
    {
        // The stamps sit on the border of the lock at x = 8, so each would spill into the right
        // half if the mask were ignored.
        foreach (var draw in new Action<Masking>[] { c => c.DrawCircle(8, 8), c => c.DrawPatternCircle(8, 8), c => c.DrawCustomBrush(8, 8) })
        {
            // A fresh canvas for each kind of stamp keeps one result from hiding another.
            var canvas = LockedCanvas();
            var before = canvas.pixels.ToArray();

            draw(canvas);

            var changed = PixelCanvas.Changed(canvas, before);
            // Without this check a stamp that painted nothing would pass the next one.
            Assert.NotEmpty(changed);
            Assert.All(changed, p => Assert.True(p.X < 8, $"({p.X},{p.Y}) painted outside the lock"));
        }
    }

    [Fact]
    public void Alpha_and_erase_stamps_ignore_the_lock_mask()
    {
        foreach (var draw in new Action<Masking>[] { c => c.DrawCircle(8, 8), c => c.EraseWithImage(8, 8) })
        {
            var canvas = LockedCanvas();
            // This sends DrawCircle down its alpha-only path; useLockArea stays on, yet the full
            // disc must change.
            canvas.PaintSolidColor = false;
            var before = canvas.pixels.ToArray();

            draw(canvas);

            Assert.Equal(PixelCanvas.Disc(8, 8, 4, 16, 16), PixelCanvas.Changed(canvas, before));
        }
    }

    [Fact]
    public void The_pattern_replaces_the_whole_pixel_from_the_tile()
    {
        var canvas = PixelCanvas.Make(16, 16, Paper, 4);
        var tile = new Texture2D(2, 2);
        tile.SetPixel(0, 0, Color.Red);
        tile.SetPixel(1, 0, Color.Green);
        tile.SetPixel(0, 1, Color.Blue);
        tile.SetPixel(1, 1, Color.Clear);
        canvas.customPatterns = [tile];
        // Called after customPatterns is assigned, because the pattern is read from that array.
        canvas.ReadCurrentCustomPattern();

        canvas.DrawPatternCircle(8, 8);

        // The tile repeats every two pixels: even x and even y take tile pixel (0, 0), and odd x
        // with odd y takes (1, 1). That last one is clear and still overwrites, so the pattern is
        // copied, not blended.
        Assert.Equal(new Rgba32(255, 0, 0, 255), Rgba32.Read(canvas.pixels, ((6 * 16) + 6) * 4));
        Assert.Equal(new Rgba32(0, 255, 0, 255), Rgba32.Read(canvas.pixels, ((6 * 16) + 7) * 4));
        Assert.Equal(new Rgba32(0, 0, 255, 255), Rgba32.Read(canvas.pixels, ((7 * 16) + 6) * 4));
        Assert.Equal(Rgba32.Clear, Rgba32.Read(canvas.pixels, ((7 * 16) + 7) * 4));
    }

    [Fact]
    public void A_custom_stamp_at_the_origin_is_placed_at_0_1_and_moves_alpha_a_fraction_of_the_way()
    {
        var canvas = PixelCanvas.Make(10, 10, new Rgba32(9, 9, 9, 0), 1);
        canvas.clearPixels = TestPictures.Make(10, 10, (_, _) => Rgba32.White);
        canvas.paintColor = new Rgba32(0, 0, 0, 255);
        UseBrush(canvas, 4, 4, (_, _) => 255);
        var before = canvas.pixels.ToArray();

        canvas.DrawCustomBrush(0, 0);

        var expected = new HashSet<(int, int)>();
        // The 4 x 4 brush lands on columns 0 to 3 but rows 1 to 4, so row 0 stays untouched.
        for (var y = 1; y <= 4; y++)
        {
            for (var x = 0; x <= 3; x++)
            {
                expected.Add((x, y));
            }
        }

        Assert.Equal(expected, PixelCanvas.Changed(canvas, before));
        // Byte 10 * 4 is pixel (0, 1), the first one under the brush. One stamp lifts its alpha
        // from 0 to only 6 on the way to 255 and keeps the colour.
        Assert.Equal(new Rgba32(9, 9, 9, 6), Rgba32.Read(canvas.pixels, 10 * 4));
    }

    [Fact]
    public void Transparent_brush_pixels_never_change_the_canvas()
    {
        var canvas = PixelCanvas.Make(10, 10, new Rgba32(9, 9, 9, 200), 1);
        // Only the middle of the 3 x 3 brush is opaque, and it falls on the stamp position itself.
        UseBrush(canvas, 3, 3, (x, y) => x == 1 && y == 1 ? (byte)255 : (byte)0);
        var before = canvas.pixels.ToArray();

        canvas.DrawCustomBrush(5, 5);

        Assert.Equal([(5, 5)], PixelCanvas.Changed(canvas, before));
    }

    [Fact]
    public void A_line_walk_moves_one_axis_per_step()
    {
        var recorder = new Recorder([]);
        LineWalk.Walk(0, 0, 3, 3, 0, ref recorder);

        // A diagonal of 3 by 3 takes seven points rather than four, because x and y advance in
        // turn, x first.
        Assert.Equal([(0, 0), (1, 0), (1, 1), (2, 1), (2, 2), (3, 2), (3, 3)], recorder.Points);
    }

    /// <summary>
    /// The walk includes both ends, so length 20 has 21 pixels. Spacing 6 stamps the 7th, 14th and
    /// 21st, at x = 6, 13 and 20; length 5 has only 6 pixels and gets no stamp.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 21)]
    [InlineData(6, 20, 3)]
    [InlineData(6, 5, 0)]
    [InlineData(2, 8, 3)]
    public void A_line_stamps_every_spacing_plus_one_th_pixel(int spacing, int length, int stamps)
    {
        var recorder = new Recorder([]);
        LineWalk.Walk(0, 0, length, 0, spacing, ref recorder);

        Assert.Equal(stamps, recorder.Points.Count);
        Assert.All(recorder.Points, p => Assert.Equal(0, (p.X + 1) % (spacing + 1)));
    }

    /// <summary>
    /// The line spacing depends on the brush radius. A walk of one pixel stamps at radius 1, where
    /// the spacing is zero, but ends before the first stamp is due at radius 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 0)]
    public void A_line_from_a_point_to_itself_stamps_only_when_the_spacing_is_zero(int radius, int stamps)
    {
        var canvas = PixelCanvas.Make(16, 16, Paper, radius);
        // Each stamp takes one off this count, so it serves as a stamp counter; 100 is high enough
        // that no measure restarts it.
        canvas.checkAlphaValue = 100;

        canvas.DrawLine(5, 5, 5, 5);

        Assert.Equal(100 - stamps, canvas.checkAlphaValue);
    }

    /// <summary>
    /// Gives one canvas what all the stamps need: lock mask, clearing image, pattern and custom
    /// brush. Each byte starts at 100, which differs from the ink, the pattern and the white
    /// clearing image, so a write by any of them is visible.
    /// </summary>
    private static Masking LockedCanvas()
    {
        var canvas = PixelCanvas.Make(16, 16, new Rgba32(100, 100, 100, 100), 4);
        canvas.PaintSolidColor = true;
        canvas.useLockArea = true;
        canvas.paintColor = Ink;
        canvas.lockMaskPixels = PixelCanvas.LeftHalfLock(16, 16);
        canvas.clearPixels = TestPictures.Make(16, 16, (_, _) => Rgba32.White);
        // One pixel of four bytes, matching the pattern width of 1 below.
        canvas.patternBrushBytes = [1, 2, 3, 4];
        canvas.customPatternWidth = 1;
        canvas.brushAlphaStrength = 1f;
        UseBrush(canvas, 5, 5, (_, _) => 255);
        return canvas;
    }

    private static void UseBrush(Masking canvas, int width, int height, Func<int, int, byte> alphaAt)
    {
        var brush = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                brush.Pixels[(((y * width) + x) * 4) + 3] = alphaAt(x, y);
            }
        }

        canvas.customBrushes = [brush];
        // Comes last, because it reads the brush out of customBrushes.
        canvas.ReadCurrentCustomBrush();
    }

    /// <summary>
    /// The struct holds a reference to the list, so recorded points reach the caller's recorder
    /// even through a copy of the struct.
    /// </summary>
    private readonly struct Recorder(List<(int X, int Y)> points) : ILineStamper
    {
        public List<(int X, int Y)> Points => points;

        public void Stamp(int x, int y) => points.Add((x, y));
    }
}
