/*
 * Tests the scripted drives of the truck controllers and the ambulance: arrival, the back-up and
 * work cycle, and the waits in between. The scenes are built with VehicleRig from named points,
 * and EdgeTruck supplies the shared layout for the controllers that stop relative to the screen
 * edge. In these behaviours Speed and its relatives are durations in seconds, so a larger number
 * means a slower drive. The start wait runs on real time and the drive on game time, so run
 * lengths are the wait plus the drive plus a small margin.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Frame;
using Game.Vehicles;

namespace Game.Tests.Vehicles;

public sealed class TruckControlTests
{
    private const float LeftEdge = -80f / 9f;

    /// <summary>
    /// The buttons and panel start inactive, so seeing them later proves that the controller showed
    /// them. The truck's y of -2 and z of 3 are there to show that the drive changes x alone.
    /// </summary>
    private static HeadlessHost EdgeTruck<T>(float speed, Action<T>? configure = null) where T : EdgeTruckControl, new() =>
        VehicleRig.Start(scene =>
        {
            var forward = scene.Add("RightLeftbtn[0]").Inactive();
            var backward = scene.Add("RightLeftbtn[1]").Inactive();
            var panel = scene.Add("controller").Inactive();
            var dust = scene.Add("Dustparticals");
            var back = scene.Point("TruckStartingPoint", -12f);
            var end = scene.Point("Ending", 14f);
            var second = scene.Point("SeconndShiftStartingPoint", -14f, 1f);
            var wheel = scene.Add("Wheel").With<RotateObject>();
            scene.Add("Truck").At(-20f, -2f, 3f).With<T>(t =>
            {
                t.Speed = speed;
                t.BackworkdSpeed = 1f;
                t.WorkingSpeed = 2f;
                t.RightLeftbtn = [forward, backward];
                t.controller = panel;
                t.Dustparticals = dust;
                t.TruckStartingPoint = back.Transform;
                t.Ending = end.Transform;
                t.SeconndShiftStartingPoint = second.Transform;
                t.Wheels = [wheel.GetRequiredComponent<RotateObject>()];
                configure?.Invoke(t);
            });
        });

    /// <summary>
    /// True when both buttons and the panel are showing, so a partly shown set counts as hidden.
    /// </summary>
    private static bool ControlsShown(HeadlessHost host) =>
        host.Object("RightLeftbtn[0]").ActiveSelf && host.Object("RightLeftbtn[1]").ActiveSelf && host.Object("controller").ActiveSelf;

    [Fact]
    public void TruckControl1_measures_the_screen_edges_and_drives_in_linearly_to_the_left_edge()
    {
        var host = EdgeTruck<TruckControl1>(speed: 2f);
        host.StepFrame();
        // The view is 10 units high at 16:9, so its edges lie at plus and minus 80 / 9 in x and
        // its bottom at -5.
        Assert.Equal(LeftEdge, GameManager.Instance.Left.X, 3);
        Assert.Equal(-LeftEdge, GameManager.Instance.Right.X, 3);
        Assert.Equal(-5f, GameManager.Instance.Right.Y, 3);
        Assert.Same(host.Get<TruckControl1>("Truck"), TruckControl1.Instance);

        var truck = host.Object("Truck").Transform;
        // A 0.3 second wait and one second of a two second drive put the truck halfway between -20
        // and -8.89, at about -14.44. An eased drive would not in general pass through every such
        // point on time, but a linear one does.
        host.Run(0.3f + 1f);
        Assert.Equal((-20f + LeftEdge) / 2f, truck.Position.X, 1);
        Assert.False(ControlsShown(host));
        host.Run(1.05f);
        Assert.Equal(LeftEdge, truck.Position.X, 3);
        Assert.Equal(-2f, truck.Position.Y);
        Assert.Equal(3f, truck.Position.Z);
        Assert.True(ControlsShown(host));
        Assert.True(host.Get<TruckControl1>("Truck").ControlEnable);
        Assert.False(GameManager.Instance.TireRotation);
    }

    /// <summary>
    /// A duration of 0 puts the truck at the edge as soon as the drive begins, which leaves the 0.3
    /// second wait to be measured alone, between 0.28 and 0.33.
    /// </summary>
    [Fact]
    public void With_no_drive_time_the_controls_show_once_the_real_time_wait_is_over()
    {
        var host = EdgeTruck<TruckControl1>(speed: 0f);
        host.Run(0.28f);
        Assert.False(ControlsShown(host));
        host.Run(0.05f);
        Assert.True(ControlsShown(host));
        Assert.Equal(LeftEdge, host.Object("Truck").Transform.Position.X, 3);
    }

    [Fact]
    public void The_start_wait_is_real_time_so_a_stopped_game_still_ends_it_but_the_drive_waits_for_the_game()
    {
        var host = EdgeTruck<TruckControl1>(speed: 1f);
        var truck = host.Object("Truck").Transform;
        // With the time scale at 0 the wait still ends and the tween is created, but the tween
        // cannot advance. The truck stays at -20 until the scale returns to 1, then needs its full
        // second.
        host.World.Clock.TimeScale = 0f;
        host.Run(0.28f);
        Assert.False(host.World.Tweens.IsTweening(truck));
        host.Run(0.05f);
        Assert.True(host.World.Tweens.IsTweening(truck));
        host.Run(2f);
        Assert.Equal(-20f, truck.Position.X);
        Assert.False(ControlsShown(host));
        host.World.Clock.TimeScale = 1f;
        host.Run(1.05f);
        Assert.True(ControlsShown(host));
    }

    /// <summary>
    /// The target's world x of 5 is used as a local x. Under a parent at x 3 the ambulance
    /// therefore ends at world x 8, not at the target, and the target's y of 4 is ignored.
    /// </summary>
    [Fact]
    public void Way_points_give_the_world_x_that_the_local_x_is_set_to()
    {
        var host = VehicleRig.Start(scene =>
        {
            var parent = scene.Add("Trailer").At(3f, 1f);
            var target = scene.Point("TargetPoints", 5f, 4f);
            parent.AddChild("Ambulance").At(0f, -1f).With<AiforAmbulance>(a =>
            {
                a.Player = a.SceneObject;
                a.TargetPoints = target.Transform;
                a.Speed = 1;
            });
        });
        host.Run(1.2f);
        var ambulance = host.Object("Ambulance").Transform;
        Assert.Equal(5f, ambulance.LocalPosition.X, 3);
        Assert.Equal(8f, ambulance.Position.X, 3);
        Assert.Equal(-1f, ambulance.LocalPosition.Y);
    }

    [Fact]
    public void TruckControl2_stops_15_units_right_of_the_left_edge_and_puts_its_dust_away()
    {
        var host = EdgeTruck<TruckControl2>(speed: 1f);
        host.Run(1.4f);
        // The stop is -8.89 + 15, about 6.11.
        Assert.Equal(LeftEdge + 15f, host.Object("Truck").Transform.Position.X, 3);
        Assert.False(host.Object("Dustparticals").ActiveSelf);
        Assert.True(ControlsShown(host));
        Assert.Same(host.Get<TruckControl2>("Truck"), TruckControl2.Instance);
        // Each controller class keeps its own Instance, so starting the second leaves the first
        // one's empty.
        Assert.Null(TruckControl1.Instance);
    }

    [Fact]
    public void The_back_and_work_cycle_backs_up_works_across_jumps_to_the_second_start_and_drives_in_again()
    {
        var host = EdgeTruck<TruckControl1>(speed: 1f);
        host.Run(1.4f);
        var control = host.Get<TruckControl1>("Truck");
        var truck = host.Object("Truck").Transform;
        var wheel = host.Get<RotateObject>("Wheel");
        // The dust is switched off by hand so that the check after backing up can show the cycle
        // switching it on.
        host.Object("Dustparticals").SetActive(false);

        // Starting the cycle takes control away at once and sets the wheels to turn backwards,
        // before any time has passed.
        control.BacWordTostart(null);
        Assert.False(control.ControlEnable);
        Assert.True(GameManager.Instance.TireRotation);
        Assert.True(wheel.Back);
        Assert.False(wheel.Front);

        // Backing up takes one second and ends at TruckStartingPoint, where the wheels change
        // direction for the work drive.
        host.Run(1f);
        Assert.Equal(-12f, truck.Position.X, 3);
        Assert.True(wheel.Front);
        Assert.False(wheel.Back);
        Assert.True(host.Object("Dustparticals").ActiveSelf);
        Assert.False(GameManager.Instance.MudCollition);

        // The two second work drive to Ending has finished and the truck has jumped to the second
        // start, taking that point's y of 1 as well as its x. Control stays off until it has
        // driven in again.
        host.Run(2.02f);
        Assert.Equal(-14f, truck.Position.X, 3);
        Assert.Equal(1f, truck.Position.Y, 3);
        Assert.True(GameManager.Instance.MudCollition);
        Assert.False(control.ControlEnable);

        host.Run(1.4f);
        Assert.Equal(LeftEdge, truck.Position.X, 3);
        Assert.True(control.ControlEnable);
    }

    [Fact]
    public void TruckControl_starts_its_cycle_once_when_the_pointer_is_held_after_it_arrived()
    {
        var host = VehicleRig.Start(scene =>
        {
            // The first arrival ends at TargetPosition, x 0, and the cycle's second drive ends at
            // the mid point, x 2, so the final position tells which of the two took place last.
            var target = scene.Point("TargetPosition", 0f);
            var mid = scene.Point("MidPointBeforControlSecondShift", 2f);
            var back = scene.Point("TruckStartingPoint", -5f);
            var end = scene.Point("Ending", 10f);
            var second = scene.Point("SeconndShiftStartingPoint", -12f);
            scene.Add("Truck").At(-12f, 0f).With<TruckControl>(t =>
            {
                t.TargetPosition = target.Transform;
                t.MidPointBeforControlSecondShift = mid.Transform;
                t.TruckStartingPoint = back.Transform;
                t.Ending = end.Transform;
                t.SeconndShiftStartingPoint = second.Transform;
                t.Speed = 1f;
                t.BackworkdSpeed = 1f;
                t.WorkingSpeed = 1f;
            });
        });
        host.StepFrame();
        Assert.True(GameManager.Instance.TireRotation);
        host.Run(1.4f);
        var control = host.Get<TruckControl>("Truck");
        Assert.True(control.ControlEnable);
        Assert.False(GameManager.Instance.TireRotation);

        // The pointer stays down for the whole cycle, yet the log may hold a single start message.
        // A start on each held frame would fill the log and restart the drive.
        host.PointerDown(new System.Numerics.Vector2(100f, 100f));
        host.Run(3f);
        Assert.Single(host.World.Log.Recent, e => e.Message == "Print Yes");
        host.PointerUp();
        host.Run(0.5f);
        Assert.Equal(2f, host.Object("Truck").Transform.Position.X, 3);
        Assert.True(control.ControlEnable);
    }

    [Fact]
    public void AiforAmbulance_waits_its_real_seconds_then_drives_once_and_stops_the_siren_loop()
    {
        var host = VehicleRig.Start(scene =>
        {
            var target = scene.Point("TargetPoints", 4f);
            scene.Add("Ambulance").At(-10f, 0f).With<AiforAmbulance>(a =>
            {
                a.Player = a.SceneObject;
                a.TargetPoints = target.Transform;
                a.Speed = 2;
                a.BeforeMovingTime = 1;
            });
        });
        var siren = SoundManager.instance!.loopSource2!;
        SoundManager.instance.PlayLoop2(SoundManager.instance.Bank(5));
        // Game time is stopped to show that the one second wait uses real time. The wheels are
        // already set to turn, while the ambulance is still at -10.
        host.World.Clock.TimeScale = 0f;
        host.Run(1.05f);
        Assert.True(GameManager.Instance.TireRotation);
        Assert.Equal(-10f, host.Object("Ambulance").Transform.Position.X);
        host.World.Clock.TimeScale = 1f;
        // One second into a two second drive from -10 to 4 is the midpoint, -3. The siren must
        // still be playing there and stop on arrival.
        host.Run(1f);
        Assert.Equal(-3f, host.Object("Ambulance").Transform.Position.X, 1);
        Assert.True(siren.IsPlaying);
        host.Run(1.05f);
        Assert.Equal(4f, host.Object("Ambulance").Transform.Position.X, 3);
        Assert.False(GameManager.Instance.TireRotation);
        Assert.False(siren.IsPlaying);
    }
}
