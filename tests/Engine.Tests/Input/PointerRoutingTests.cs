/*
 * Checks which object receives the mouse messages of a press, a drag and a release. Tests build a
 * small scene of boxes with MessageRecorders, drive the pointer through the headless host, and
 * compare the recorded calls. The topmost collider under the press is chosen once and then keeps
 * the drag and the release, wherever the pointer goes. ToolOverTarget supplies the scene for all
 * but the sorting test.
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
    /// The boxes are centred 3 units apart with a gap between them, so a drag can cross from one to
    /// the other and a tap at 1.5 hits neither.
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
    /// The layer decides before the order, so Tools 0 beats Default 5, and in a full tie the later
    /// object wins. A null layer means no sprite at all, which ranks below even Background; with
    /// two of those, Below wins.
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
        // The point lies inside all three boxes, so sorting alone decides who gets the press.
        host.TapWorld(new Vector2(0.1f, 0f));

        foreach (var recorder in host.World.All<MessageRecorder>().Items)
        {
            Assert.Equal(recorder.Name == expected ? ["down", "up"] : [], recorder.Calls);
        }
    }

    [Fact]
    public void Drag_is_called_every_held_frame_and_the_release_reaches_the_pressed_object_anywhere()
    {
        var (host, tool, target) = ToolOverTarget();
        host.PointerDownWorld(Vector2.Zero).StepFrame();
        // The pointer passes over Target at x = 3 and ends beyond it at 4, yet only Tool may be
        // called. The press frame itself brings no drag, so four moves give four drags.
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
        // Both events are queued before one step; neither may be lost, and down must come first.
        host.PointerDownWorld(Vector2.Zero).PointerUp().StepFrame();
        host.StepFrame();

        Assert.Equal(["down", "up"], tool.Calls);
    }

    [Fact]
    public void A_press_on_empty_space_or_without_a_camera_reaches_nobody()
    {
        var (host, tool, target) = ToolOverTarget();
        host.TapWorld(new Vector2(1.5f, 0f));
        // Switching the camera off leaves nothing to turn a screen position into a world point, so
        // the second tap must find no object and must not throw.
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

        // The button stays held for three frames and is then released with its object gone.
        // Neither drag nor up may be delivered, and no exception may be counted.
        host.StepFrames(3);
        host.PointerUp().StepFrame();

        Assert.Equal(["down"], tool.Calls);
        Assert.Equal(0, host.World.ExceptionCount);
    }

    [Fact]
    public void The_scripted_drag_moves_in_a_line_and_releases_where_it_ends()
    {
        var (host, tool, target) = ToolOverTarget();
        // Sits on the same object as the recorder, so both receive every drag and the position can
        // be checked beside the calls.
        var follower = tool.SceneObject.AddComponent<FollowPointer>();
        host.DragWorld(Vector2.Zero, new Vector2(3f, 0f), 0.5f);

        Assert.Equal("down", tool.Calls[0]);
        Assert.Equal("up", tool.Calls[^1]);
        Assert.Equal(host.FramesFor(0.5f), tool.Calls.Count(c => c == "drag"));
        // The last drag must already be at the end point, so the release adds no further movement.
        // Target lies there too but gets no call.
        Assert.Equal(3f, follower.LastWorld.X, 3);
        Assert.Empty(target.Calls);
    }

    /// <summary>
    /// A null layer adds no renderer at all, which is not the same as a sprite on the default
    /// layer.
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

    private sealed class FollowPointer : Behaviour
    {
        public Vector2 LastWorld { get; private set; }

        /// <summary>
        /// Needs an active main camera, which ToolOverTarget provides.
        /// </summary>
        public override void OnMouseDrag() => LastWorld = World.MainCamera!.ScreenToWorldPoint(World.Input.MousePosition);
    }
}
