/*
 * Exercises the press, drag, release and return cycle shared by the draggable hospital tools, on a
 * small bench scene instead of the full game. Each test builds a ToolBench with a tool at Rest,
 * drives the pointer through Press, MoveTo and Release, then runs the host for the length of the
 * return. The GameManager flags Tapped and ForUI act as gates that are read when the press
 * happens, so tests set them just before pressing. Results are read from the tool's position,
 * layer, collider and raised events.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Tweens;
using Game.Frame;
using Game.Hospital;

using Game.Tools;

namespace Game.Tests.Hospital;

public sealed class DraggableToolTests
{
    private static readonly Vector2 Rest = new(-3f, -1f);

    /// <summary>
    /// The handlers are attached once the bench is built, so the list holds only what the test's
    /// own pointer actions raise, in the order they happen.
    /// </summary>
    private static (ToolBench Bench, DragForGlassesMiniGame Tool, List<string> Events) Glasses(float z = 0f)
    {
        var bench = ToolBench.Build(scene => ToolBench.AddTool<DragForGlassesMiniGame>(scene, "Glasses", Rest.X, Rest.Y, z));
        var tool = bench.Get<DragForGlassesMiniGame>("Glasses");
        var events = new List<string>();
        tool.ActionDownEvent += () => events.Add("down");
        tool.ActionMoveEvent += () => events.Add("move");
        tool.ActionUpEvent += () => events.Add("up");
        return (bench, tool, events);
    }

    [Fact]
    public void A_press_gate_stops_the_press_silently_and_a_later_press_works()
    {
        var (bench, tool, events) = Glasses();
        GameManager.Instance.Tapped = true;
        bench.Press(Rest);
        bench.MoveTo(Rest + new Vector2(2f, 0f));
        bench.Release();
        Assert.Empty(events);
        Assert.Equal(new Vector3(Rest, 0f), tool.Transform.Position);
        Assert.Equal(ToolLayers.UILayer, ToolBench.LayerOf(tool.SceneObject));
        Assert.True(tool.GetComponent<BoxCollider2D>()!.Enabled);

        // The same bench is pressed again with the gate down, which shows that the refused press
        // left no state behind to block the next one.
        GameManager.Instance.Tapped = false;
        bench.Press(Rest);
        Assert.True(tool.IsHeld);
        Assert.Equal(["down"], events);
    }

    [Fact]
    public void A_held_tool_follows_the_pointer_at_its_grab_offset_on_its_press_layer_with_all_its_sprites()
    {
        var (bench, tool, events) = Glasses();
        // Pressing 0.4 right of and 0.3 below the middle makes the grab offset matter: a tool that
        // jumped its middle to the pointer would end 0.4 and 0.3 away from the expected (0, 0.5).
        var corner = Rest + new Vector2(0.4f, -0.3f);
        bench.Press(corner);
        Assert.Equal(ToolLayers.CanvasLayer, ToolBench.LayerOf(tool.SceneObject));
        Assert.Equal(ToolLayers.CanvasLayer, ToolBench.LayerOf(bench.Object("Shine")));

        bench.MoveTo(corner + new Vector2(3f, 1.5f));
        var p = tool.Transform.Position;
        Assert.Equal(Rest.X + 3f, p.X, 3);
        Assert.Equal(Rest.Y + 1.5f, p.Y, 3);
        Assert.Equal(["down", "move"], events);
    }

    [Fact]
    public void A_release_sends_the_tool_home_in_one_second_with_its_collider_off_so_it_cannot_be_taken_on_the_way()
    {
        var (bench, tool, events) = Glasses();
        var collider = tool.GetComponent<BoxCollider2D>()!;
        bench.Press(Rest);
        bench.MoveTo(Rest + new Vector2(4f, 0f));
        bench.Release();
        Assert.False(collider.Enabled);
        Assert.Equal(ToolLayers.UILayer, ToolBench.LayerOf(tool.SceneObject));
        Assert.Equal(["down", "move", "up"], events);

        bench.Host.Run(0.5f);
        var halfway = tool.Transform.Position;
        // The wide range, -2.9 to 0.9 in x, only demands that the tool is under way and leaves its
        // easing open.
        Assert.InRange(halfway.X, Rest.X + 0.1f, Rest.X + 3.9f);
        bench.Press(new Vector2(halfway.X, halfway.Y));
        Assert.False(tool.IsHeld);
        bench.Release();

        // With the 0.5 s already run this makes 1.05 s, just past the one-second return, so
        // position and collider are both restored.
        bench.Host.Run(0.55f);
        Assert.Equal(new Vector3(Rest, 0f), tool.Transform.Position);
        Assert.True(collider.Enabled);
        bench.Press(Rest);
        Assert.True(tool.IsHeld);
    }

    [Fact]
    public void Dragging_puts_the_tool_at_z_0_and_the_return_gives_back_its_rest_depth()
    {
        var (bench, tool, _) = Glasses(z: 4f);
        bench.Press(Rest);
        bench.MoveTo(Rest + new Vector2(1f, 1f));
        Assert.Equal(0f, tool.Transform.Position.Z);
        bench.Release();
        bench.Host.Run(1.1f);
        Assert.Equal(4f, tool.Transform.Position.Z);
    }

    [Fact]
    public void The_pain_machine_keeps_its_depth_while_dragged()
    {
        var bench = ToolBench.Build(scene => ToolBench.AddTool<DragMachinePain>(scene, "Machine", Rest.X, Rest.Y, 4f));
        var machine = bench.Get<DragMachinePain>("Machine");
        bench.Press(Rest);
        bench.MoveTo(Rest + new Vector2(1f, 1f));
        Assert.Equal(4f, machine.Transform.Position.Z);
        Assert.Equal(Rest.X + 1f, machine.Transform.Position.X, 3);
    }

    [Fact]
    public void A_press_pauses_an_idle_bounce_for_good()
    {
        var (bench, tool, _) = Glasses();
        // The endless yoyo never finishes by itself, so a pause after the press can only come from
        // the press.
        var bounce = tool.Transform.LocalMoveYTo(Rest.Y + 0.3f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        bench.Host.Run(0.2f);
        var pressedAt = tool.Transform.Position;
        bench.Press(new Vector2(pressedAt.X, pressedAt.Y));
        Assert.True(bounce.IsPaused);
        bench.Release();
        bench.Host.Run(3f);
        Assert.True(bounce.IsPaused);
        // Home is where the tool was when pressed, part of the way up the bounce, and not Rest.
        Assert.Equal(pressedAt, tool.Transform.Position);
    }

    [Fact]
    public void A_gated_press_picks_nothing_up_so_its_release_sends_nothing_anywhere()
    {
        var bench = ToolBench.Build(scene => ToolBench.AddTool<DragForBP>(scene, "Cuff", Rest.X, Rest.Y));
        var cuff = bench.Get<DragForBP>("Cuff");
        GameManager.Instance.ForUI = true;
        bench.Press(Rest);
        // The gate drops before the move and the release, so only the refusal at press time can
        // keep the cuff still.
        GameManager.Instance.ForUI = false;
        bench.MoveTo(Rest + new Vector2(2f, 2f));
        bench.Release();
        bench.Host.Run(1.2f);
        Assert.Equal(new Vector3(Rest, 0f), cuff.Transform.Position);
        Assert.True(cuff.GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void The_return_reports_no_contact_with_a_target_it_passes()
    {
        var bench = ToolBench.Build(scene =>
        {
            ToolBench.AddTool<DragForBP>(scene, "Cuff", Rest.X, Rest.Y);
            ToolBench.AddTarget(scene, "Arm", InstrumentTool.PatientTag, 0f, -1f);
        });
        var cuff = bench.Get<DragForBP>("Cuff");
        bench.Press(Rest);
        // The drag goes up and round the arm at (0, -1), then down to (3, -1). The way home to
        // (-3, -1) runs along y = -1 through the arm's centre, so a contact could only come from
        // the return.
        bench.MoveTo(new Vector2(0f, 2f));
        bench.MoveTo(new Vector2(3f, -1f));
        bench.Release();
        bench.Host.Run(1.2f);
        Assert.False(bench.Theatre.CheckForBP);
        Assert.Equal(new Vector3(Rest, 0f), cuff.Transform.Position);
    }
}
