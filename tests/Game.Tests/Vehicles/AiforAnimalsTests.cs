/*
 * Runs an object that crosses the scene again and again, and checks its timing, the wheel flag,
 * the engine loop and the pitch controls. Crossing starts a headless host with one cow, and a test
 * then lets time pass with StepFrame, Run or RunUntil. Results are read from the cow's transform
 * and from the shared GameManager and SoundManager, which the tests look up only after the host
 * has started.
 */
using Engine.Hosting;
using Engine.Scenes;
using Game.Frame;
using Game.Vehicles;

namespace Game.Tests.Vehicles;

public sealed class AiforAnimalsTests
{
    private static HeadlessHost Crossing(Action<AiforAnimals>? configure = null) =>
        VehicleRig.Start(scene =>
        {
            var start = scene.Point("StartingPoint", -12f, -2f);
            var target = scene.Point("TargetPoints", 12f, -2f);
            scene.Add("Cow").At(0f, 3f).With<AiforAnimals>(a =>
            {
                // The mover is given its own object to move.
                a.Player = a.SceneObject;
                a.StartingPoint = start.Transform;
                a.TargetPoints = target.Transform;
                // Speed is the time a crossing takes in seconds, not a velocity: 4 covers the 24
                // units in 4 s, and a larger value makes the cow slower.
                a.Speed = 4;
                a.BeforeMovingTime = 1;
                // Runs last, so a test can override the values above.
                configure?.Invoke(a);
            });
        });

    [Fact]
    public void It_jumps_to_the_start_waits_crosses_and_then_starts_over_forever()
    {
        var host = Crossing();
        var cow = host.Object("Cow").Transform;
        host.StepFrame();
        Assert.Equal(-12f, cow.Position.X);

        // 1 s real wait, 1 s delay, 1 s settle at the start, then 4 s across.
        host.Run(3f + 2f);
        // After 5 s the 3 s of waiting are over and the cow is 2 s into its 4 s move.
        Assert.InRange(cow.Position.X, -11.9f, 11.9f);
        // Now at 7.05 s, just past the end of the move, so the cow must already be back at the
        // start.
        host.Run(2.05f);
        Assert.Equal(-12f, cow.Position.X, 3);

        for (var crossing = 0; crossing < 3; crossing++)
        {
            // The first round took 7 s, so 8 s leaves room for the waits and the move; the jump
            // back gets 1 s of its own.
            Assert.True(host.RunUntil(() => cow.Position.X > 11.5f, 8f));
            Assert.True(host.RunUntil(() => cow.Position.X < -11.99f, 1f));
        }
    }

    [Fact]
    public void The_menu_truck_turns_its_wheels_each_crossing_and_they_stop_at_its_end()
    {
        var host = Crossing(a => a.isItMainMenuTruck = true);
        // Flag on after the first 1 s wait, off at 7.05 s when the crossing has ended, and on
        // again at 8.1 s after the next wait.
        host.Run(1.05f);
        Assert.True(GameManager.Instance.TireRotation);
        host.Run(6f);
        Assert.False(GameManager.Instance.TireRotation);
        host.Run(1.05f);
        Assert.True(GameManager.Instance.TireRotation);
    }

    [Fact]
    public void With_the_truck_sound_the_engine_loop_stops_50_real_seconds_after_a_crossing_began_even_mid_move()
    {
        var host = Crossing(a =>
        {
            a.IsItTruckasound = true;
            // A crossing of 100 s is still under way when the sound stops, about 48 s into the
            // move.
            a.Speed = 100;
        });
        var engine = SoundManager.instance!.loopSource!;
        SoundManager.instance.PlayLoop(SoundManager.instance.TruckEngineSound);
        // The 50 s count from the end of the first 1 s wait: the loop still plays at 50.9 s and is
        // silent at 51.1 s.
        host.Run(1f + 49.9f);
        Assert.True(engine.IsPlaying);
        host.Run(0.2f);
        Assert.False(engine.IsPlaying);
        Assert.InRange(host.Object("Cow").Transform.Position.X, -11f, 11f);
    }

    /// <summary>
    /// The second press is let through because 1f + 0.3f falls just short of 1.3; it leads to about
    /// 1.6, and the third press is then refused.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void Raising_the_pitch_steps_by_single_precision_amounts_against_the_limit(int presses, int steps)
    {
        // Added up in float one step at a time, so the expected value picks up the same rounding
        // as the real one and can be compared exactly.
        var expected = 1f;
        for (var i = 0; i < steps; i++)
        {
            expected += 0.3f;
        }

        var host = Crossing();
        var cow = host.Get<AiforAnimals>("Cow");
        for (var i = 0; i < presses; i++)
        {
            cow.IncreasePitch();
        }

        Assert.Equal(expected, cow.targetPitch);
        Assert.True(1f + 0.3f < 1.3, "1 + 0.3 in single precision lies below 1.3");
    }

    [Theory]
    [InlineData(1, 0.7f)]
    [InlineData(2, 0.7f)]
    public void Lowering_the_pitch_stops_after_one_step_because_0_7f_lies_below_0_7(int presses, float expected)
    {
        var host = Crossing();
        var cow = host.Get<AiforAnimals>("Cow");
        for (var i = 0; i < presses; i++)
        {
            cow.DecreasePitch2();
        }

        Assert.Equal(expected, cow.targetPitch2);
        // Lowering has a target of its own, so the one used for raising must not move.
        Assert.Equal(1f, cow.targetPitch);
    }

    [Fact]
    public void The_pitch_glides_toward_its_target_slowing_as_it_nears_and_lands_on_it()
    {
        var host = Crossing(a => a.pitchChangeSpeed = 6f);
        var engine = SoundManager.instance!.loopSource!;
        var cow = host.Get<AiforAnimals>("Cow");
        cow.IncreasePitch();
        host.Run(0.1f);
        // Gains over two equal slices of 0.1 s; the second being smaller shows that the glide
        // slows down.
        var first = engine.Pitch - 1f;
        host.Run(0.1f);
        var second = engine.Pitch - 1f - first;
        Assert.True(first > 0f && second > 0f && second < first);
        // Exact equality is intended: a glide that only crept closer would never satisfy it.
        Assert.True(host.RunUntil(() => engine.Pitch == cow.targetPitch, 3f));
        Assert.Equal(1f, SoundManager.instance.loopSource2!.Pitch);
    }
}
