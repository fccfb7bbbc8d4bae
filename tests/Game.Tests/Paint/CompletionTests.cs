/*
 * Checks how a Masking canvas measures its transparency and when that measure completes it. Each
 * stamp counts checkAlphaValue down; when the count runs out, the canvas raises
 * OnPrecentageAlphaChange with a value from -100 (opaque) to 100 (transparent) and records it in
 * TotalPainted. Completion also needs a subscriber, which EventListenerForCompleting provides in
 * the scene-based tests. Tests of the bare measure use PixelCanvas.Make, the others build a
 * CanvasScene and rub it with RubEverything.
 */
using Game.Paint;

namespace Game.Tests.Paint;

public class CompletionTests
{
    /// <summary>
    /// The measure is 200 times the transparent share minus 100, so 0.9 gives 180 - 100 = 80.
    /// </summary>
    [Theory]
    [InlineData(1.0, 100f)]
    [InlineData(0.0, -100f)]
    [InlineData(0.5, 0f)]
    [InlineData(0.9, 80f)]
    [InlineData(0.1, -80f)]
    public void The_measure_runs_from_minus_100_opaque_to_plus_100_transparent(double transparentShare, float expected)
    {
        var canvas = PixelCanvas.Make(10, 10, Rgba32.White);
        var transparent = (int)(transparentShare * 100);
        for (var k = 0; k < transparent; k++)
        {
            // Pixels are four bytes with alpha last, so pixel k has its alpha at k * 4 + 3.
            canvas.pixels[(k * 4) + 3] = 0;
        }

        var measures = new List<float>();
        canvas.OnPrecentageAlphaChange += measures.Add;
        canvas.paintColor = Rgba32.White;
        // No measure falls below -100, so this threshold stays out of reach with an opaque paint
        // colour.
        canvas.Complete = -1000f;
        // With one left on the count, the next check measures at once.
        canvas.checkAlphaValue = 1;

        canvas.CheckAlphaPrecentage();

        Assert.Equal(expected, Assert.Single(measures), 3);
        Assert.Equal(expected, canvas.TotalPainted, 3);
    }

    [Fact]
    public void Every_thirtieth_stamp_measures_and_a_line_counts_each_of_its_stamps()
    {
        var canvas = PixelCanvas.Make(40, 10, Rgba32.White, 1);
        canvas.paintColor = Rgba32.White;
        canvas.Complete = -1000f;
        canvas.checkAlphaValue = 30;
        var measures = 0;
        canvas.OnPrecentageAlphaChange += _ => measures++;

        for (var k = 0; k < 29; k++)
        {
            // White on white at one spot alters nothing, which shows that stamps are counted, not
            // changed pixels.
            canvas.DrawCircle(5, 5);
        }

        Assert.Equal(0, measures);
        canvas.DrawCircle(5, 5);
        Assert.Equal(1, measures);
        // A measure restarts the count at 30, so the 30 stamps of the line below bring exactly one
        // more.
        Assert.Equal(30, canvas.checkAlphaValue);

        // Radius 1 stamps every pixel of the walk: 30 pixels, 30 stamps, one more measure.
        canvas.DrawLine(0, 2, 29, 2);
        Assert.Equal(2, measures);
    }

    [Fact]
    public void Without_a_listener_the_canvas_never_completes()
    {
        var scene = CanvasScene.Build(ClearingCanvas);

        RubEverything(scene.Canvas);

        Assert.False(scene.Canvas.completed);
        // The canvas is wholly clear and would measure 100, yet the total stays at 0 because
        // nobody subscribed.
        Assert.Equal(0f, scene.Canvas.TotalPainted);
        Assert.Equal(CanvasScene.Width * CanvasScene.Height, scene.CountAlpha(0));
    }

    [Fact]
    public void With_the_listener_rubbing_away_completes_once_ninety_percent_is_clear()
    {
        var scene = CanvasScene.Build(ClearingCanvas, listen: true);
        var canvas = scene.Canvas;
        var seen = new List<(float Measure, bool CompletedBefore)>();
        // The flag is read while the event is being raised, so each entry holds the state before
        // its own measure takes effect.
        canvas.OnPrecentageAlphaChange += m => seen.Add((m, canvas.completed));

        RubEverything(canvas);

        Assert.True(canvas.completed);
        Assert.Contains(seen, e => e.Measure < 80f);
        for (var k = 0; k < seen.Count; k++)
        {
            // The first measure of 80 or more still sees an uncompleted canvas; only the entries
            // after it see the flag set.
            Assert.Equal(seen.Take(k).Any(e => e.Measure >= 80f), seen[k].CompletedBefore);
        }

        // Rubbing goes on after completion, but the message must not be logged a second time.
        Assert.Single(scene.World.Log.Recent, e => e.Message == "part2");
        Assert.Equal(seen[^1].Measure, canvas.TotalPainted);
    }

    [Fact]
    public void Painting_opaque_completes_at_ten_percent_clear_and_logs_nothing()
    {
        var scene = CanvasScene.Build(m =>
        {
            m.isInitialAlphaZero = true;
            m.paintColor = new Rgba32(0, 0, 0, 255);
            // With opaque paint the canvas completes when the measure sinks to this value, and -80
            // means 10 percent is still transparent.
            m.Complete = -80f;
            m.SetBrushSize(1);
            m.checkAlphaValue = 1;
        }, picture: Picture(), listen: true);
        var canvas = scene.Canvas;
        Assert.Equal(CanvasScene.Width * CanvasScene.Height, scene.CountAlpha(0));
        var pixelCount = CanvasScene.Width * CanvasScene.Height;

        for (var k = 0; k < pixelCount && !canvas.completed; k++)
        {
            // A measure restarts the count, so it is set back to 1 before each stamp to have every
            // stamp measured.
            canvas.checkAlphaValue = 1;
            // A radius 1 stamp covers (x, y) and its neighbours at x - 1 and y - 1, which the row
            // by row walk has already painted, so each stamp adds one pixel.
            canvas.DrawCircle(k % CanvasScene.Width, k / CanvasScene.Width);
            // 2048 / 10 is 204 in whole numbers: 204 clear pixels measure about -80.08 and
            // complete, while 205 measure about -79.98 and do not.
            Assert.Equal(canvas.completed, scene.CountAlpha(0) <= pixelCount / 10);
        }

        Assert.True(canvas.completed);
        Assert.DoesNotContain(scene.World.Log.Recent, e => e.Message == "part2");
    }

    [Fact]
    public void After_completion_measures_still_raise_and_record()
    {
        var scene = CanvasScene.Build(ClearingCanvas, listen: true);
        var canvas = scene.Canvas;
        RubEverything(canvas);
        Assert.True(canvas.completed);
        var seen = new List<float>();
        canvas.OnPrecentageAlphaChange += seen.Add;
        // Making everything opaque again drives the measure to -100, which must be recorded
        // without taking completion back.
        Array.Fill(canvas.pixels, (byte)255);

        canvas.checkAlphaValue = 1;
        canvas.CheckAlphaPrecentage();

        Assert.Equal(-100f, Assert.Single(seen), 3);
        Assert.Equal(-100f, canvas.TotalPainted, 3);
        Assert.True(canvas.completed);
    }

    [Fact]
    public void The_listener_unsubscribes_when_disabled()
    {
        var scene = CanvasScene.Build(ClearingCanvas, listen: true);
        scene.Canvas.GetComponent<EventListenerForCompleting>()!.Enabled = false;

        RubEverything(scene.Canvas);

        Assert.False(scene.Canvas.completed);
    }

    [Fact]
    public void The_manager_publishes_its_canvas_and_complains_without_one()
    {
        var scene = CanvasScene.Build();
        var manager = scene.World.BuildBatch(() =>
        {
            var o = scene.World.CreateObject("Manager");
            // The reference is set in the initialiser, so it is already there when the component
            // is added.
            return o.AddComponent(new MaskingManager { MaskingReference = scene.Canvas });
        });
        Assert.Same(manager, MaskingManager.instance);
        Assert.Same(scene.Canvas, MaskingManager.Masking);

        // A later manager takes over the static instance, and its missing canvas replaces the
        // earlier one with null.
        var empty = scene.World.BuildBatch(() => scene.World.CreateObject("Empty").AddComponent<MaskingManager>());

        Assert.Same(empty, MaskingManager.instance);
        Assert.Null(MaskingManager.Masking);
        Assert.Contains(scene.World.Log.Recent, e => e.Message == "No Masking assigned at Empty");
    }

    /// <summary>
    /// Sets up rubbing away: transparent paint, and a threshold of 80, which is reached at 90
    /// percent clear.
    /// </summary>
    private static void ClearingCanvas(Masking m)
    {
        m.paintColor = Rgba32.Clear;
        m.Complete = 80f;
        m.SetBrushSize(4);
    }

    /// <summary>Rubs the whole canvas with stamps a few pixels apart, far more than needed.</summary>
    private static void RubEverything(Masking canvas)
    {
        // Steps of 3 are smaller than the radius of 4 set in ClearingCanvas, so the discs overlap
        // and leave no gaps.
        for (var y = 0; y < canvas.texHeight; y += 3)
        {
            for (var x = 0; x < canvas.texWidth; x += 3)
            {
                canvas.DrawCircle(x, y);
            }
        }
    }

    private static Engine.Rendering.Texture2D Picture()
    {
        var picture = new Engine.Rendering.Texture2D(CanvasScene.Width, CanvasScene.Height);
        // This fills alpha with 200 too, so a canvas that starts at alpha 0 owes that to
        // isInitialAlphaZero and not to the picture.
        Array.Fill(picture.Pixels, (byte)200);
        return picture;
    }
}
