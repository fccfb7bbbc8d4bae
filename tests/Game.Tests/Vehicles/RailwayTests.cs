/*
 * Follows the train along the railway: two gaps where a crane lays new rail, a first station that
 * waits for its bell, and a last station that ends the level. Route starts the scene and waits for
 * the pedals; most later tests then move the train to 0.6 units before the spot they need and
 * drive the rest with the key. The driver's ControllOnOff shows a repair lock, and "Control" being
 * hidden shows a station stop. Iscomplete on the train's front tells the last station from an
 * ordinary one, and LevelCompleteCheck at the finish line sets it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Kit;
using Game.Scenes.Vehicles;
using Game.Vehicles;

namespace Game.Tests.Vehicles;

public sealed class RailwayTests
{
    /// <summary>
    /// Waiting for "Race" matters, because a key pressed before the pedal shows would prove nothing
    /// about driving.
    /// </summary>
    private static HeadlessHost Route()
    {
        var host = GameHost.Create();
        host.World.Settings.SetInt(SettingsKeys.Music, 1);
        host.Start(RailwayScene.BuildIndex);
        Assert.True(host.RunUntil(() => host.World.Find("Race") is not null, 5f));
        return host;
    }

    private static Transform Train(HeadlessHost host) => host.Object("Train").Transform;

    private static ButtonEventControlledMovement Driver(HeadlessHost host) => host.Get<ButtonEventControlledMovement>("Control");


    [Fact]
    public void A_script_drives_the_route_through_both_repairs_and_the_stations_to_the_car_wash()
    {
        var host = GameHost.Create();
        host.World.Settings.SetInt(SettingsKeys.Music, 1);
        host.Start(RailwayScene.BuildIndex);
        var locks = new List<float>();
        float? lockedAt = null;
        var runner = host.Play(ScriptPlay.Load("train-route.txt"), 60f, () =>
        {
            // The script ends in another scene, where there is no train driver to ask.
            if (host.World.Scenes.ActiveSceneIndex != RailwayScene.BuildIndex)
            {
                return;
            }

            var locked = Driver(host).ControllOnOff;
            // The first locked moment is stored and the first unlocked one after it closes the
            // span, so a lock that spans many frames adds a single entry to the list.
            if (locked && lockedAt is null)
            {
                lockedAt = host.World.Clock.Time;
            }
            else if (!locked && lockedAt is { } since)
            {
                locks.Add(host.World.Clock.Time - since);
                lockedAt = null;
            }
        });

        Assert.Null(runner.Failure);
        Assert.True(runner.IsFinished);
        // One lock per gap is expected, both lasting RepairSeconds to one decimal.
        Assert.Equal(2, locks.Count);
        Assert.All(locks, l => Assert.Equal(DestinationTriger.RepairSeconds, l, 1));
        Assert.Equal(SceneNumbers.CarWash, Loading.SceneToLoad);
        Assert.True(host.World.Log.Contains("Current Scene Name: " + RailwayScene.Name));
    }

    [Fact]
    public void A_repair_locks_forward_for_eight_and_a_half_seconds_while_backward_still_works()
    {
        var host = Route();
        var train = Train(host);
        host.KeyDown(Key.Right);
        Assert.True(host.RunUntil(() => Driver(host).ControllOnOff, 2f));
        var race = host.Get<Button>("Race");
        Assert.False(race.Interactable);
        Assert.False(Driver(host).movefront);
        // The gap has lost its collider by the time the lock begins, so backing up and driving
        // over it again cannot set off a second repair.
        Assert.Null(host.World.FindIncludingInactive("Gap[0]")!.GetComponent<BoxCollider2D>());

        var stopped = train.Position.X;
        // The forward key is still down here, so standing still shows that the lock overrides a
        // held pedal.
        host.Run(1f);
        Assert.Equal(stopped, train.Position.X, 2);
        host.KeyUp(Key.Right);
        // Half a second: the gap is less than a second's backing from where the train set off.
        host.KeyDown(Key.Left);
        host.Run(0.5f);
        // Backing covers half a unit in half a second, slower than the 2.5 units a second of
        // driving forward.
        Assert.Equal(stopped - 0.5f, train.Position.X, 1);
        host.KeyUp(Key.Left);
        host.Run(0.5f);

        // Two seconds into the repair the broken piece is gone and the new rail hangs from the
        // crane, but it is not laid yet.
        Assert.False(host.Shown("BackTracks[0]"));
        Assert.True(host.Shown("HockTracks[0]"));
        Assert.False(host.Shown("RoadTracks[0]"));
        host.KeyDown(Key.Right);
        // A fresh press during the lock must not start the train either.
        host.Run(0.5f);
        Assert.False(Driver(host).movefront);
        host.KeyUp(Key.Right);

        // This reaches 5.5 seconds, when the hanging rail has been exchanged for the laid one. The
        // lock outlasts that exchange.
        host.Run(3f);
        Assert.True(host.Shown("RoadTracks[0]"));
        Assert.False(host.Shown("HockTracks[0]"));
        // The waits since the lock add up to 8.45 seconds here and 8.6 after the next one, so the
        // two checks enclose the release at 8.5.
        host.Run(2.95f);
        Assert.True(Driver(host).ControllOnOff);
        host.Run(0.15f);
        Assert.False(Driver(host).ControllOnOff);
        Assert.True(race.Interactable);
        Assert.True(host.Shown("RaceHint"));

        var x = train.Position.X;
        host.KeyDown(Key.Right);
        host.Run(1f);
        Assert.Equal(x + 2.5f, train.Position.X, 1);
    }

    [Fact]
    public void The_crane_lowers_the_new_rail_onto_the_gap_and_raises_its_hook_again()
    {
        var host = Route();
        host.KeyDown(Key.Right);
        Assert.True(host.RunUntil(() => Driver(host).ControllOnOff, 2f));
        host.KeyUp(Key.Right);
        var hooks = host.Object("Hockanimation").Transform;
        var laid = host.Object("RoadTracks[0]").Transform;
        var carried = host.Object("HockTracks[0]").Transform;
        // At 5.2 seconds, just before the exchange, the carried rail must lie where the laid one
        // will appear, or it would seem to jump.
        host.Run(5.2f);
        Assert.Equal(laid.Position.Y, carried.Position.Y, 1);
        Assert.Equal(laid.Position.X, carried.Position.X, 2);
        // 8.4 seconds in, the hook is back at its resting height, before the lock opens.
        host.Run(3.2f);
        Assert.Equal(0f, hooks.LocalPosition.Y, 2);
    }

    [Fact]
    public void The_first_station_waits_for_the_bell_and_the_crossing_sounds_the_horn()
    {
        var host = Route();
        var stop = host.Get<collitionDetectionForTrainStop>("TrainFront");
        // With this false the stop behaves as an ordinary station that waits for its bell, not as
        // the end of the level.
        stop.Iscomplete = false;
        // Changing X alone keeps the train on its track and saves driving through the repairs.
        Train(host).Position = Train(host).Position with { X = RailwayScene.FirstStationX - 0.6f };
        host.KeyDown(Key.Right);
        Assert.True(host.RunUntil(() => !host.Shown("Control"), 1f));
        host.KeyUp(Key.Right);
        Assert.False(host.Shown("Control2"));
        Assert.True(host.Shown("HandPointer"));
        Assert.False(GameManager.Instance.TireRotation);
        Assert.Null(SoundManager.instance!.loopSource!.Clip);
        // Three idle seconds show that the station goes on waiting and does not move to another
        // scene by itself.
        host.Run(3f);
        Assert.Equal(RailwayScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);

        host.Tap(host.ScreenPositionOf(host.Object("Bell")));
        Assert.True(host.Shown("Control"));
        Assert.True(host.Shown("Control2"));
        Assert.False(host.Shown("HandPointer"));

        // The horn is a one-shot on the effect source, so it is searched for among the sounds
        // played there and not on the loop sources.
        var horn = SoundManager.instance.Bank(1);
        var effects = SoundManager.instance.effectSource!;
        host.KeyDown(Key.Right);
        Assert.True(host.RunUntil(() => effects.OneShots.Any(o => o.Clip == horn), 1.5f));
    }

    [Fact]
    public void The_bell_hand_points_down_at_the_bell_from_above_clear_of_the_engine_at_the_station()
    {
        var host = Route();
        host.Get<collitionDetectionForTrainStop>("TrainFront").Iscomplete = false;
        Train(host).Position = Train(host).Position with { X = RailwayScene.FirstStationX - 0.6f };
        host.KeyDown(Key.Right);
        Assert.True(host.RunUntil(() => host.Shown("HandPointer"), 1f));
        var hand = host.Object("HandPointer").Transform;
        var bell = host.Object("Bell").Transform;
        // Takes the engine picture as half as high as it is wide: a quarter of the width above its
        // middle is the top.
        var engineTop = host.Object("Engine").Transform.Position.Y + (RailwayScene.EngineWidth / 4f);
        Assert.Equal(180f, hand.EulerAngles.Z, 1);
        Assert.InRange(hand.Position.X, bell.Position.X - 0.3f, bell.Position.X + 0.3f);
        // The hand's place is its fingertip; the picture lies above it and bobs down to it.
        var lowest = hand.Position.Y - (HintKit.BobShare * HintKit.Width);
        Assert.True(lowest > bell.Position.Y, "The hand reaches down over the bell.");
        Assert.True(lowest > engineTop + 0.5f, "The hand overlaps the engine's cab.");
    }

    [Fact]
    public void At_the_last_station_the_bell_stays_quiet_and_the_hand_and_arrows_stay_away()
    {
        var host = Route();
        // The finish line lies before the last station, so the train crosses it first and then has
        // up to three seconds to reach the platform.
        Train(host).Position = Train(host).Position with { X = RailwayScene.FinishX - 0.6f };
        host.KeyDown(Key.Right);
        Assert.True(host.RunUntil(() => !host.Shown("Control"), 3f));
        host.KeyUp(Key.Right);
        Assert.False(host.Shown("HandPointer"));
        Assert.False(host.Shown("leftSide"));
        Assert.False(host.Shown("rightSide"));

        // The tap must change nothing: the level still ends after its usual pause, with the pedals
        // and the hand hidden.
        host.Tap(host.ScreenPositionOf(host.Object("Bell")));
        host.Run(2.2f);
        Assert.True(host.Shown("LevelCompletePanel"));
        Assert.False(host.Shown("Control"));
        Assert.False(host.Shown("Control2"));
        Assert.False(host.Shown("HandPointer"));
    }

    /// <summary>
    /// The bell rung at the first station stays live; at the last station a child taps it again and
    /// again (frames between the taps): the pedals stay away and the train stays at the platform.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 8)]
    [InlineData(20, 3)]
    [InlineData(45, 12)]
    public void The_bell_rung_at_the_first_station_brings_no_pedals_back_at_the_last(int waitFrames, int framesApart)
    {
        var host = Route();
        Train(host).Position = Train(host).Position with { X = RailwayScene.FirstStationX - 0.6f };
        host.KeyDown(Key.Right);
        Assert.True(host.RunUntil(() => !host.Shown("Control"), 1f));
        host.KeyUp(Key.Right);
        var bell = host.Object("Bell");
        // Ringing here brings the pedals back and leaves the bell live, which is the state that
        // the later taps put to the test.
        host.Tap(host.ScreenPositionOf(bell));
        Assert.True(host.Shown("Control"));

        // The pedal is held by pointer this time and the train drives the whole remaining route,
        // repairs included, hence the 20 seconds.
        host.PointerDown(host.ScreenPositionOf(host.Object("Race")));
        Assert.True(host.RunUntil(() => !host.Shown("Control"), 20f));
        host.PointerUp();
        var stopped = Train(host).Position.X;
        Assert.Equal(RailwayScene.LastStationX, stopped, 1);
        host.StepFrames(waitFrames);
        // Six taps at the given spacing land at different moments of the ending; 45 and 12, for
        // example, start late and spread over 72 frames. The pedals are checked after each.
        for (var i = 0; i < 6; i++)
        {
            host.Tap(host.ScreenPositionOf(bell));
            host.StepFrames(framesApart);
            Assert.False(host.Shown("Control"));
            Assert.False(host.Shown("Control2"));
        }

        Assert.Equal(stopped, Train(host).Position.X, 1);
        // Tapping the bell must not hold up the result either.
        Assert.True(host.RunUntil(() => host.Shown("LevelCompletePanel"), 3f));
    }

    [Fact]
    public void Past_the_finish_flag_the_last_station_ends_the_level_with_the_passengers_out()
    {
        var host = Route();
        Train(host).Position = Train(host).Position with { X = RailwayScene.FinishX - 0.6f };
        host.KeyDown(Key.Right);
        // Crossing the line marks the coming stop as the last one while the train is still moving.
        Assert.True(host.RunUntil(() => host.Get<collitionDetectionForTrainStop>("TrainFront").Iscomplete, 1f));
        Assert.True(host.Get<LevelCompleteCheck>("FinishLine").Stop);
        var sounds = SoundManager.instance!;
        Assert.Null(sounds.loopSource2!.Clip);
        // The running sound comes in on the second loop source while the first still plays the
        // pedal sound, so both are heard for a while.
        Assert.True(host.RunUntil(() => sounds.loopSource2.Clip == sounds.TrainRunSound, 1f));
        Assert.Same(sounds.TrainPadleSound, sounds.loopSource!.Clip);
        // The starting volume is kept to show that the sound has grown by at least 0.1 on arrival,
        // when the pedal loop has lost its clip.
        var quiet = sounds.loopSource2.Volume;
        Assert.True(host.RunUntil(() => !host.Shown("Control"), 2f));
        host.KeyUp(Key.Right);
        Assert.Equal(RailwayScene.LastStationX, Train(host).Position.X, 1);
        Assert.InRange(sounds.loopSource2.Volume, quiet + 0.1f, 1f);
        Assert.Null(sounds.loopSource.Clip);

        // The ending goes in steps: passengers about one second after the stop, the result panel
        // about one second after them.
        host.Run(1.05f);
        Assert.True(GameManager.Instance.ForUI);
        Assert.True(host.Shown("ChartacteroutAnimation"));
        host.Run(1f);
        Assert.True(host.Shown("LevelCompletePanel"));

        // The result stays until the child taps Next: time to see the reward.
        host.Run(10f);
        Assert.Equal(RailwayScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        Assert.True(host.Shown("LevelCompletePanel"));
        host.TapObject(host.World.Find(ResultScreenKit.NextButtonName)!);
        // Half a second after the tap the loading scene is active, and SceneToLoad names the scene
        // it leads to.
        host.Run(0.5f);
        Assert.Equal(Loading.LoadingSceneName, host.World.Scenes.ActiveSceneName);
        Assert.Equal(SceneNumbers.CarWash, Loading.SceneToLoad);
    }

    [Fact]
    public void Something_without_a_station_stop_crosses_the_finish_line_unnoticed()
    {
        var host = VehicleRig.Start(scene =>
        {
            // The finish line is a trigger at the origin. The cow has a collider but no
            // collitionDetectionForTrainStop, and it starts five units away, outside the trigger.
            scene.Add("FinishLine").With<BoxCollider2D>(b => b.IsTrigger = true).With<LevelCompleteCheck>();
            scene.Add("Cow").At(-5f, 0f).With<BoxCollider2D>();
        });
        var sounds = SoundManager.instance!;
        // A loop is started first so that the test can tell whether the finish line would silence
        // it.
        sounds.PlayLoop(sounds.wiper);
        // Moving the cow after the start makes it enter the trigger, where a cow placed there from
        // the beginning would test something else.
        host.Object("Cow").Transform.Position = Vector3.Zero;
        host.Run(1.5f);
        Assert.False(host.Get<LevelCompleteCheck>("FinishLine").Stop);
        Assert.True(sounds.loopSource!.IsPlaying);
    }
}
