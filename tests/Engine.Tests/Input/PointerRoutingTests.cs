/*
 * Exercises how a pointer press picks one collider and how the object under it then hears the
 * press, the drag and the release. The tests build a small scene through Stage, feed pointer
 * events to the headless host and step frames, because queued input is judged only by what
 * behaviours have seen after a step. Results are read from the call lists of MessageRecorder and
 * from two small behaviours at the end, one polling the input state and one following the drag.
 * Losing objects are checked as well as the winner.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Physics;

namespace Engine.Tests.Input;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// Tool covers x -0.5 to 0.5 and Target 2.5 to 3.5, which leaves a gap between them. The scene
    /// callback runs while Stage.Host starts the scene, so both captured locals are set before the
    /// return and the null-forgiving marks hold.
    /// </summary>
    private static (HeadlessHost Host, MessageRecorder Tool, MessageRecorder Target) ToolOverTarget()
    {
        MessageRecorder? tool = null, target = null;
        var host = Stage.Host(scene =>
        {
            scene.WithCamera();
            scene.Box("Tool", 0f, 0f).With(out tool);
            scene.Box("Target", 3f, 0f).With(out target);
        });
        return (host, tool!, target!);
    }

    /// <summary>
    /// The first two rows let a higher layer beat a higher order, whichever box was made first.
    /// Then order decides within a layer, and on a full tie the later box wins. A null layer means
    /// no sprite at all: such a box loses even to "Background", and when neither box has a sprite
    /// the press falls through to "Below".
    /// </summary>
    [Theory]
    [InlineData("Default", 5, "Tools", 0, "Second")]
    [InlineData("Tools", 0, "Default", 5, "First")]
    [InlineData("Default", 2, "Default", 1, "First")]
    [InlineData("Default", 1, "Default", 1, "Second")]
    [InlineData(null, 0, "Background", 0, "Second")]
    [InlineData(null, 0, null, 0, "Below")]
    public void A_press_goes_to_the_topmost_collider_by_sorting_layer_then_order_then_creation(
        string? firstLayer, int firstOrder, string? secondLayer, int secondOrder, string expected)
    {
        var host = Stage.Host(scene =>
        {
            scene.WithCamera();
            scene.Box("Below", 0f, 0f, size: 3f).With<MessageRecorder>().With<SpriteRenderer>(r => r.SortingLayerName = "Background");
            WithSprite(scene.Box("First", 0f, 0f).With<MessageRecorder>(), firstLayer, firstOrder);
            WithSprite(scene.Box("Second", 0.2f, 0f).With<MessageRecorder>(), secondLayer, secondOrder);
        });
        // At x 0.1 the press is inside all three boxes: Below spans -1.5 to 1.5, First -0.5 to 0.5
        // and Second -0.3 to 0.7. Only the sorting can decide.
        host.TapWorld(new Vector2(0.1f, 0f));

        foreach (var recorder in host.World.All<MessageRecorder>().Items)
        {
            Assert.Equal(recorder.Name == expected ? ["down", "up"] : [], recorder.Calls);
        }
    }

    /// <summary>
    /// A press lifts what is drawn on top at that point. "Upper" has a 3 x 3 touch box, a picture of
    /// its own on "Tools" (0.6 wide, at its middle) when asked, and a child's picture on "Tools" at
    /// x -1; "Lower" has a 2 x 2 box and a 1 x 1 picture on "Foreground". A child's picture counts
    /// for its collider; a touch margin or a faded picture loses to a picture drawn there; where
    /// nothing is drawn, margins compare by their own sprite.
    /// </summary>
    [Theory]
    [InlineData("child picture above", false, -1f, -1f, false, "Upper")]
    [InlineData("margin over a picture", true, 0.9f, 0.9f, false, "Lower")]
    [InlineData("margins only", true, 1.6f, 0.9f, false, "Upper")]
    [InlineData("faded picture", false, -1f, -1f, true, "Lower")]
    public void A_press_lifts_what_is_drawn_on_top_at_that_point(string layout, bool ownPicture, float lowerX, float pointX, bool fadeChild, string expected)
    {
        // In the first row the press at -1 hits the child's picture (-1.3 to -0.7) and Lower's
        // (-1.5 to -0.5), and "Tools" wins. In the second, 0.9 is inside Lower's picture (0.4 to
        // 1.4) but only in Upper's margin. In the third, Lower's picture starts at 1.1, so 0.9 is
        // margin for both and Upper's own "Tools" sprite decides. The last row repeats the first
        // with the child's alpha at 0.
        var host = Stage.Host(scene =>
        {
            scene.WithCamera();
            scene.Box("Lower", lowerX, 0f, size: 2f).With<MessageRecorder>().With<SpriteRenderer>(r => Picture(r, "Foreground", 1f));
            var upper = scene.Box("Upper", 0f, 0f, size: 3f).With<MessageRecorder>();
            if (ownPicture)
            {
                upper.With<SpriteRenderer>(r => Picture(r, "Tools", 0.6f));
            }

            upper.AddChild("Look").At(-1f, 0f).With<SpriteRenderer>(r =>
            {
                Picture(r, "Tools", 0.6f);
                r.Color = fadeChild ? new Color(1f, 1f, 1f, 0f) : Color.White;
            });
        });
        var polled = new List<string>();
        // ToArray finishes the query before components are added to the objects it walks. The
        // pollers share one list, so a second object claiming the press would show up as an extra
        // entry.
        foreach (var o in host.World.Physics.Colliders.Select(c => c.SceneObject).ToArray())
        {
            o.AddComponent<PressPoll>().Seen = polled;
        }

        host.TapWorld(new Vector2(pointX, 0f));

        foreach (var recorder in host.World.All<MessageRecorder>().Items)
        {
            Assert.True(recorder.Calls.SequenceEqual(recorder.Name == expected ? ["down", "up"] : []), layout);
        }

        // A single entry proves that polling agrees with the callbacks, and that the press is
        // reported in one frame only.
        Assert.Equal([expected], polled);
    }

    [Fact]
    public void A_polled_press_sees_the_object_that_took_it_even_when_the_release_comes_in_the_same_frame()
    {
        var (host, tool, _) = ToolOverTarget();
        var polled = new List<string>();
        tool.SceneObject.AddComponent<PressPoll>().Seen = polled;
        // Both events are queued before one step, so press and release fall in the same frame. The
        // second step would add another "Tool" if the press were still reported afterwards.
        host.PointerDownWorld(Vector2.Zero).PointerUp().StepFrame();
        host.StepFrame();

        Assert.Equal(["Tool"], polled);
        Assert.Null(host.World.Input.PressedObject);
    }

    [Fact]
    public void Drag_is_called_every_held_frame_and_the_release_reaches_the_pressed_object_anywhere()
    {
        var (host, tool, target) = ToolOverTarget();
        host.PointerDownWorld(Vector2.Zero).StepFrame();
        // Four moves with a step each give four drags; the frames of the press and of the release
        // add none. At i = 3 the pointer is over Target, which must still hear nothing.
        for (var i = 1; i <= 4; i++)
        {
            host.PointerMoveWorld(new Vector2(i, 0f)).StepFrame();
        }

        host.PointerUp().StepFrame();
        host.StepFrame();

        Assert.Equal(["down", "drag", "drag", "drag", "drag", "up"], tool.Calls);
        Assert.Empty(target.Calls);
        Assert.Null(host.World.Input.PressedObject);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_still_delivers_down_then_up()
    {
        var (host, tool, _) = ToolOverTarget();
        host.PointerDownWorld(Vector2.Zero).PointerUp().StepFrame();
        host.StepFrame();

        Assert.Equal(["down", "up"], tool.Calls);
    }

    [Fact]
    public void A_press_on_empty_space_or_without_a_camera_reaches_nobody()
    {
        var (host, tool, target) = ToolOverTarget();
        // 1.5 lies in the gap between the boxes. The second tap is given in screen coordinates:
        // the screen centre is the middle of Tool while the camera is active, so only the inactive
        // camera can explain the silence there.
        host.TapWorld(new Vector2(1.5f, 0f));
        host.World.Find("Main Camera")!.SetActive(false);
        host.Tap(Screen.Center);

        Assert.Empty(tool.Calls);
        Assert.Empty(target.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_destroyed_or_deactivated_while_held_is_skipped_silently(bool destroy)
    {
        var (host, tool, _) = ToolOverTarget();
        host.PointerDownWorld(Vector2.Zero).StepFrame();
        if (destroy)
        {
            host.World.DestroyImmediate(tool.SceneObject);
        }
        else
        {
            tool.SceneObject.SetActive(false);
        }

        // Three held frames and a release would normally bring drags and an "up". The recorder's
        // list stays readable after its object is destroyed, so the lone "down" can be checked in
        // both cases.
        host.StepFrames(3);
        host.PointerUp().StepFrame();

        Assert.Equal(["down"], tool.Calls);
        Assert.Equal(0, host.World.ExceptionCount);
    }

    [Fact]
    public void The_scripted_drag_moves_in_a_line_and_releases_where_it_ends()
    {
        var (host, tool, target) = ToolOverTarget();
        var follower = tool.SceneObject.AddComponent<FollowPointer>();
        // The last drag must already see the end point, hence the check on LastWorld. The drag
        // ends on top of Target, which still gets no call because the press belongs to Tool.
        host.DragWorld(Vector2.Zero, new Vector2(3f, 0f), 0.5f);

        Assert.Equal("down", tool.Calls[0]);
        Assert.Equal("up", tool.Calls[^1]);
        Assert.Equal(host.FramesFor(0.5f), tool.Calls.Count(c => c == "drag"));
        Assert.Equal(3f, follower.LastWorld.X, 3);
        Assert.Empty(target.Calls);
    }

    private static void Picture(SpriteRenderer r, string layer, float size)
    {
        r.Sprite = new Sprite("picture", size, size);
        r.SortingLayerName = layer;
    }

    /// <summary>
    /// Without a layer no SpriteRenderer is added, which is a different case from a sprite on the
    /// default layer.
    /// </summary>
    private static void WithSprite(SceneObject o, string? layer, int order)
    {
        if (layer is not null)
        {
            o.With<SpriteRenderer>(r =>
            {
                r.SortingLayerName = layer;
                r.SortingOrder = order;
            });
        }
    }

    /// <summary>Polls the press every frame, as the game's tap-to-use behaviours do.</summary>
    private sealed class PressPoll : Behaviour
    {
        public List<string> Seen { get; set; } = [];

        public override void Update()
        {
            if (World.Input.PressWentDownOn(SceneObject))
            {
                Seen.Add(Name);
            }
        }
    }

    private sealed class FollowPointer : Behaviour
    {
        public Vector2 LastWorld { get; private set; }

        /// <summary>
        /// Runs only in frames that deliver a drag, so LastWorld stays zero if none comes. It needs
        /// an active main camera.
        /// </summary>
        public override void OnMouseDrag() => LastWorld = World.MainCamera!.ScreenToWorldPoint(World.Input.MousePosition);
    }
}
