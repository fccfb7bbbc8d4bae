/*
 * Plays the car wash through CarWashPlay, and a hand-built pump scene through PumpVehicle, to pin
 * down who gets which leaving button and when the vehicle moves. Each test starts its own play,
 * runs the host's clock to just before and just after a moment, and reads the scene objects in
 * between. Results are also read from static instances such as GameManager, SoundManager and
 * Loading, so they must be fetched after the start they belong to. The tests on the drives depend
 * on that order: start, wait, drive in, then tools or drive out.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Cleaning;
using Game.Frame;
using Game.Scenes.Cleaning;
using Game.Tests.Vehicles;

namespace Game.Tests.Cleaning;

/// <summary>The washing controller's choices and leaving buttons, and the vehicle's drives in and out.</summary>
public sealed class CleaningFlowTests
{
    /// <summary>
    /// Whole seconds handed to the vehicle as BeforeMovingTime and Speed. Speed is the length of
    /// the drive, not units per second, so the vehicle arrives about 2 + 3 = 5 seconds after the
    /// start.
    /// </summary>
    private const int Wait = 2;
    private const int Drive = 3;

    /// <summary>A vehicle of the pump scene: a scripted drive in with its hint hand, beside a washing controller it must leave alone.</summary>
    private static HeadlessHost PumpVehicle() =>
        WashBench.Start((scene, manager) =>
        {
            // The bars and the button start in the opposite state to what an arrival in the car
            // wash leaves (Bar1 on, Bar2 off, button at its settled size), so any interference
            // with them would show.
            manager.Bar1 = scene.Add("Bar1").Inactive();
            manager.Bar2 = scene.Add("Bar2");
            manager.Buttons = [scene.Add("Buttons[0]").Scaled(0.5f)];
            var start = scene.Point("StartingPoint", -12f);
            var stop = scene.Point("TargetPoints", 1f);
            var exit = scene.Point("LastPositioningpoint", 14f);
            var hand = scene.Add("Pointer");
            var smoke = scene.Add("ExastPartical");
            // The truck is placed at x -5, away from the start (-12), the stop (1) and the exit
            // (14), so ending at 1 proves that it drove there.
            var truck = scene.Add("Truck").At(-5f, -2f).With<Animator>(a => a.State("Running"));
            truck.With<CleaningSceneAi>(ai =>
            {
                ai.Player = truck;
                ai.BeforeMovingTime = Wait;
                ai.StartingPoint = start.Transform;
                ai.TargetPoints = stop.Transform;
                ai.LastPositioningpoint = exit;
                ai.Speed = Drive;
                ai.TruckAnimator = truck.GetRequiredComponent<Animator>();
                ai.ExastPartical = smoke;
                // This flag sets the rig apart from a washing scene: the hand and the smoke still
                // change on arrival, but the bars, the button and the cleaning items must not.
                ai.PetrolScene = true;
                ai.Pointer = hand;
            });
        });

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void Only_players_past_the_first_hospital_level_get_the_skip_button(int levelSelection, bool shown)
    {
        var play = CarWashPlay.Start(entry: 1, levelSelection);
        Assert.Equal(shown, play.Object("SkipButtonBtn").ActiveSelf);
    }

    [Theory]
    [InlineData("HomeBtn", SceneNumbers.MainMenu)]
    [InlineData("SkipButtonBtn", SceneNumbers.Selection)]
    public void Home_and_skip_leave_through_the_loading_scene(string button, int target)
    {
        // Level selection 2 is the lowest that shows the skip button, so the second row has
        // something to tap.
        var play = CarWashPlay.Start(entry: 3, levelSelection: 2);
        play.Host.TapObject(button);
        // The tap lands in the loading scene first; the real target waits in the static
        // SceneToLoad, which is why the two are checked apart.
        Assert.Equal(Loading.LoadingSceneName, play.World.Scenes.ActiveSceneName);
        Assert.Equal(target, Loading.SceneToLoad);
        Assert.True(play.World.Log.Contains("Current Scene Name: " + CarWashScene.Name));
    }

    [Fact]
    public void A_road_vehicle_starts_its_engine_and_the_train_plays_its_running_loop_instead()
    {
        CarWashPlay.Start(entry: 2);
        var sounds = SoundManager.instance!;
        // The engine clip is picked by the entry number, so entry 2 plays sound 2 as a one-shot
        // and leaves the loop source empty.
        Assert.Contains(sounds.effectSource!.OneShots, v => v.Clip == sounds.TruckskajanakaSounds[2]);
        Assert.Null(sounds.loopSource!.Clip);

        CarWashPlay.Start(entry: 5);
        // The second start brings its own sound manager, so the variable is fetched again before
        // the train is checked.
        sounds = SoundManager.instance!;
        Assert.Equal(sounds.TrainRunSound, sounds.loopSource!.Clip);
        Assert.Empty(sounds.effectSource!.OneShots);
    }

    [Fact]
    public void The_vehicle_waits_real_seconds_drives_in_over_its_speed_and_brings_the_soap_bottle_on_arrival()
    {
        var play = CarWashPlay.Start(entry: 4);
        var truck = play.Object("Trucks[4]").Transform;
        // With scaled time stopped, the wait can only end if it counts real seconds. The wheels
        // then turn, but the truck stays at StartX because the drive itself runs on scaled time.
        play.World.Clock.TimeScale = 0f;
        play.Host.Run(WashBay.BeforeMovingSeconds + 0.05f);
        Assert.True(GameManager.Instance.TireRotation);
        Assert.Equal(WashStage.StartX, truck.Position.X, 3);

        play.World.Clock.TimeScale = 1f;
        // This stops 0.1 seconds short of the end of the drive; the 0.15 seconds run later carry
        // it about 0.05 past the arrival.
        play.Host.Run(WashBay.DriveSeconds - 0.1f);
        Assert.True(truck.Position.X < WashStage.StopX);
        Assert.False(play.Manager.Bar1!.ActiveSelf);

        play.Host.Run(0.15f);
        Assert.Equal(WashStage.StopX, truck.Position.X, 3);
        Assert.False(GameManager.Instance.TireRotation);
        Assert.False(play.Tool<Animator>("Trucks[4]").Enabled);
        Assert.False(play.Object("Trucks[4]").Transform.Find("ExastPartical")!.SceneObject.ActiveSelf);
        Assert.True(play.Object("Pointer").ActiveSelf);
        Assert.True(play.Manager.Bar1.ActiveSelf);
        Assert.False(play.Manager.Bar2!.ActiveSelf);

        // The tool's slide and the button's growth begin at the arrival, so they need this further
        // time to reach their final values.
        play.Host.Run(ScriptedArrival.ToolInSeconds);
        Assert.Equal(ScriptedArrival.ToolPlace, play.Manager.CleaningItems[0]!.Transform.LocalPosition);
        Assert.Equal(ScriptedArrival.ButtonSettled, play.Manager.Buttons[0]!.Transform.LocalScale);
    }

    [Fact]
    public void The_drive_out_starts_a_real_second_later_and_runs_over_the_speed()
    {
        var play = CarWashPlay.Start(entry: 0);
        play.Arrive();
        var truck = play.Object("Trucks[0]").Transform;
        CleaningSceneAi.Instance!.LastPositioning();
        // 0.95 seconds stays just inside the one-second wait and the next 0.1 crosses it, so the
        // start of the drive is caught within a tenth of a second.
        play.Host.Run(0.95f);
        Assert.Equal(WashStage.StopX, truck.Position.X, 3);
        Assert.False(GameManager.Instance.TireRotation);

        play.Host.Run(0.1f);
        Assert.True(GameManager.Instance.TireRotation);
        play.Host.Run(WashBay.DriveSeconds);
        Assert.Equal(WashStage.ExitX, truck.Position.X, 3);
    }

    [Fact]
    public void In_the_pump_scene_the_vehicle_hides_its_hand_until_it_arrives_and_leaves_the_washing_tools_alone()
    {
        var host = PumpVehicle();
        // The bench has already run one frame, which is enough for the vehicle to hide the hand
        // that was built active.
        Assert.False(host.Object("Pointer").ActiveSelf);
        // This makes 6.2 seconds, about 1.2 beyond the arrival, which gives unwanted changes to
        // the washing tools time to appear.
        host.Run(Wait + Drive + 1.2f);

        Assert.Equal(1f, host.Object("Truck").Transform.Position.X, 3);
        Assert.True(host.Object("Pointer").ActiveSelf);
        Assert.False(host.Object("ExastPartical").ActiveSelf);
        Assert.False(host.Get<Animator>("Truck").Enabled);
        Assert.False(GameManager.Instance.TireRotation);
        Assert.False(host.Object("Bar1").ActiveSelf);
        Assert.True(host.Object("Bar2").ActiveSelf);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), host.Object("Buttons[0]").Transform.LocalScale);
        // This is where the bench itself puts item 0: x 6 + 0, y 8.
        Assert.Equal(new Vector3(6f, 8f, 0f), host.Object("CleaningItems[0]").Transform.LocalPosition);
    }
}
