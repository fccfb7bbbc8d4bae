/*
 * Plays the driving level through DrivingRig and checks movement, the finish, the warnings, the
 * engine sound and the rumble of the stones. Each test starts the rig, waits for Arrived, presses
 * pedals by pointer or key or calls the driver directly, and lets time run. Timed effects are
 * bracketed by one check shortly before they are due and one shortly after, so a changed delay in
 * the driver shows up as a failure here.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Game.Frame;
using Game.Vehicles;

namespace Game.Tests.Vehicles;

public sealed class DrivingTests
{
    /// <summary>
    /// About 8.89 units; the finish margins are added to this.
    /// </summary>
    private const float RightEdge = 80f / 9f;

    /// <summary>
    /// The black panel appears when the truck passes the finish, so the tests use it as the sign
    /// for that moment.
    /// </summary>
    private static bool Black(HeadlessHost host) => host.Object("Blackscreen").ActiveSelf;

    [Fact]
    public void Holding_forward_drives_at_2_5_units_a_second_and_past_6_beyond_the_right_edge_the_level_ends()
    {
        var host = DrivingRig.Start().Arrived();
        var truck = host.Truck();
        var start = truck.Position.X;
        host.PointerDown(host.ScreenPositionOf(host.Object("Race")));
        host.Run(2f);
        // 5 units in 2 s, compared to one decimal to absorb frame steps and the slow drift that is
        // always there.
        Assert.Equal(2.5f * 2f, truck.Position.X - start, 1);
        Assert.True(host.Driver().movefront);
        Assert.True(GameManager.Instance.TireRotation);
        Assert.Same(DrivingRig.Pressed, host.Get<Image>("Race").Sprite);

        Assert.True(host.RunUntil(() => Black(host), 10f));
        // The finish lies at about 14.89; the extra 0.05 covers how far the truck can overshoot
        // within the frame that notices it.
        Assert.InRange(truck.Position.X, RightEdge + 6f, RightEdge + 6f + 0.05f);
        Assert.False(host.Object("leftSide").ActiveSelf);
        Assert.False(host.Object("rightSide").ActiveSelf);
        Assert.False(host.Driver().movefront);
        Assert.False(GameManager.Instance.TireRotation);
        Assert.False(host.Get<Engine.Rendering.Animator>("Truck").GetBool("Istrue"));
        Assert.Contains(host.World.Log.Recent, e => e.Message == "Cross Right Side1");

        var stopped = truck.Position.X;
        // The scene is unchanged 1.45 s after the finish and loaded at 1.55 s, which places the
        // wait at 1.5 s. The position is compared loosely because a tiny drift may go on.
        host.Run(1.45f);
        Assert.Equal(stopped, truck.Position.X, 2);
        Assert.Equal(VehicleRig.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        host.Run(0.1f);
        Assert.Equal(DrivingRig.NextScene, host.World.Scenes.ActiveSceneIndex);
    }

    [Theory]
    [InlineData(false, false, 6f)]
    [InlineData(true, false, 6f)]
    [InlineData(false, true, 6f)]
    [InlineData(true, true, 60f)]
    public void The_finish_margin_is_60_only_for_a_train_on_stones(bool stone, bool train, float margin)
    {
        var host = DrivingRig.Start(d =>
        {
            d.ItsStoneBool = stone;
            d.TrainDrivingBool = train;
        }).Arrived();
        host.KeyDown(Key.Right);
        // With the margin of 60 the finish is nearly 69 units right of the centre, over 27 s at
        // 2.5 units a second even from there, hence the long limit.
        Assert.True(host.RunUntil(() => Black(host), 40f));
        Assert.InRange(host.Truck().Position.X - RightEdge, margin, margin + 0.05f);
    }

    [Fact]
    public void A_new_press_during_the_wait_passes_the_finish_again_and_the_first_wait_loads_the_scene()
    {
        var host = DrivingRig.Start().Arrived();
        host.KeyDown(Key.Right);
        Assert.True(host.RunUntil(() => Black(host), 10f));
        host.KeyUp(Key.Right);
        // A third of the 1.5 s wait passes before the second press.
        host.Run(0.5f);
        host.KeyDown(Key.Right);
        host.Run(0.1f);
        // Counter goes up each time the finish is passed: the truck is still beyond it, so the new
        // press counts at once.
        Assert.Equal(2, host.Driver().Counter);
        // 1.45 s after the first finish, then 1.55 s. Had the second pass restarted the wait, the
        // scene would load only at about 2.1 s.
        host.Run(0.85f);
        Assert.Equal(VehicleRig.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        host.Run(0.1f);
        Assert.Equal(DrivingRig.NextScene, host.World.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void Backing_up_shows_the_warning_has_no_bound_and_does_not_turn_the_wheels()
    {
        var host = DrivingRig.Start().Arrived();
        var truck = host.Truck();
        var start = truck.Position.X;
        host.KeyDown(Key.Left);
        host.Run(5f);
        // One unit a second, slower than the 2.5 going forward.
        Assert.Equal(-5f, truck.Position.X - start, 1);
        Assert.True(host.Object("WrongWay").ActiveSelf);
        // Front is set, and still the wheel's angle stays exactly 0.
        Assert.True(host.Get<RotateObject>("Wheel").Front);
        Assert.Equal(0f, host.Object("Wheel").Transform.LocalEulerAngles.Z);

        host.Run(10f);
        // After 15 s the truck is more than 10 units past the left edge and has not been stopped.
        Assert.True(truck.Position.X < GameManager.Instance.Left.X - 10f);
        host.KeyUp(Key.Left);
        host.StepFrames(2);
        Assert.False(host.Object("WrongWay").ActiveSelf);
    }

    [Fact]
    public void Left_alone_the_vehicle_drifts_right_by_the_difference_of_the_two_creeps()
    {
        var host = DrivingRig.Start().Arrived();
        var start = host.Truck().Position.X;
        host.Run(10f);
        // 0.03 units in 10 s is 0.003 a second, so three decimals are needed to see it at all.
        Assert.Equal(0.03f, host.Truck().Position.X - start, 3);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_running_clip_starts_on_a_press_only_with_sound_on_and_the_pitch_glides_either_way(int music, bool running)
    {
        // The setting goes in through the before hook, not after arrival, and the idle clip is
        // loaded with either value.
        var host = DrivingRig.Start(before: h => h.World.Settings.SetInt(SettingsKeys.Music, music)).Arrived();
        var engine = SoundManager.instance!.loopSource!;
        Assert.Same(SoundManager.instance.TrainIdial, engine.Clip);
        host.KeyDown(Key.Right);
        host.Run(0.25f);
        // From 1 to 1.5 at about one unit a second: near 1.25 after 0.25 s and exactly 1.5 by 0.55
        // s.
        Assert.InRange(engine.Pitch, 1.2f, 1.3f);
        host.Run(0.3f);
        Assert.Equal(1.5f, engine.Pitch);
        Assert.Equal(running, engine.Clip == SoundManager.instance.Training);

        // Counted before the release, so the comparison below spans the release and the next
        // press: one start with sound on, none with it off.
        var plays = engine.PlayCount;
        host.KeyUp(Key.Right);
        host.Run(0.6f);
        Assert.Equal(1f, engine.Pitch);
        host.KeyDown(Key.Right);
        host.StepFrames(2);
        Assert.Equal(running ? plays + 1 : plays, engine.PlayCount);
    }

    [Fact]
    public void A_quick_press_and_release_leaves_the_falling_particles_hidden()
    {
        var host = DrivingRig.Start().Arrived();
        host.KeyDown(Key.Right);
        // Released early, then watched for longer than the 0.45 s within which a held press brings
        // the particles out, so a show that was merely late would be noticed.
        host.Run(0.1f);
        host.KeyUp(Key.Right);
        host.Run(0.6f);
        Assert.False(host.Object("FallingPartical").ActiveSelf);

        host.KeyDown(Key.Right);
        host.Run(0.45f);
        Assert.True(host.Object("FallingPartical").ActiveSelf);
        Assert.True(host.Object("Dustparticals").ActiveSelf);
    }

    [Fact]
    public void Fading_the_stones_out_within_the_first_wait_still_starts_the_rumble_but_at_volume_0()
    {
        var host = DrivingRig.Start().Arrived();
        var rumble = SoundManager.instance!.loopSource2!;
        var starts = new List<(float At, float Volume)>();
        // Volume is noted at the moment of the start, because its value at the end of the run
        // would not show what it was then.
        host.World.Audio.SoundStarted += s =>
        {
            if (s.Source == rumble)
            {
                starts.Add((host.World.Clock.Time, rumble.Volume));
            }
        };
        var driver = host.Driver();
        var pressedAt = host.World.Clock.Time;
        driver.FadeinStones();
        // 0.3 s is still inside the 0.8 s wait before the rumble starts.
        host.Run(0.3f);
        driver.FadeOutStones();
        host.Run(1.5f);
        // Exactly one start, still 0.8 s after the fade-in call: fading out silences the rumble
        // but does not cancel the pending start.
        var (at, volume) = Assert.Single(starts);
        Assert.Equal(0.8f, at - pressedAt, 1);
        Assert.Equal(0f, volume);
        Assert.Equal(0f, rumble.Volume);
    }

    [Fact]
    public void The_stones_fade_in_at_fade_speed_and_fading_out_mid_way_cuts_the_volume_at_once()
    {
        var host = DrivingRig.Start(d => d.fadeSpeed = 1f).Arrived();
        var rumble = SoundManager.instance!.loopSource2!;
        var driver = host.Driver();
        driver.FadeinStones();
        // The 0.8 s wait, then half a second of fading at 1 per second, which gives a volume of
        // about 0.5.
        host.Run(0.8f + 0.5f);
        Assert.InRange(rumble.Volume, 0.45f, 0.55f);
        driver.FadeOutStones();
        // No frame runs between the call and this check, so the cut happens in FadeOutStones
        // itself.
        Assert.Equal(0f, rumble.Volume);
    }
}
