/*
 * Checks when a pedal counts as held, whether by mouse, finger or arrow key. The tests start the
 * driving rig, wait through Arrived() until the pedals can be used, send input to the Race button
 * and read the hold back from the driver's movefront and movebackwerd flags. A frame is stepped
 * after an input before the flags are read, because input takes effect in the frame update.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Game.Vehicles;

namespace Game.Tests.Vehicles;

public sealed class HoldButtonTests
{
    /// <summary>
    /// A screen point away from the pedals; the tests depend on no button lying there.
    /// </summary>
    private static readonly Vector2 Elsewhere = new(640f, 600f);

    private static bool Forward(HeadlessHost host) => host.Driver().movefront;

    [Fact]
    public void A_pointer_holds_from_down_on_the_button_until_up_anywhere()
    {
        var host = DrivingRig.Start().Arrived();
        host.PointerDown(host.ScreenPositionOf(host.Object("Race")));
        host.StepFrame();
        Assert.True(Forward(host));
        // Sliding off does not end the hold: it belongs to the pointer that began it, not to the
        // place where the pointer is now.
        host.PointerMove(Elsewhere);
        host.Run(0.5f);
        Assert.True(Forward(host));
        host.PointerUp();
        host.StepFrame();
        Assert.False(Forward(host));
    }

    [Fact]
    public void A_press_that_begins_elsewhere_does_not_hold_even_when_it_moves_onto_the_button()
    {
        var host = DrivingRig.Start().Arrived();
        host.PointerDown(Elsewhere);
        host.StepFrame();
        host.PointerMove(host.ScreenPositionOf(host.Object("Race")));
        host.Run(0.2f);
        Assert.False(Forward(host));

        // The same rule for touch: finger 3 goes down off the button and then slides onto it.
        host.TouchDown(3, Elsewhere);
        host.StepFrame();
        host.TouchMove(3, host.ScreenPositionOf(host.Object("Race")));
        host.Run(0.2f);
        Assert.False(Forward(host));
    }

    [Fact]
    public void A_finger_holds_its_button_while_another_finger_holds_the_other()
    {
        var host = DrivingRig.Start().Arrived();
        host.TouchDown(1, host.ScreenPositionOf(host.Object("Race")));
        host.StepFrame();
        host.TouchDown(2, host.ScreenPositionOf(host.Object("RightLeftbtn[1]")));
        host.StepFrame();
        Assert.True(Forward(host));
        Assert.True(host.Driver().movebackwerd);

        host.TouchUp(2);
        host.StepFrames(2);
        Assert.True(Forward(host));
        Assert.False(host.Driver().movebackwerd);
        // Finger 1 is lifted away from its button and the hold still ends, so a release is matched
        // by finger and not by position.
        host.TouchUp(1, Elsewhere);
        host.StepFrames(2);
        Assert.False(Forward(host));
    }

    [Fact]
    public void The_arrow_key_holds_too_and_the_hold_ends_when_the_last_holder_lets_go()
    {
        var host = DrivingRig.Start().Arrived();
        var presses = 0;
        host.Get<HoldButton>("Race").OnPress.AddListener(() => presses++);
        host.KeyDown(Key.Right);
        host.StepFrame();
        Assert.True(Forward(host));
        host.PointerDown(host.ScreenPositionOf(host.Object("Race")));
        host.StepFrame();
        // The key began the hold, but the pointer joined before it was released, so the button
        // stays held until the pointer goes up too.
        host.KeyUp(Key.Right);
        host.StepFrame();
        Assert.True(Forward(host));
        host.PointerUp();
        host.StepFrame();
        Assert.False(Forward(host));
        // The pointer came down on a button already held, so it adds a holder without raising
        // OnPress a second time.
        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_button_that_is_not_interactable_starts_no_hold()
    {
        var host = DrivingRig.Start().Arrived();
        // The Button component is added just to switch interaction off; pointer, key and finger
        // are then tried together, and none may start a hold.
        host.Object("Race").AddComponent<Button>().Interactable = false;
        host.PointerDown(host.ScreenPositionOf(host.Object("Race")));
        host.KeyDown(Key.Right);
        host.TouchDown(1, host.ScreenPositionOf(host.Object("Race")));
        host.Run(0.2f);
        Assert.False(Forward(host));
    }
}
