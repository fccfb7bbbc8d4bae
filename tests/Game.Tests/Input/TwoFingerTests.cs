using System.Numerics;
using Engine.Hosting;
using Game.Tests.Vehicles;
using Game.Tests.Workshop;
using Game.Workshop;

namespace Game.Tests.Input;

/// <summary>
/// Two fingers at once, as a child plays on a touch screen: both pedals held, and a drag made
/// while another finger rests on the screen. The first finger to press stands in for the mouse
/// (the engine's pointer); the others are touches only.
/// </summary>
public sealed class TwoFingerTests
{
    /// <summary>A spot on the road with nothing to press.</summary>
    private static readonly Vector2 OnTheRoad = new(640f, 420f);

    public static TheoryData<bool> LiftOrders => [true, false];

    [Theory]
    [MemberData(nameof(LiftOrders))]
    public void Both_pedals_held_at_once_each_lets_go_on_its_own_finger(bool forwardLiftsFirst)
    {
        var host = DrivingRig.Start().Arrived();
        var forward = host.ScreenPositionOf(host.Object("Race"));
        var backward = host.ScreenPositionOf(host.Object("RightLeftbtn[1]"));

        host.PointerDown(forward);
        host.TouchDown(1, forward);
        host.StepFrame();
        host.TouchDown(2, backward);
        host.Run(0.5f);
        Assert.True(host.Driver().movefront);
        Assert.True(host.Driver().movebackwerd);

        if (forwardLiftsFirst)
        {
            host.PointerUp();
            host.TouchUp(1);
        }
        else
        {
            host.TouchUp(2);
        }

        host.StepFrames(2);
        Assert.Equal(!forwardLiftsFirst, host.Driver().movefront);
        Assert.Equal(forwardLiftsFirst, host.Driver().movebackwerd);
        var x = host.Truck().Position.X;
        host.Run(0.5f);
        Assert.True(forwardLiftsFirst ? host.Truck().Position.X < x : host.Truck().Position.X > x);
    }

    [Fact]
    public void A_part_dragged_into_its_slot_snaps_while_another_finger_rests_on_the_workshop()
    {
        var a = AssemblyHost.Start(0);
        var cabin = a.Part("truck_cabin");
        a.Host.TouchDown(7, new Vector2(40f, 40f));
        a.Host.StepFrame();

        a.Drop("truck_cabin", "truck_cabin");
        a.Host.Run(0.3f);

        Assert.Equal(1, DragSystemForTruckMaking.Counter);
        Assert.Equal(a.Slot("truck_cabin").Transform.Position.X, cabin.Transform.Position.X, 3);
        a.Host.TouchUp(7);
        a.Host.StepFrames(2);
        Assert.Equal(1, DragSystemForTruckMaking.Counter);
    }

    [Fact]
    public void A_resting_finger_that_lifts_mid_drag_does_not_drop_the_held_part()
    {
        var a = AssemblyHost.Start(0);
        var cabin = a.Part("truck_cabin");
        a.Host.TouchDown(7, OnTheRoad);
        a.HoldOver("truck_cabin", "truck_cabin");
        a.Host.TouchUp(7);
        a.Host.StepFrames(3);
        Assert.Equal(0, DragSystemForTruckMaking.Counter);

        a.Host.PointerUp();
        a.Host.Run(0.3f);
        Assert.Equal(1, DragSystemForTruckMaking.Counter);
        Assert.Equal(a.Slot("truck_cabin").Transform.Position.Y, cabin.Transform.Position.Y, 3);
    }
}
