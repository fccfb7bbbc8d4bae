/*
 * Drives a TouchScreen by hand and checks what reaches the engine's input as touches and as the
 * mouse. Each frame goes through Step: the fingers change first, Write then passes them to the
 * world's InputSystem, and StepFrame runs the frame. Expected positions are window points put
 * through the same Letterbox, so they compare in logical coordinates. xUnit makes a new instance
 * for each test, so the host and the screen start fresh.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop.Display;
using Engine.Desktop.Input;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Desktop.Tests;

public sealed class TouchScreenTests
{
    private static readonly Vector2 Window = new(1280f, 720f);
    private static readonly Letterbox Frame = Letterbox.Fit(1280, 720);

    private readonly HeadlessHost host = new(new WorldOptions { ThrowBehaviourExceptions = true });
    private readonly TouchScreen screen = new(startActive: false);

    private InputSystem Input => host.World.Input;

    private void Step(Action<TouchScreen> fingers)
    {
        fingers(screen);
        // Written before the frame runs, so that the touches and phases the asserts read belong to
        // this step.
        screen.Write(Input, Frame, Window);
        host.StepFrame();
    }

    /// <summary>
    /// Touch is a struct, so without the cast to a nullable a missing finger would come back as a
    /// default touch instead of null.
    /// </summary>
    private Touch? Finger(int id) => Input.Touches.Where(t => t.FingerId == id).Cast<Touch?>().FirstOrDefault();

    [Fact]
    public void Two_fingers_are_two_touches_and_the_first_one_is_the_mouse()
    {
        Step(s => s.Touch(1, new Vector2(100f, 600f)));
        Step(s => s.Touch(1, new Vector2(100f, 600f)));
        Step(s => s.Touch(2, new Vector2(1100f, 620f)));

        Assert.Equal(2, Input.TouchCount);
        Assert.Equal(Frame.ToLogical(new Vector2(100f, 600f), out _), Finger(1)!.Value.Position);
        Assert.Equal(Frame.ToLogical(new Vector2(1100f, 620f), out _), Finger(2)!.Value.Position);
        Assert.True(Input.GetMouseButton(0));
        Assert.True(screen.Active);
    }

    [Fact]
    public void A_new_finger_takes_the_mouse_from_one_that_rests_on_nothing_and_drags_with_it()
    {
        Step(s => s.Touch(1, new Vector2(100f, 600f)));
        Step(s => s.Touch(2, new Vector2(600f, 300f)));
        Assert.Equal(Frame.ToLogical(new Vector2(600f, 300f), out _), Input.MousePosition);
        Assert.True(Input.GetMouseButton(0));

        Step(s => s.Touch(2, new Vector2(700f, 320f)));
        // Finger 1 moves last, yet the mouse stays at finger 2's point: moving a finger does not
        // take the pointer back.
        Step(s => s.Touch(1, new Vector2(110f, 600f)));
        Assert.Equal(Frame.ToLogical(new Vector2(700f, 320f), out _), Input.MousePosition);

        // The resting finger lifting leaves the drag held; the dragging one lifting ends it.
        Step(s => s.Lift(1));
        Assert.True(Input.GetMouseButton(0));
        Step(s => s.Lift(2));
        Assert.False(Input.GetMouseButton(0));
    }

    /// <summary>
    /// The far edges are already outside: x = 1280 and y = 720 count as lifted, just as negative
    /// values do.
    /// </summary>
    [Theory]
    [InlineData(-1f, 300f)]
    [InlineData(1280f, 300f)]
    [InlineData(600f, -5f)]
    [InlineData(600f, 720f)]
    public void A_finger_that_leaves_the_window_counts_as_lifted(float x, float y)
    {
        Step(s => s.Touch(1, new Vector2(600f, 300f)));
        Step(s => s.Touch(1, new Vector2(x, y)));

        Assert.Equal(TouchPhase.Ended, Finger(1)!.Value.Phase);
        Assert.False(Input.GetMouseButton(0));

        // Coming back in before it is lifted does not press again; after the lift a new touch does.
        Step(s => s.Touch(1, new Vector2(600f, 300f)));
        Assert.Null(Finger(1));
        // The lift and the new touch fall in one step, and the touch still reports Began in that
        // same frame.
        Step(s =>
        {
            s.Lift(1);
            s.Touch(1, new Vector2(500f, 300f));
        });
        Assert.Equal(TouchPhase.Began, Finger(1)!.Value.Phase);
    }

    [Fact]
    public void Touch_screen_mode_is_on_when_asked_for_or_from_the_first_finger()
    {
        Assert.True(new TouchScreen(startActive: true).Active);
        Assert.False(screen.Active);
        Step(s => s.Touch(4, new Vector2(10f, 10f)));
        Assert.True(screen.Active);
    }

    [Fact]
    public void Letting_go_of_everything_lifts_every_finger_and_the_mouse()
    {
        Step(s =>
        {
            s.Touch(1, new Vector2(100f, 100f));
            s.Touch(2, new Vector2(200f, 100f));
        });
        // ReleaseAll is handed the input itself, so the frame is stepped directly instead of
        // through Step.
        screen.ReleaseAll(Input);
        host.StepFrame();

        Assert.All(Input.Touches, t => Assert.Equal(TouchPhase.Canceled, t.Phase));
        Assert.False(Input.GetMouseButton(0));
        Assert.False(screen.DrivesPointer);
    }
}
