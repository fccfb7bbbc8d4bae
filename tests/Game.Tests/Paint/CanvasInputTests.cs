/*
 * Drives the painting canvas with simulated mouse and touch input and reads the outcome from its
 * pixels, where alpha 0 means painted and 255 untouched. CanvasScene.Build applies a test's
 * settings and sets up the scene, ScreenOf turns a canvas pixel into a screen point, and the
 * canvas handles the pointer when a frame is stepped. Uploads are counted through the drawing
 * texture's Version. The remaining tests cover brush sizes, the canvas picture, logged set-up
 * problems and screenshots.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Paint;

namespace Game.Tests.Paint;

public class CanvasInputTests
{
    [Fact]
    public void A_drag_rubs_alpha_along_its_path_and_uploads_once_a_frame()
    {
        var scene = CanvasScene.Build(m => m.SetBrushSize(2));
        var texture = scene.Canvas.drawingTexture!;
        var host = scene.Host;

        host.PointerDown(scene.ScreenOf(5, 16)).StepFrame();
        // The pointer jumps 10 pixels a frame, far more than a brush of size 2 covers, so the
        // columns between can only be painted by joining the points.
        for (var x = 10; x <= 50; x += 10)
        {
            var version = texture.Version;
            host.PointerMove(scene.ScreenOf(x, 16)).StepFrame();
            Assert.Equal(version + 1, texture.Version);
        }

        host.PointerUp().StepFrame();
        for (var x = 5; x <= 50; x++)
        {
            Assert.Equal(0, scene.PixelAt(x, 16).A);
        }

        // Nine rows off the path, out of the brush's reach.
        Assert.Equal(255, scene.PixelAt(30, 25).A);
        Assert.Equal(scene.Canvas.pixels, texture.Pixels);
    }

    [Fact]
    public void While_stopped_nothing_is_painted_or_uploaded()
    {
        var scene = CanvasScene.Build(m => m.SetBrushSize(2));
        var canvas = scene.Canvas;
        // An upload is already pending, so an unchanged version shows that stopping holds back
        // uploads as well as strokes.
        canvas.textureNeedsUpdate = true;
        canvas.stopTouch = true;
        var version = canvas.drawingTexture!.Version;

        scene.Host.Drag(scene.ScreenOf(5, 16), scene.ScreenOf(50, 16), 0.2f);

        Assert.Equal(0, scene.CountAlpha(0));
        Assert.Equal(version, canvas.drawingTexture.Version);
    }

    [Fact]
    public void A_selected_UI_control_keeps_the_pointer_from_painting()
    {
        var scene = CanvasScene.Build(m => m.SetBrushSize(2));
        var host = scene.Host;
        host.PointerDown(scene.ScreenOf(5, 16)).StepFrame();
        var painted = scene.CountAlpha(0);
        Assert.NotEqual(0, painted);

        // Any selected object will do for this, here the camera. The press has already painted, so
        // the count taken before is the baseline that must not grow.
        scene.Canvas.eventSystem!.SetSelectedObject(scene.World.Find("Main Camera"));
        host.PointerMove(scene.ScreenOf(30, 16)).StepFrame();
        host.PointerMove(scene.ScreenOf(50, 16)).StepFrame();
        host.PointerUp().StepFrame();

        Assert.Equal(painted, scene.CountAlpha(0));
    }

    [Fact]
    public void Leaving_the_canvas_and_coming_back_starts_a_new_stroke()
    {
        var scene = CanvasScene.Build(m => m.SetBrushSize(1));
        var host = scene.Host;

        host.PointerDown(scene.ScreenOf(5, 16)).StepFrame();
        host.PointerMove(scene.ScreenOf(10, 16)).StepFrame();
        // The canvas begins 64 pixels from the left of the screen, so x = 2 is outside it.
        host.PointerMove(new Vector2(2f, 360f)).StepFrame();
        host.PointerMove(scene.ScreenOf(40, 16)).StepFrame();
        host.PointerMove(scene.ScreenOf(45, 16)).StepFrame();
        host.PointerUp().StepFrame();

        Assert.True(Enumerable.Range(5, 6).All(x => scene.PixelAt(x, 16).A == 0));
        // The second argument of Range is a count, so this covers columns 12 to 38. Columns 11 and
        // 39 are left out because they lie within the brush's reach of the two strokes.
        Assert.True(Enumerable.Range(12, 27).All(x => scene.PixelAt(x, 16).A == 255));
        Assert.True(Enumerable.Range(40, 6).All(x => scene.PixelAt(x, 16).A == 0));
    }

    [Fact]
    public void A_locked_press_outside_the_canvas_blocks_painting_until_release()
    {
        var scene = CanvasScene.Build(m =>
        {
            m.SetBrushSize(2);
            m.useLockArea = true;
        });
        var host = scene.Host;

        host.PointerDown(new Vector2(2f, 360f)).StepFrame();
        // The press off the canvas sets the flag at once, and moving onto the canvas does not
        // clear it; only the release does.
        Assert.True(scene.Canvas.isOnZeroPixel);
        host.PointerMove(scene.ScreenOf(20, 16)).StepFrame();
        host.PointerMove(scene.ScreenOf(30, 16)).StepFrame();
        Assert.Equal(0, scene.CountAlpha(0));

        host.PointerUp().StepFrame();
        Assert.False(scene.Canvas.isOnZeroPixel);
        host.Drag(scene.ScreenOf(20, 16), scene.ScreenOf(30, 16), 0.1f);
        Assert.NotEqual(0, scene.CountAlpha(0));
    }

    [Fact]
    public void Two_fingers_paint_two_strokes_each_joined_to_its_own_last_point()
    {
        var scene = CanvasScene.Build(m =>
        {
            m.SetBrushSize(1);
            m.enableTouch = true;
        });
        var host = scene.Host;

        host.TouchDown(0, scene.ScreenOf(5, 5)).TouchDown(1, scene.ScreenOf(5, 25)).StepFrame();
        // Both fingers move 25 pixels in a single frame, so each row is filled only if each finger
        // is joined to its own last point.
        host.TouchMove(0, scene.ScreenOf(30, 5)).TouchMove(1, scene.ScreenOf(30, 25)).StepFrame();
        host.TouchUp(0).TouchUp(1).StepFrame();
        // One more frame without any touch, after which the canvas no longer counts as being
        // touched.
        host.StepFrame();

        Assert.True(Enumerable.Range(5, 26).All(x => scene.PixelAt(x, 5).A == 0 && scene.PixelAt(x, 25).A == 0));
        // A line drawn from one finger's point to the other's would cross row 15.
        Assert.True(Enumerable.Range(0, 64).All(x => scene.PixelAt(x, 15).A == 255));
        Assert.False(scene.Canvas.wasTouching);
    }

    [Theory]
    [InlineData(DrawMode.FloodFill)]
    [InlineData(DrawMode.Eraser)]
    public void Fill_and_eraser_modes_paint_nothing_but_still_upload(DrawMode mode)
    {
        var scene = CanvasScene.Build(m => m.drawMode = mode);
        var version = scene.Canvas.drawingTexture!.Version;

        scene.Host.Drag(scene.ScreenOf(5, 16), scene.ScreenOf(50, 16), 0.1f);

        Assert.Equal(0, scene.CountAlpha(0));
        // The version rises although no pixel changed, so a new version is no proof that something
        // was painted.
        Assert.True(scene.Canvas.drawingTexture.Version > version);
    }

    [Fact]
    public void The_mouse_line_tool_draws_a_quarter_brush_past_both_ends()
    {
        var scene = CanvasScene.Build(m =>
        {
            m.drawMode = DrawMode.ShapeLines;
            m.SetBrushSize(16);
            // Cleared after SetBrushSize has derived it, so the overshoot below cannot come from
            // this field.
            m.brushSizeDiv4 = 0;
        });

        scene.Host.Drag(scene.ScreenOf(24, 16), scene.ScreenOf(40, 16), 0.1f);

        // The release lands at (40.5, 16.5), so the unit vector is a little off the row and a
        // quarter brush (4) truncates to 3: stamps of radius 16 from x = 21 to 43 cover columns 5 to 58.
        Assert.False(scene.Canvas.haveStartedLine);
        // A stamp reaches 16 columns left of its centre and 15 right of it: 21 - 16 = 5 and 43 +
        // 15 = 58. Columns 4 and 59 are the first ones untouched.
        Assert.Equal(255, scene.PixelAt(4, 16).A);
        Assert.Equal(0, scene.PixelAt(5, 16).A);
        Assert.Equal(0, scene.PixelAt(58, 16).A);
        Assert.Equal(255, scene.PixelAt(59, 16).A);
    }

    [Fact]
    public void A_material_picture_sets_the_canvas_size_and_becomes_the_clearing_image()
    {
        var picture = new Texture2D(20, 10);
        // One repeated byte value makes the picture easy to tell from a canvas cleared in the
        // ordinary way.
        Array.Fill(picture.Pixels, (byte)77);
        var scene = CanvasScene.Build(picture: picture);
        var canvas = scene.Canvas;

        Assert.Equal((20, 10), (canvas.texWidth, canvas.texHeight));
        Assert.True(canvas.usingClearingImage);
        Assert.Equal(picture.Pixels, canvas.pixels);
        Assert.Same(canvas.drawingTexture, scene.Quad.Material.MainTexture);
        Assert.Contains(scene.World.Log.Recent, e => e.Message.StartsWith("overrideResolution is not used", StringComparison.Ordinal));

        canvas.DrawCircle(10, 5);
        // Switching the component off and on clears the canvas, and with a clearing image that
        // brings back the picture and removes the circle.
        canvas.Enabled = false;
        canvas.Enabled = true;
        Assert.Equal(picture.Pixels, canvas.pixels);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(5000, 999, 249)]
    [InlineData(13, 13, 3)]
    public void Brush_sizes_are_clamped_and_derived(int asked, int size, int spacing)
    {
        var canvas = new Masking();

        canvas.SetBrushSize(asked);

        // For 13 this means 26, 169, 676 and 3, the last because 13 / 4 is cut to a whole number.
        // The size is kept within 1 to 999, so the smallest brush has a spacing of 0.
        Assert.Equal((size, 2 * size, size * size, 4 * size * size, spacing), (canvas.brushSize, canvas.brushSizeX1, canvas.brushSizeXbrushSize, canvas.brushSizeX4, canvas.brushSizeDiv4));
    }

    [Fact]
    public void Without_real_time_updates_uploads_wait_for_the_interval()
    {
        var scene = CanvasScene.Build(m =>
        {
            m.realTimeTexUpdate = false;
            m.textureUpdateSpeed = 0.1f;
        });
        var version = scene.Canvas.drawingTexture!.Version;

        scene.Host.Drag(scene.ScreenOf(5, 16), scene.ScreenOf(50, 16), 0.5f);

        // 32 frames over about 0.53 s: an upload at most every 0.1 s.
        Assert.InRange(scene.Canvas.drawingTexture.Version - version, 4, 6);
    }

    [Fact]
    public void Set_up_problems_are_logged_and_the_canvas_still_builds()
    {
        var scene = CanvasScene.Build(m =>
        {
            m.paintLayerMask = 0;
            m.targetTexture = "_Missing";
            m.overrideWidth = 9000;
            m.resolutionScaler = 2f;
            m.useCustomPatterns = true;
        });
        var log = scene.World.Log.Recent.Select(e => e.Message).ToList();

        // The messages are compared whole, so a change to their wording has to be made here too.
        Assert.Contains("Fatal error: Current shader doesn't have a property: '_Missing'", log);
        Assert.Contains("paintLayerMask is set to 'nothing', assign same layer where the drawing canvas is", log);
        Assert.Contains("Invalid overrideWidth:9000", log);
        Assert.Contains("Cannot use resolutionScaler with OverrideResolution, setting resolutionScaler to default (1)", log);
        Assert.Contains("useCustomPatterns is enabled, but no customPatterns assigned to array, disabling useCustomPatterns", log);
        Assert.False(scene.Canvas.useCustomPatterns);
        // The rejected width falls back to 4 while the valid height is kept, and neither is
        // doubled because the scaler was reset to 1.
        Assert.Equal((4, CanvasScene.Height), (scene.Canvas.texWidth, scene.Canvas.texHeight));
    }

    [Fact]
    public void A_screenshot_asks_for_the_screen_rectangle_under_the_canvas()
    {
        var scene = CanvasScene.Build();

        // The rectangle is 16 * 72 = 1152 by 8 * 72 = 576, which leaves margins of (1280 - 1152) /
        // 2 = 64 and (720 - 576) / 2 = 72.
        var capture = scene.Canvas.GetScreenshot();

        // The 16 x 8 unit quad at 72 screen pixels a unit, centred on the 1280 x 720 screen.
        Assert.Equal((64, 72, 1152, 576), (capture.X, capture.Y, capture.Width, capture.Height));
        // The call only requests the capture; a frame has to run before it is complete.
        scene.Host.StepFrame();
        Assert.True(capture.IsDone);
    }
}
