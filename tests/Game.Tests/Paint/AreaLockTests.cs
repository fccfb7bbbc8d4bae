/*
 * Tests the fills that mark which pixels a stroke may touch, and the mask images those fills can
 * read. A test gives a small canvas hand-made pixels or maskPixels, four bytes a pixel, runs a
 * fill from one point, and compares the region with an expected set of coordinates. Allowed
 * decodes the region from lockMaskPixels, while Rectangle and Column build the expected sets. The
 * measuring fill also raises AreaPaintedEvent, which its tests subscribe to before the call.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Paint;

namespace Game.Tests.Paint;

public class AreaLockTests
{
    private static readonly Rgba32 Paper = new(200, 200, 200, 255);
    /// <summary>
    /// Differs from Paper by at most 10 in a channel, so a tolerance of 20 accepts it while an
    /// exact fill stops at it. Wall is 200 away in red and stops both.
    /// </summary>
    private static readonly Rgba32 NearPaper = new(210, 190, 205, 250);
    private static readonly Rgba32 Wall = new(0, 90, 0, 255);

    /// <summary>
    /// The mask-only flag picks the buffer and the threshold flag picks the test. On the picture a
    /// tolerant fill runs to the wall at x = 12 and an exact one to the shade change at x = 8; on
    /// the mask they stop at y = 6 and y = 4. Asking for the area size leaves the region the same,
    /// so each result appears twice.
    /// </summary>
    public static TheoryData<bool, bool, bool, int, int> Selections => new()
    {
        // useThreshold, useMaskLayerOnly, getAreaSize, then the region's width and height.
        { true, false, false, 12, 10 },
        { true, false, true, 12, 10 },
        { true, true, true, 16, 6 },
        { true, true, false, 16, 6 },
        { false, true, false, 16, 4 },
        { false, true, true, 16, 4 },
        { false, false, false, 8, 10 },
        { false, false, true, 8, 10 },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void The_settings_choose_the_buffer_and_the_test(bool useThreshold, bool useMaskLayerOnly, bool getAreaSize, int width, int height)
    {
        // The picture splits at x = 8 (slightly) and x = 12 (a wall); the mask at y = 4 and y = 6.
        var canvas = PixelCanvas.Make(16, 10, Paper);
        // The pixels beyond the wall are NearPaper again, so a fill that leaked past it would give
        // a larger region.
        canvas.pixels = TestPictures.Make(16, 10, (x, _) => x == 12 ? Wall : x < 8 ? Paper : NearPaper);
        canvas.maskPixels = TestPictures.Make(16, 10, (_, y) => y == 6 ? Wall : y < 4 ? Paper : NearPaper);
        canvas.paintThreshold = 20;
        canvas.useThreshold = useThreshold;
        canvas.useMaskLayerOnly = useMaskLayerOnly;
        canvas.getAreaSize = getAreaSize;

        // The point (1, 1) is Paper in both buffers, so all cases start from the same colour.
        canvas.CreateAreaLockMask(1, 1);

        Assert.Equal((1, 1), (canvas.initialX, canvas.initialY));
        Assert.Equal(Rectangle(16, 10, width, height), Allowed(canvas));
    }

    [Fact]
    public void A_tolerant_fill_at_255_accepts_every_pixel()
    {
        var noise = new byte[30 * 20 * 4];
        // The fixed seed gives the same noise on each run. Two bytes differ by at most 255, so
        // this tolerance cannot reject a pixel.
        new Random(5).NextBytes(noise);
        var canvas = PixelCanvas.Make(30, 20, Paper);
        canvas.pixels = noise;
        canvas.paintThreshold = 255;

        canvas.LockMaskFillWithThreshold(4, 7);

        Assert.Equal(30 * 20, Allowed(canvas).Count);
    }

    [Fact]
    public void The_exact_fill_flows_on_into_pixels_already_in_the_paint_colour()
    {
        var canvas = PixelCanvas.Make(12, 4, Paper);
        canvas.paintColor = new Rgba32(1, 2, 3, 4);
        // Column 5 already has the paint colour and column 9 is the wall. The fill has to pass
        // through column 5 to reach columns 6 to 8, which makes the region 9 wide.
        canvas.pixels = TestPictures.Make(12, 4, (x, _) => x == 5 ? canvas.paintColor : x == 9 ? Wall : Paper);

        canvas.LockAreaFill(0, 0);

        Assert.Equal(Rectangle(12, 4, 9, 4), Allowed(canvas));
    }

    [Fact]
    public void An_opaque_black_outline_keeps_the_last_region_unless_drawing_on_black()
    {
        var black = new Rgba32(0, 0, 0, 255);
        var canvas = PixelCanvas.Make(12, 4, Paper);
        canvas.pixels = TestPictures.Make(12, 4, (x, _) => x == 6 ? black : x == 8 ? Rgba32.Clear : Paper);
        canvas.canDrawOnBlack = false;
        canvas.LockAreaFill(0, 0);
        var paperRegion = Allowed(canvas);

        // Starting on the black column does nothing here: the earlier region, columns 0 to 5,
        // stays in the lock mask.
        canvas.LockAreaFill(6, 1);
        Assert.Equal(paperRegion, Allowed(canvas));

        // The clear column is not taken for an outline, and its region replaces the earlier one
        // instead of adding to it.
        canvas.LockAreaFill(8, 1);
        Assert.Equal(Column(8, 4), Allowed(canvas));

        canvas.canDrawOnBlack = true;
        canvas.LockAreaFill(6, 1);
        Assert.Equal(Column(6, 4), Allowed(canvas));
    }

    [Fact]
    public void The_measuring_fill_reports_a_half_painted_region_as_50_percent()
    {
        var paint = new Rgba32(200, 40, 40, 255);
        var canvas = PixelCanvas.Make(20, 10, Paper);
        canvas.paintColor = paint;
        canvas.maskPixels = TestPictures.Make(20, 10, (x, _) => x < 8 ? Paper : Wall);
        // The region is the mask's 8 columns by 10 rows, 80 pixels, and the lower 5 rows are
        // painted, 40 pixels. The paint's alpha of 9 is far from the brush's 255, yet these pixels
        // still count as painted.
        canvas.pixels = TestPictures.Make(20, 10, (x, y) => y < 5 ? paint with { A = 9 } : Paper);
        canvas.paintThreshold = 10;
        var reports = new List<(int Full, int Filled, float Percent, Vector3 Point)>();
        canvas.AreaPaintedEvent += (full, filled, percent, point) => reports.Add((full, filled, percent, point));

        canvas.LockAreaFillWithThresholdMaskOnlyGetArea(2, 2, true);
        // The last argument switches the report on; with false the fill raises no event, so the
        // list holds one entry.
        canvas.LockAreaFillWithThresholdMaskOnlyGetArea(2, 2, false);

        var (fullArea, filledArea, percentageFilled, _) = Assert.Single(reports);
        Assert.Equal(80, fullArea);
        Assert.Equal(40, filledArea);
        Assert.Equal(50f, percentageFilled);
    }

    [Fact]
    public void The_measuring_fill_clamps_a_start_beyond_the_top_right_and_reports_its_world_point()
    {
        var scene = CanvasScene.Build(m => m.paintThreshold = 0);
        var canvas = scene.Canvas;
        canvas.maskPixels = TestPictures.Make(canvas.texWidth, canvas.texHeight, (x, y) => x >= 60 && y >= 28 ? Paper : Wall);
        Vector3? reported = null;
        // The area goes into the unused Z, so one comparison checks both the point and the size.
        canvas.AreaPaintedEvent += (full, _, _, point) => reported = point with { Z = full };

        canvas.LockAreaFillWithThresholdMaskOnlyGetArea(500, 900, true);

        // The start is clamped to pixel (63, 31) of a 64 by 32 canvas. On the 16 by 8 quad that is
        // x = 7.75 and y = 3.75, and the region is the 4 by 4 corner, 16 pixels.
        var expected = new Vector3(16f * ((63f / 64f) - 0.5f), 8f * ((31f / 32f) - 0.5f), 16f);
        Assert.Equal(expected, reported);
    }

    [Fact]
    public void A_lone_pixel_reports_an_empty_region_as_not_a_number()
    {
        var canvas = PixelCanvas.Make(3, 3, Paper);
        canvas.maskPixels = TestPictures.Make(3, 3, (x, y) => x == 1 && y == 1 ? Paper : Wall);
        canvas.paintThreshold = 0;
        float? percent = null;
        canvas.AreaPaintedEvent += (_, _, p, _) => percent = p;

        canvas.LockAreaFillWithThresholdMaskOnlyGetArea(1, 1, true);

        // A start pixel with no matching neighbour is not marked, so the region is empty and the
        // percentage is NaN. A subscriber that compares it with a limit gets false either way.
        Assert.True(float.IsNaN(percent!.Value));
        Assert.Empty(Allowed(canvas));
    }

    [Fact]
    public void A_press_on_a_transparent_mask_pixel_blocks_painting_when_asked()
    {
        var scene = CanvasScene.Build(m =>
        {
            m.useMaskLayerOnly = true;
            m.ignoreAlphaZeroPixel = true;
        });
        var canvas = scene.Canvas;
        // A new array is all zeros, so the alpha is zero wherever the press lands.
        canvas.maskPixels = new byte[canvas.pixels.Length];

        canvas.CreateAreaLockMask(3, 3);

        Assert.True(canvas.isOnZeroPixel);
        Assert.Contains(scene.World.Log.Recent, e => e.Message == "ColorChange");
        // The uniform mask still yields a region of the whole canvas, so it is isOnZeroPixel, and
        // not the lock mask, that holds painting back.
        Assert.Equal(canvas.texWidth * canvas.texHeight, Allowed(canvas).Count);
    }

    [Fact]
    public void Smoothing_erases_a_one_pixel_line_and_plain_reading_keeps_the_bytes()
    {
        var mask = new Texture2D(12, 12);
        for (var y = 0; y < 12; y++)
        {
            mask.SetPixel(6, y, Color.FromBytes(30, 60, 90, 255));
        }

        var canvas = PixelCanvas.Make(12, 12, Paper);
        canvas.SetMaskImage(mask);
        Assert.Equal(mask.Pixels, canvas.maskPixels);

        canvas.smoothenMaskEdges = true;
        // Reads the same image again, now with smoothing on. The line is one pixel wide, and its
        // colour bytes are cleared along with its alpha.
        canvas.ReadMaskImage();
        Assert.All(canvas.maskPixels!, b => Assert.Equal(0, b));
    }

    [Fact]
    public void Smoothing_shrinks_a_region_by_two_pixels()
    {
        var mask = new Texture2D(12, 12);
        for (var y = 0; y < 12; y++)
        {
            for (var x = 0; x < 12; x++)
            {
                mask.SetPixel(x, y, x < 6 ? Color.White : Color.Clear);
            }
        }

        var canvas = PixelCanvas.Make(12, 12, Paper);
        // Set before the image is given, because SetMaskImage reads the pixels at once.
        canvas.smoothenMaskEdges = true;
        canvas.SetMaskImage(mask);

        for (var x = 0; x < 12; x++)
        {
            // Looks at the alpha bytes of row 5. The white area ended at x = 5 and now ends at x =
            // 3, while x = 0 at the canvas border keeps its 255.
            Assert.Equal(x < 4 ? 255 : 0, canvas.maskPixels![(((5 * 12) + x) * 4) + 3]);
        }
    }

    [Fact]
    public void A_canvas_material_without_a_mask_layer_refuses_the_mask_image()
    {
        var scene = CanvasScene.Build(m => m.useMaskLayerOnly = true);
        // Renamed only after the scene is built, so SetMaskImage is the call that meets the
        // unsuitable material.
        scene.Quad.Material.Name = "CanvasWithAlpha";

        scene.Canvas.SetMaskImage(new Texture2D(4, 4));

        Assert.Null(scene.Canvas.maskTex);
        Assert.False(scene.Canvas.useMaskLayerOnly);
        Assert.Equal(2, scene.World.Log.Recent.Count(e => e.Message.StartsWith("CanvasWithAlpha and CanvasDefault materials", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Turns the lock mask into coordinates. Each pixel has four bytes, of which the first is 1
    /// where painting is allowed and the others must stay zero. The byte offset divided by 4 is the
    /// pixel index, row by row: on a canvas 16 wide, offset 72 is pixel 18, which is (2, 1).
    /// </summary>
    private static HashSet<(int X, int Y)> Allowed(Masking canvas)
    {
        var set = new HashSet<(int, int)>();
        var mask = canvas.lockMaskPixels!;
        for (var k = 0; k < mask.Length; k += 4)
        {
            Assert.Equal(0, mask[k + 1] | mask[k + 2] | mask[k + 3]);
            if (mask[k] == 1)
            {
                set.Add((k / 4 % canvas.texWidth, k / 4 / canvas.texWidth));
            }
        }

        return set;
    }

    /// <summary>
    /// The rectangle starts at (0, 0) and is cut off at the canvas edges.
    /// </summary>
    private static HashSet<(int X, int Y)> Rectangle(int canvasWidth, int canvasHeight, int width, int height)
    {
        var set = new HashSet<(int, int)>();
        for (var y = 0; y < Math.Min(height, canvasHeight); y++)
        {
            for (var x = 0; x < Math.Min(width, canvasWidth); x++)
            {
                set.Add((x, y));
            }
        }

        return set;
    }

    private static HashSet<(int X, int Y)> Column(int x, int height) =>
        Enumerable.Range(0, height).Select(y => (x, y)).ToHashSet();
}
