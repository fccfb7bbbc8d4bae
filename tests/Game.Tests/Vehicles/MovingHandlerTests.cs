/*
 * Tests MovingHandler in a small scene built by LoadingTruck instead of a full game scene. The
 * truck drives in from the left, takes one good per tap into its slots, then drives off to the
 * right and a shutter leads to the next scene. ClickOff is true while taps must be ignored, and
 * Cont holds the index of the latest good, starting at -1. Tests move the clock past one stage
 * before they tap for the next.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Cleaning;
using Game.Vehicles;

namespace Game.Tests.Vehicles;

public sealed class MovingHandlerTests
{
    /// <summary>
    /// An empty scene is registered under this number, so the change of scene can be seen without
    /// building the car wash.
    /// </summary>
    private const int AfterShutter = SceneNumbers.CarWash;

    /// <summary>
    /// The truck starts at -14, stops at 0 and leaves for 14. Its collider starts disabled and the
    /// shutter and hand start hidden, so a test can tell that the handler switched them on.
    /// </summary>
    private static HeadlessHost LoadingTruck(int goods = 2) =>
        VehicleRig.Start(
            scene =>
            {
                var shutter = scene.Add("BalckImage").Inactive();
                scene.Add("MudSceneHandler").With<MudSceneHandler>(m => m.BalckImage = shutter);
                var stop = scene.Point("Targetpos", 0f);
                var exit = scene.Point("LastPos", 14f);
                var hand = scene.Add("HandPointer").Inactive();
                var dust = scene.Add("DustPartical").With<ParticleSystem>(p => p.PlayOnAwake = false);
                var truck = scene.Add("Truck").At(-14f, 0f)
                    .With<BoxCollider2D>(b =>
                    {
                        b.Size = new Vector2(4f, 2f);
                        b.Enabled = false;
                    })
                    .With<Animator>(a => a.State("Idle").State("Driving").Toggle("Istrue", "Idle", "Driving"));
                // Goods start tilted by 20 degrees and away from the truck, while the slots are
                // the truck's children. This makes the change of parent, place and angle visible
                // once a good is loaded.
                var items = Enumerable.Range(0, goods).Select(i => scene.Add($"MainItems[{i}]").At(-6f + i, 3f).Rotated(20f)).ToArray();
                var slots = Enumerable.Range(0, goods).Select(i => truck.AddChild($"PlacingItems[{i}]").At(-1f + i, 0.5f)).ToArray();
                truck.With<MovingHandler>(m =>
                {
                    m.Targetpos = stop.Transform;
                    m.LastPos = exit.Transform;
                    m.Speed = 2f;
                    m.MainItems = items;
                    m.PlacingItems = slots;
                    m.DustPartical = dust.GetRequiredComponent<ParticleSystem>();
                    m.HandPointer = hand;
                });
            },
            host => host.World.Scenes.Register(AfterShutter, "AfterShutter", _ => { }));

    private static MovingHandler Handler(HeadlessHost host) => host.Get<MovingHandler>("Truck");

    private static void TapTruck(HeadlessHost host) => host.TapWorld(host.Object("Truck").Position2D);

    [Fact]
    public void The_truck_drives_in_over_six_seconds_and_then_waits_for_taps_with_the_hint()
    {
        var host = LoadingTruck();
        host.StepFrame();
        Assert.True(host.Get<Animator>("Truck").GetBool("Istrue"));
        host.Run(3.1f);
        // Half of the way from -14 to 0 is done about three seconds in, and taps are still
        // refused.
        Assert.Equal(-7f, host.Object("Truck").Transform.Position.X, 1);
        Assert.True(Handler(host).ClickOff);
        host.Run(3.1f);
        Assert.Equal(0f, host.Object("Truck").Transform.Position.X, 3);
        Assert.False(Handler(host).ClickOff);
        Assert.True(host.Object("HandPointer").ActiveSelf);
        Assert.True(host.Get<BoxCollider2D>("Truck").Enabled);
        Assert.False(host.Get<Animator>("Truck").GetBool("Istrue"));
    }

    [Fact]
    public void Taps_before_the_arrival_outside_the_truck_and_while_a_good_is_placed_are_ignored()
    {
        var host = LoadingTruck();
        host.Run(1f);
        TapTruck(host);
        // No good has been taken yet, so the early tap left the index at its starting value.
        Assert.Equal(-1, Handler(host).Cont);

        host.Run(5.5f);
        // The truck's box is 4 by 2 around the origin, reaching from -2 to 2 across and -1 to 1
        // up, so this point misses it.
        host.TapWorld(new Vector2(5f, 3f));
        Assert.Equal(-1, Handler(host).Cont);

        TapTruck(host);
        Assert.Equal(0, Handler(host).Cont);
        Assert.False(host.Object("HandPointer").ActiveSelf);
        // The first good is still on its way, so a second tap must not call the next one.
        TapTruck(host);
        Assert.Equal(0, Handler(host).Cont);

        // By now the good sits in its slot, upright, and the next tap counts again.
        host.Run(0.8f);
        var placed = host.Object("MainItems[0]").Transform;
        Assert.Same(host.Object("PlacingItems[0]").Transform, placed.Parent);
        Assert.Equal(host.Object("PlacingItems[0]").Transform.Position.X, placed.Position.X, 3);
        Assert.Equal(0f, placed.EulerAngles.Z, 2);
        Assert.True(host.Get<ParticleSystem>("DustPartical").IsPlaying);
        TapTruck(host);
        Assert.Equal(1, Handler(host).Cont);
    }

    [Fact]
    public void The_last_good_sends_the_truck_off_and_the_shutter_opens_onto_the_next_scene()
    {
        var host = LoadingTruck();
        host.Run(6.5f);
        TapTruck(host);
        // One second is enough for the first good to land; a sooner tap would be ignored and the
        // truck would never be full.
        host.Run(1f);
        TapTruck(host);
        host.Run(0.25f);
        Assert.True(Handler(host).ClickOff);
        // A little over two seconds after the last tap the truck is still at its stop; 2.2 seconds
        // later it has reached the exit.
        host.Run(1.9f);
        Assert.Equal(0f, host.Object("Truck").Transform.Position.X, 2);
        host.Run(2.2f);
        Assert.Equal(14f, host.Object("Truck").Transform.Position.X, 2);
        // The second slot lies at the truck's middle, so a good that travels along ends near x =
        // 14, while one left behind would stay far to the left.
        Assert.True(host.Object("MainItems[1]").Transform.Position.X > 10f);

        host.Run(1.1f);
        Assert.True(host.Object("BalckImage").ActiveSelf);
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveSceneIndex == AfterShutter, 2.5f));
    }
}
