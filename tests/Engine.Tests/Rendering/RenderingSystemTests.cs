/*
 * Builds small headless worlds through Stage.Host and checks what their rendering side works out
 * without a real backend: draw order, the sorting layer registry, screen captures, texture lookup
 * and line geometry. Each test makes its own host, so log, layers and pending captures are not
 * carried from one test to the next. A capture is requested first and finishes later, either when
 * a frame is stepped or when CompleteCaptures is called.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

using Engine.Tests.Physics;

namespace Engine.Tests.Rendering;

public sealed class RenderingSystemTests
{
    /// <summary>
    /// The layer is compared first, then the order, then creation. Hand comes last despite order -5
    /// because Drag sorts after Vehicle, Rope with no order set comes before the earlier Road at 3,
    /// and Truck precedes Spray by creation alone. Hidden is inactive and must be left out.
    /// </summary>
    [Fact]
    public void World_renderers_draw_by_sorting_layer_and_order_then_by_creation()
    {
        // In play an unknown layer is a logged mistake that sorts with "Default".
        var host = Stage.Host(throwExceptions: false, build: scene =>
        {
            scene.Add("Truck").With<SpriteRenderer>(s => s.SortingLayerName = "Vehicle");
            scene.Add("Sky").With<SpriteRenderer>(s => s.SortingLayerName = "Background");
            scene.Add("Spray").With<ParticleSystem>(p => p.SortingLayerName = "Vehicle");
            scene.Add("Hand").With<SpriteRenderer>(s => (s.SortingLayerName, s.SortingOrder) = ("Drag", -5));
            scene.Add("Road").With<MeshQuad>(q => q.SortingOrder = 3);
            scene.Add("Hidden").Inactive().With<SpriteRenderer>(s => s.SortingLayerName = "Overlay");
            scene.Add("Rope").With<LineRenderer>(l => l.SortingLayerName = "Unknown layer");
        });

        var names = host.World.Rendering.DrawOrder().Select(r => r.Name);
        // A second pass meets the unknown layer again, so the Assert.Single below also rules out
        // one log entry per pass.
        host.World.Rendering.DrawOrder();

        Assert.Equal(["Sky", "Rope", "Road", "Truck", "Spray", "Hand"], names);
        Assert.Single(host.World.Log.Recent, e => e.Message.Contains("\"Unknown layer\"", StringComparison.Ordinal));
    }

    [Fact]
    public void In_tests_an_unknown_sorting_layer_fails_where_it_is_set()
    {
        // Leaves throwExceptions at its default, unlike the test above, so the mistake surfaces as
        // an exception from the setter instead of a log entry.
        var host = Stage.Host(_ => { });
        var rope = host.World.CreateObject("Rope").With<LineRenderer>().GetComponent<LineRenderer>()!;

        var error = Assert.Throws<InvalidOperationException>(() => rope.SortingLayerName = "Vehicles");
        Assert.Contains("\"Vehicles\"", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Background,Vehicle")]
    [InlineData("Default,Vehicle,Default")]
    public void A_sorting_layer_order_names_default_once_and_no_layer_twice(string order)
    {
        var host = Stage.Host(_ => { });

        // One list lacks Default and the other repeats it. Comparing Names afterwards shows that a
        // rejected list leaves the earlier registration in place.
        Assert.Throws<ArgumentException>(() => host.World.Rendering.SortingLayers.Register(order.Split(',')));
        Assert.Equal(Stage.Layers, host.World.Rendering.SortingLayers.Names);
    }

    [Fact]
    public void Without_a_drawing_backend_a_capture_completes_blank_at_the_end_of_the_frame()
    {
        var host = Stage.Host(_ => { });
        var rendering = host.World.Rendering;
        var whole = rendering.CaptureScreen();
        // Reaches past the 1280 x 720 screen on two sides: x runs 1200 to 1400 and is cut at 1280,
        // leaving width 80, while y runs -10 to 40 and is cut at 0, leaving height 40.
        var part = rendering.CaptureScreen(1200, -10, 200, 50);
        Texture2D? delivered = null;
        part.Completed += t => delivered = t;

        Assert.False(whole.IsDone);
        host.StepFrame();

        Assert.True(whole.IsDone);
        Assert.Equal((1280, 720), (whole.Width, whole.Height));
        Assert.Equal((1200, 0, 80, 40), (part.X, part.Y, part.Width, part.Height));
        Assert.Same(part.Texture, delivered);
        Assert.All(part.Texture.Pixels, b => Assert.Equal(0, b));
        Assert.Empty(rendering.PendingCaptures);
    }

    [Fact]
    public void A_drawing_backend_fills_captures_itself()
    {
        var host = Stage.Host(_ => { });
        var rendering = host.World.Rendering;
        // With this flag set, stepping a frame no longer finishes captures; they stay pending
        // until CompleteCaptures hands each one to the callback that fills its pixels.
        rendering.BackendDrawsFrames = true;
        var capture = rendering.CaptureScreen(0, 0, 2, 2);

        host.StepFrame();
        Assert.False(capture.IsDone);

        rendering.CompleteCaptures(c => c.Texture.SetPixel(1, 0, Color.Red));
        Assert.True(capture.IsDone);
        Assert.Equal(Color.Red, capture.Texture.GetPixel(1, 0));
        Assert.Equal(1, capture.Texture.Version);
    }

    [Theory]
    [InlineData(TextureWrapMode.Clamp, -1, 5, 0, 3)]
    [InlineData(TextureWrapMode.Repeat, -1, 5, 3, 1)]
    public void Reading_outside_a_texture_follows_its_wrap_mode(TextureWrapMode mode, int x, int y, int expectX, int expectY)
    {
        // On a width of 4, Clamp takes -1 to 0 and 5 to 3, while Repeat wraps -1 to 3 and 5 to 1.
        var texture = new Texture2D(4, 4) { WrapMode = mode };
        texture.SetPixel(expectX, expectY, Color.Blue);

        Assert.Equal(Color.Blue, texture.GetPixel(x, y));
    }

    [Fact]
    public void Line_points_kept_in_local_space_follow_the_object()
    {
        LineRenderer? line = null;
        Stage.Host(scene => scene.Add("Rope").At(1f, 1f).Scaled(2f).With<LineRenderer>(out line, l =>
        {
            l.UseWorldSpace = false;
            l.SetPositions([Vector3.Zero, new Vector3(1f, 0f, 0f)]);
            l.StartWidth = 0.2f;
            l.EndWidth = 0.6f;
        }));

        // The local x of 1 is doubled by the scale and moved by 1, giving 3. The widths are not
        // scaled: the end stays 0.6, and that widest part sets the height of the bounds of this
        // level line.
        Assert.Equal(new Vector3(3f, 1f, 0f), line!.WorldPosition(1));
        Assert.Equal(0.6f, line.WidthAt(1), 5);
        Assert.Equal(0.6f, line.Bounds.Height, 5);
    }
}
