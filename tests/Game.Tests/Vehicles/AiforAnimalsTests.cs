/*
 * Drives one AiforAnimals object back and forth through its rounds in a headless host: a jump to
 * the start, waits, the crossing, then the next round. Crossing sets up the scene and each test
 * changes just the settings it is about. The tests cover timing and place, the wheel flag in
 * GameManager, the stop of the engine loop and the pitch steps. Run times build on each other
 * within a test, so changing one shifts the checks after it.
 */
using System.Numerics;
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
            // Placed at (0, 3), off the path at height -2, so the jump to the start can be seen.
            scene.Add("Cow").At(0f, 3f).With<AiforAnimals>(a =>
            {
                a.Player = a.SceneObject;
                a.StartingPoint = start.Transform;
                a.TargetPoints = target.Transform;
                // Speed acts as the seconds a crossing takes, not as a pace: 4 means 4 s for the
                // 24 units, and a larger number is slower.
                a.Speed = 4;
                a.BeforeMovingTime = 1;
                // Runs last, so a test's settings win over the defaults above.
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
        Assert.InRange(cow.Position.X, -11.9f, 11.9f);
        // Brings the clock to 7.05 s, just past 3 s of waiting and 4 s across, when the object
        // must be back at the start.
        host.Run(2.05f);
        Assert.Equal(-12f, cow.Position.X, 3);

        for (var crossing = 0; crossing < 3; crossing++)
        {
            // A round takes about 7 s, so 8 s is enough to reach the far end from any point in it.
            Assert.True(host.RunUntil(() => cow.Position.X > 11.5f, 8f));
            Assert.True(host.RunUntil(() => cow.Position.X < -11.99f, 1f));
        }
    }

    // Figures recorded when each crossing made a new sequence, wait and tweens.
    [Theory]
    [InlineData(4, 1, true, "1:-1 2:0 61:T 182:1 421:-1 421:t 422:0 481:T 602:1 841:-1 841:t 842:0 901:T 1022:1 1261:-1 1261:t 1262:0 1321:T 1442:1",
        "200:-8.350418 250:-0.1837492 300:5.899584 400:11.81625 650:-3.2004175 800:11.299583 1050:-6.5504165 1250:11.949583 1450:-10.233749 1500:-1.6504171")]
    [InlineData(3, 0, false, "1:-1 2:0 123:1 302:-1 303:0 424:1 603:-1 604:0 725:1 904:-1 905:0 1026:1 1205:-1 1206:0 1327:1",
        "150:-5.114074 250:9.997038 300:11.997038 450:-5.3400006 600:11.993334 850:9.84 1100:3.833333 1350:-6.0266676 1500:11.973333")]
    [InlineData(0, 0, true, "1:-1 2:0 2:T 123:t 124:T 245:t 246:T 367:t 368:T 489:t 490:T 611:t 612:T 733:t 734:T 855:t 856:T 977:t 978:T 1099:t 1100:T 1221:t 1222:T 1343:t 1344:T 1465:t 1466:T",
        "100:-12 750:-12 1500:-12")]
    public void Crossings_start_move_and_start_over_in_the_same_frames_and_places_as_before_and_then_allocate_nothing(
        int speed, int beforeMoving, bool truck, string expectedChanges, string expectedAt)
    {
        var host = Crossing(a =>
        {
            a.Speed = speed;
            a.BeforeMovingTime = beforeMoving;
            a.isItMainMenuTruck = truck;
        });
        var cow = host.Object("Cow").Transform;

        // In the first row the jumps to the start fall on frames 1, 421, 841 and 1261: 420 frames
        // a round, or 7 s at 60 frames a second.
        var (changes, at) = SlideRecord.Record(host, () => cow.Position, axis: 0, frames: 1500);

        Assert.Equal(expectedChanges, changes);
        SlideRecord.AssertAt(at, 0, expectedAt);
        // Height and depth stay put at the sampled frames, so the movement is along x alone.
        Assert.All(at.Values, p => Assert.Equal(new Vector2(-2f, 0f), new Vector2(p.Y, p.Z)));
        // Comes after the 1500 recorded frames, when several rounds have passed and one-time
        // set-up is over.
        SlideRecord.AssertAllocatesNothing(host, 900);
    }

    [Fact]
    public void The_menu_truck_turns_its_wheels_each_crossing_and_they_stop_at_its_end()
    {
        var host = Crossing(a => a.isItMainMenuTruck = true);
        // Just past the 1 s real wait, when the wheels start. Six seconds more reach 7.05 s, past
        // the end of the round, and the last 1.05 s pass the wait of the next.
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
            // A 100 s crossing is still under way when the 50 s are up, which the final range
            // check relies on.
            a.Speed = 100;
        });
        var engine = SoundManager.instance!.loopSource!;
        // The loop is started here by hand, so that its stopping can be seen.
        SoundManager.instance.PlayLoop(SoundManager.instance.TruckEngineSound);
        // The 50 s count from the end of the 1 s real wait, so the loop still plays at 50.9 s and
        // is silent at 51.1 s.
        host.Run(1f + 49.9f);
        Assert.True(engine.IsPlaying);
        host.Run(0.2f);
        Assert.False(engine.IsPlaying);
        Assert.InRange(host.Object("Cow").Transform.Position.X, -11f, 11f);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void Raising_the_pitch_steps_by_single_precision_amounts_against_the_limit(int presses, int steps)
    {
        var expected = 1f;
        for (var i = 0; i < steps; i++)
        {
            // Added step by step as floats, because 1 + 2 * 0.3 worked out in one go may round
            // differently from the repeated sum.
            expected += 0.3f;
        }

        var host = Crossing();
        var cow = host.Get<AiforAnimals>("Cow");
        for (var i = 0; i < presses; i++)
        {
            cow.IncreasePitch();
        }

        Assert.Equal(expected, cow.targetPitch);
        // This rounding is why a second press still counts: 1.3 in single precision is under the
        // limit, the next step reaches 1.6, and a third press changes nothing.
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
        // The two targets are separate: lowering targetPitch2 leaves targetPitch at 1.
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
        var first = engine.Pitch - 1f;
        host.Run(0.1f);
        var second = engine.Pitch - 1f - first;
        // Over two equal spans of 0.1 s the second gain must be smaller, which a steady glide
        // would fail.
        Assert.True(first > 0f && second > 0f && second < first);
        // Exact equality on purpose: the pitch must land on the target, not just creep closer to
        // it.
        Assert.True(host.RunUntil(() => engine.Pitch == cow.targetPitch, 3f));
        Assert.Equal(1f, SoundManager.instance.loopSource2!.Pitch);
    }
}
