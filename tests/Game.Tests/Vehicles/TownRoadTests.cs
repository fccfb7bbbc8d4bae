/*
 * Drives the town road headlessly and checks the way from the first press of forward to the change
 * of scene. Tests build a host through Road, which hands the entry to the scene through
 * GameManager.Instance.SelectionHandler. Those that press keys themselves first wait until "Race"
 * can be found, then hold or release Right and let simulated time pass. Results are read from
 * objects looked up by exact name, so renaming an object in the scene breaks these tests.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Game.Frame;
using Game.Scenes.Vehicles;
using Game.Vehicles;

namespace Game.Tests.Vehicles;

public sealed class TownRoadTests
{
    /// <summary>
    /// World x of about 8.89. The finish is measured from it, at 8.89 + 6 = 14.89, and so is the
    /// point where the truck's rear leaves the view.
    /// </summary>
    private const float RightEdge = 80f / 9f;

    private static HeadlessHost Road(int entry)
    {
        var host = GameHost.Create();
        // The level ends by switching to this scene number, so something must be registered under
        // it; an existing registration is kept.
        if (!host.World.Scenes.IsRegistered(SceneNumbers.CarWash))
        {
            host.World.Scenes.Register(SceneNumbers.CarWash, "CarWash", _ => { });
        }

        // Set before Start, so that the choice is in place when the scene starts; the step after
        // it runs one frame before a test looks anything up.
        GameManager.Instance.SelectionHandler = entry;
        host.Start(TownRoadScene.BuildIndex);
        host.StepFrame();
        return host;
    }

    /// <summary>
    /// Throws with the missing name, so a lost or inactive object fails here and not later as a
    /// null reference.
    /// </summary>
    private static SceneObject Active(HeadlessHost host, string name) =>
        host.World.Find(name) ?? throw new InvalidOperationException($"No active object '{name}'.");

    /// <summary>
    /// The callback collects time and x while forward is on, and the speed is the distance between
    /// the first and last sample over the time between them.
    /// </summary>
    [Fact]
    public void A_script_holding_forward_from_the_start_drives_at_2_5_and_ends_6_past_the_edge_into_the_car_wash()
    {
        var host = Road(0);
        var commands = ScriptPlay.Load("drive-to-finish.txt");
        Transform? truck = null;
        var samples = new List<(float At, float X)>();
        float? blackAt = null;
        float? stoppedAt = null;
        var runner = host.Play(commands, 20f, () =>
        {
            // Once the next scene is active the road's objects no longer count, so the values
            // gathered so far are left alone.
            if (host.World.Scenes.ActiveSceneIndex != TownRoadScene.BuildIndex)
            {
                return;
            }

            truck ??= Active(host, "Truck").Transform;
            // The pattern also fails when the object or its component is missing, so such frames
            // add no sample.
            if (host.World.Find("ButtonEventControlledMovement")?.GetComponent<ButtonEventControlledMovement>() is { movefront: true })
            {
                samples.Add((host.World.Clock.Time, truck.Position.X));
            }

            // The null check keeps the first frame with the black screen; later frames would
            // overwrite the stopping time and place.
            if (blackAt is null && host.World.Find("Blackscreen") is not null)
            {
                blackAt = host.World.Clock.Time;
                stoppedAt = truck.Position.X;
            }
        });

        Assert.Null(runner.Failure);
        Assert.Equal(SceneNumbers.CarWash, host.World.Scenes.ActiveSceneIndex);
        var (firstAt, firstX) = samples[0];
        var (lastAt, lastX) = samples[^1];
        // Compared after rounding to one decimal: 2.46 would pass as 2.5, 2.44 would not.
        Assert.Equal(2.5f, (lastX - firstX) / (lastAt - firstAt), 1);
        // The truck may overshoot by 0.05, the distance it covers in 0.02 s at 2.5 units a second.
        Assert.InRange(stoppedAt!.Value, RightEdge + 6f, RightEdge + 6.05f);
        // Forward is last seen on one step before the black screen appears.
        Assert.Equal(blackAt!.Value, lastAt + host.Step, 2);
    }

    [Fact]
    public void The_level_ends_one_and_a_half_seconds_after_the_black_screen()
    {
        var host = Road(0);
        Assert.True(host.RunUntil(() => host.World.Find("Race") is not null, 4f));
        host.KeyDown(Key.Right);
        Assert.True(host.RunUntil(() => host.World.Find("Blackscreen") is not null, 12f));
        Assert.False(host.World.Find("rightSide") is not null);
        Assert.False(host.World.Find("leftSide") is not null);
        // The two runs bracket the delay: still on the road after 1.45 s, in the car wash after
        // 1.55 s.
        host.Run(1.45f);
        Assert.Equal(TownRoadScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        host.Run(0.1f);
        Assert.Equal(SceneNumbers.CarWash, host.World.Scenes.ActiveSceneIndex);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Once_the_truck_is_out_of_sight_the_pedals_and_arrows_go_and_it_rolls_on_to_the_finish_by_itself(int entry)
    {
        var host = Road(entry);
        Assert.True(host.RunUntil(() => host.World.Find("Race") is not null, 4f));
        var truck = Active(host, "Truck").Transform;
        host.KeyDown(Key.Right);
        Assert.True(host.RunUntil(() => host.World.Find("controller") is null, 12f));
        // The truck's position is not the middle of its body, so the offset is added before half
        // the width is taken off to get the rear end.
        var rear = truck.Position.X + DrivingSetUp.BodyOffset - (DrivingSetUp.VehicleWidth / 2f);
        Assert.InRange(rear, RightEdge, RightEdge + 0.1f);
        Assert.Null(host.World.Find("rightSide"));
        Assert.Null(host.World.Find("leftSide"));
        Assert.Null(host.World.Find("Blackscreen"));

        // With the key up, only the truck's own rolling can bring it to the finish, and it must
        // stop in the same range as when forward is held.
        host.KeyUp(Key.Right);
        Assert.True(host.RunUntil(() => host.World.Find("Blackscreen") is not null, 3f));
        Assert.InRange(truck.Position.X, RightEdge + 6f, RightEdge + 6.05f);
        Assert.Null(host.World.Find("controller"));
    }

    /// <summary>
    /// Entries 0, 1 and 7 share the first set-up, while 4 has its own.
    /// </summary>
    [Theory]
    [InlineData(0, "TotalTrucks[0]")]
    [InlineData(1, "TotalTrucks[0]")]
    [InlineData(4, "TotalTrucks[4]")]
    [InlineData(7, "TotalTrucks[0]")]
    public void The_chosen_entry_picks_its_set_up(int entry, string shown)
    {
        var host = Road(entry);
        Assert.NotNull(host.World.Find(shown));
        // AllObjects also yields inactive objects, so the filter on ActiveSelf is what proves that
        // exactly one set-up is switched on.
        Assert.Single(host.World.AllObjects(), o => o.Name.StartsWith("TotalTrucks[", StringComparison.Ordinal) && o.ActiveSelf);
    }

    [Fact]
    public void Driving_starts_the_wheels_the_dust_the_driver_and_the_engine_pitch()
    {
        var host = Road(0);
        Assert.True(host.RunUntil(() => host.World.Find("Race") is not null, 4f));
        var wheel = Active(host, "Wheel[0]").Transform;
        var before = wheel.LocalEulerAngles.Z;
        host.KeyDown(Key.Right);
        host.Run(0.6f);
        // Rolling forward lowers the z angle, so it must fall by more than 100 degrees within 0.6
        // s.
        Assert.True(wheel.LocalEulerAngles.Z < before - 100f);
        Assert.NotNull(host.World.Find("Dustparticals"));
        Assert.NotNull(host.World.Find("FallingPartical"));
        Assert.Equal("Driving", Active(host, "Driver").GetRequiredComponent<Animator>().CurrentState);
        Assert.Equal(1.5f, SoundManager.instance!.loopSource!.Pitch);

        host.KeyUp(Key.Right);
        host.Run(0.6f);
        // Read 0.6 s after release, when the wheel has come to rest; the exact comparison half a
        // second later would fail on any further turning.
        var stopped = wheel.LocalEulerAngles.Z;
        host.Run(0.5f);
        Assert.Equal(stopped, wheel.LocalEulerAngles.Z);
        Assert.Null(host.World.Find("Dustparticals"));
        Assert.Equal("Waiting", Active(host, "Driver").GetRequiredComponent<Animator>().CurrentState);
        Assert.Equal(1f, SoundManager.instance.loopSource.Pitch);
    }

    [Fact]
    public void The_truck_splashes_through_a_puddle_it_drives_over()
    {
        var host = Road(0);
        Assert.True(host.RunUntil(() => host.World.Find("Race") is not null, 4f));
        host.KeyDown(Key.Right);
        // The wait ends on the first frame with an active splash, so the puddle's alpha is read in
        // that same frame.
        Assert.True(host.RunUntil(() => host.World.Find("Splash") is not null, 6f));
        Assert.Equal(1f, Active(host, "Puddle[0]").GetRequiredComponent<SpriteRenderer>().Color.A);
    }

    [Fact]
    public void On_the_construction_drive_the_flag_workers_wave_and_the_rumble_plays_only_while_forward_is_held()
    {
        var host = Road(4);
        Assert.True(host.RunUntil(() => host.World.Find("Race") is not null, 4f));
        // The rumble has its own loop source, apart from the one whose pitch follows the engine.
        var rumble = SoundManager.instance!.loopSource2!;
        host.KeyDown(Key.Right);
        host.Run(0.2f);
        Assert.True(Active(host, "Front").GetRequiredComponent<Animator>().GetBool("Play"));
        Assert.Equal("Wave", Active(host, "Back").GetRequiredComponent<Animator>().CurrentState);
        Assert.True(rumble.IsPlaying);
        host.KeyUp(Key.Right);
        host.Run(0.2f);
        Assert.False(Active(host, "Front").GetRequiredComponent<Animator>().GetBool("Play"));
        Assert.False(rumble.IsPlaying);
    }
}
