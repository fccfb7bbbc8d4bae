/*
 * Covers the free-driving road: the test drive, the towing job and the delivery, which
 * GameManager's SelectionHandler picks before the scene starts. Road builds the scene for one of
 * these entries, and the tests then press the arrow keys and follow the vehicle, its wheels, the
 * engine pitch and the objects that vanish on arrival. Arrival hides "Obj" and shows a pointer to
 * the station door. One test uses a small rig instead, to watch NewControl drive with nothing in
 * its way.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Frame;
using Game.Scenes.Vehicles;
using Game.Vehicles;

namespace Game.Tests.Vehicles;

public sealed class FreeDriveTests
{
    /// <summary>
    /// Both selections are set before Start so that the scene is built from them; the two frames
    /// afterwards let its objects settle before a test looks.
    /// </summary>
    private static HeadlessHost Road(int entry, int ambulance = 0)
    {
        var host = GameHost.Create();
        GameManager.Instance.SelectionHandler = entry;
        GameManager.Instance.Vehicalselection = ambulance;
        host.Start(TownRoadScene.BuildIndex);
        host.StepFrames(2);
        return host;
    }

    /// <summary>
    /// Inactive objects count as missing here, so a test fails with the name instead of a bare null
    /// error.
    /// </summary>
    private static SceneObject Active(HeadlessHost host, string name) =>
        host.World.Find(name) ?? throw new InvalidOperationException($"No active object '{name}'.");

    [Fact]
    public void A_script_drives_the_ambulance_to_the_station_opens_the_door_and_goes_on_to_the_car_wash()
    {
        var host = Road(TestDriveSetUp.Entry);
        float? stoppedAt = null;
        var runner = host.Play(ScriptPlay.Load("test-drive.txt"), 15f, () =>
        {
            // "Obj" going away marks the arrival. The scene check keeps a later scene, which need
            // not have an "Obj", from being taken for it.
            if (stoppedAt is null && host.World.Scenes.ActiveSceneIndex == TownRoadScene.BuildIndex && host.World.Find("Obj") is null)
            {
                stoppedAt = Active(host, "Vehicle").Transform.Position.X;
                Assert.NotNull(host.World.Find("Pointer"));
                Assert.Null(host.World.Find("SirenGlow"));
                Assert.True(Active(host, "StationDoor").GetRequiredComponent<BoxCollider2D>().Enabled);
            }
        });

        Assert.Null(runner.Failure);
        Assert.True(runner.IsFinished);
        // The vehicle stops with its middle half a width short of StationX, so its front end is
        // what reaches the station.
        Assert.Equal(TestDriveSetUp.StationX - (FreeDriveSetUp.VehicleWidth / 2f), stoppedAt!.Value, 1);
        Assert.Equal(SceneNumbers.CarWash, Loading.SceneToLoad);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_test_drive_shows_the_ambulance_chosen_in_the_chooser(int ambulance)
    {
        var host = Road(TestDriveSetUp.Entry, ambulance);
        // The unchosen bodies may exist but be switched off, so they are filtered out first.
        // Single then fails both when no ambulance shows and when two do.
        var shown = host.World.AllObjects().Where(o => o.Name.StartsWith("Body[", StringComparison.Ordinal) && o.ActiveInHierarchy).ToArray();
        Assert.Equal($"Body[{ambulance}]", Assert.Single(shown).Name);
        Assert.Equal(ambulance, Active(host, "Obj").GetRequiredComponent<NewControl>().CurrentVehical);
    }

    [Fact]
    public void Forward_runs_the_engine_higher_and_turns_the_wheels_directly_backward_turns_them_back_with_the_warning()
    {
        var host = Road(TestDriveSetUp.Entry);
        var engine = SoundManager.instance!.loopSource2!;
        Assert.Equal(0.8f, engine.Pitch);
        Assert.Same(SoundManager.instance.TruckEngineSound, engine.Clip);
        var wheel = Active(host, "Body[0]").Transform.GetChild(1);
        var vehicle = Active(host, "Vehicle").Transform;
        var start = vehicle.Position.X;

        host.KeyDown(Key.Right);
        host.Run(1f);
        Assert.Equal(1.3f, engine.Pitch);
        Assert.True(GameManager.Instance.TireRotation1);
        // Forward turns the wheel towards negative angles. One second may fall up to 10 degrees
        // short of the full rate, which allows for the first frames.
        Assert.InRange(wheel.LocalEulerAngles.Z, -PedalPanel.WheelDegreesPerSecond, -PedalPanel.WheelDegreesPerSecond + 10f);
        Assert.Equal(start + 2.5f - 0.001f, vehicle.Position.X, 1);
        Assert.Equal("Driving", Active(host, "Driver").GetRequiredComponent<Animator>().CurrentState);
        host.KeyUp(Key.Right);
        host.Run(0.6f);
        Assert.Equal(0.8f, engine.Pitch);
        Assert.False(GameManager.Instance.TireRotation1);

        // Backward turning is measured from where the wheel came to rest, so the difference is
        // positive and free of the forward turn.
        var turned = wheel.LocalEulerAngles.Z;
        host.KeyDown(Key.Left);
        host.Run(1f);
        Assert.True(Active(host, "WrongWay").ActiveSelf);
        Assert.True(vehicle.SceneObject.GetRequiredComponent<Animator>().Enabled);
        Assert.InRange(wheel.LocalEulerAngles.Z - turned, PedalPanel.WheelDegreesPerSecond - 10f, PedalPanel.WheelDegreesPerSecond);
        host.KeyUp(Key.Left);
        host.StepFrames(2);
        Assert.Null(host.World.Find("WrongWay"));
        Assert.False(vehicle.SceneObject.GetRequiredComponent<Animator>().Enabled);
    }

    [Fact]
    public void The_towed_car_s_wheels_roll_with_the_tow_and_stand_while_the_truck_stands_and_at_the_garage_the_chain_comes_off()
    {
        var host = Road(TowingSetUp.Entry);
        var carWheel = Active(host, "BrokenCar").Transform.GetChild(0);
        // Runs for the given time and returns how far the wheel turned, without direction and with
        // full turns removed: a change of -370 degrees gives 10.
        float Turned(float seconds)
        {
            var from = carWheel.EulerAngles.Z;
            host.Run(seconds);
            return MathF.Abs(Math.Abs(carWheel.EulerAngles.Z - from) % 360f);
        }

        Assert.InRange(Turned(1f), 0f, 1f);

        host.KeyDown(Key.Right);
        host.Run(0.5f);
        // Being close to 0 or 360 would look like standing still, so the range leaves 20 degrees
        // out at both ends.
        Assert.InRange(Turned(0.3f), 20f, 340f);

        // The chain disappearing is the sign that the tow has reached the garage. From then on the
        // engine idles at 0.5 and the driving objects are gone.
        Assert.True(host.RunUntil(() => host.World.Find("TowChain") is null, 6f));
        host.KeyUp(Key.Right);
        Assert.True(host.World.Log.Contains("trueeee"));
        Assert.Equal(0.5f, SoundManager.instance!.loopSource2!.Pitch);
        Assert.Null(host.World.Find("Obj"));
        Assert.Null(host.World.Find("Obj2"));
        Assert.NotNull(host.World.Find("Pointer"));
        // Half a second passes before the measurement, so the wheel is at rest when it is checked.
        host.Run(0.5f);
        Assert.InRange(Turned(1f), 0f, 1f);

        // Tapping the door brings in the mechanic and removes the pointer that led there.
        host.Tap(host.ScreenPositionOf(Active(host, "StationDoor")));
        Assert.NotNull(host.World.Find("Controll"));
        Assert.Equal("mechanic", Active(host, "Controll1").GetRequiredComponent<SpriteRenderer>().Sprite!.Art);
        Assert.Null(host.World.Find("Pointer"));
    }

    [Fact]
    public void The_free_driver_has_no_finish_and_only_the_release_spot_takes_its_pedals()
    {
        // The rig holds just a car and its driver, with no station, finish or release spot that
        // could end the drive.
        var host = VehicleRig.Start(scene =>
        {
            var car = scene.Add("Car");
            scene.Add("Pedals").With<NewControl>(d => d.Player = [car]);
        });
        var driver = host.Get<NewControl>("Pedals");
        // Forward is called once and never released. At 2.5 units a second, 12 seconds take the
        // car from 0 to about 30.
        driver.MoveForward();
        host.Run(12f);
        Assert.Equal(VehicleRig.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        Assert.InRange(host.Object("Car").Transform.Position.X, 29f, 31f);
    }

    [Fact]
    public void On_the_delivery_road_the_engine_fades_out_near_the_end_while_the_pedal_is_held()
    {
        var host = Road(0);
        host.World.Settings.SetInt(SettingsKeys.Music, 1);
        Assert.True(host.RunUntil(() => host.World.Find("Race") is not null, 4f));
        var engine = SoundManager.instance!.loopSource!;
        host.KeyDown(Key.Right);
        host.Run(0.5f);
        Assert.True(OntrigereForSoundsOFf.ONCRace);
        // OFF turns true where the fade starts, so the volume is still 1 at this point. Two
        // seconds later it is about 0.8, and the loop goes on playing more quietly instead of
        // stopping.
        Assert.True(host.RunUntil(() => host.Get<OntrigereForSoundsOFf>("EngineFade").OFF, 8f));
        Assert.Equal(1f, engine.Volume, 2);
        host.Run(2f);
        Assert.Equal(0.8f, engine.Volume, 1);
        Assert.True(engine.IsPlaying);
    }
}
