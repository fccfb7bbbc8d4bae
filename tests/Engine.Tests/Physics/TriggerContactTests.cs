/*
 * Checks when two overlapping 2D colliders report enter, stay and exit to the behaviours on both
 * sides. Most tests place a Zone and a Car through Stage, change the scene between frames and
 * compare the exact list of calls a MessageRecorder kept, so order and repetition matter as much
 * as presence. Others change the scene from inside a callback, pause the clock or let a behaviour
 * throw. The last test compares 300 generated boxes with a plain pair-by-pair calculation, which
 * guards the faster search in the engine.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public sealed class TriggerContactTests
{
    /// <summary>
    /// Public because a public test method takes it as a parameter; with a narrower type that
    /// method would not compile.
    /// </summary>
    public enum Ending
    {
        MoveApart,
        DisableCollider,
        DestroyCollider,
        DestroyObject,
        DeactivateObject,
    }

    /// <summary>
    /// Zone covers -1 to 1 on both axes and Car starts at 4.5 to 5.5, so they begin apart and a
    /// test makes the contact by moving Car.
    /// </summary>
    private static (HeadlessHost Host, MessageRecorder Zone, MessageRecorder Car) ZoneAndCar(bool zoneIsTrigger = true, bool carIsTrigger = false)
    {
        MessageRecorder? zone = null, car = null;
        var host = Stage.Host(scene =>
        {
            scene.Box("Zone", 0f, 0f, zoneIsTrigger, size: 2f).With(out zone);
            scene.Box("Car", 5f, 0f, carIsTrigger).Tagged("Ambulance").With(out car);
        });
        return (host, zone!, car!);
    }

    [Fact]
    public void A_contact_begins_once_stays_each_step_and_ends_once_on_both_sides()
    {
        // The first frame finds them apart. Three frames at 0.5 give one enter and two stays, as
        // the step that begins a contact sends no stay. Of the last two frames the first gives the
        // exit and the second nothing.
        var (host, zone, car) = ZoneAndCar();
        host.StepFrame();
        car.SceneObject.MoveTo(0.5f, 0f);
        host.StepFrames(3);
        car.SceneObject.MoveTo(5f, 0f);
        host.StepFrames(2);

        Assert.Equal(["enter Car", "stay Car", "stay Car", "exit Car"], zone.Calls);
        Assert.Equal(["enter Zone", "stay Zone", "stay Zone", "exit Zone"], car.Calls);
    }

    [Fact]
    public void The_other_collider_carries_the_other_objects_tag_and_name()
    {
        var (host, zone, car) = ZoneAndCar();
        Collider2D? seen = null;
        zone.OnEnter = other => seen = other;
        car.SceneObject.MoveTo(0f, 0f);
        host.StepFrame();

        Assert.Same(car.GetComponent<BoxCollider2D>(), seen);
        Assert.Equal("Ambulance", seen!.SceneObject.Tag);
    }

    /// <summary>
    /// One trigger on either side is enough, and then both objects are told. Two solid boxes
    /// overlap without a word.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void Only_pairs_with_a_trigger_report(bool zoneIsTrigger, bool carIsTrigger, bool reported)
    {
        var (host, zone, car) = ZoneAndCar(zoneIsTrigger, carIsTrigger);
        car.SceneObject.MoveTo(0f, 0f);
        host.StepFrames(2);

        Assert.Equal(reported ? ["enter Car", "stay Car"] : [], zone.Calls);
        Assert.Equal(reported ? ["enter Zone", "stay Zone"] : [], car.Calls);
    }

    [Theory]
    [InlineData(Ending.MoveApart)]
    [InlineData(Ending.DisableCollider)]
    [InlineData(Ending.DestroyCollider)]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.DeactivateObject)]
    public void Every_way_a_contact_can_stop_ends_it_once(Ending ending)
    {
        // Two frames at the same place leave the contact running, with an enter and a stay behind
        // it, before it is broken.
        var (host, zone, car) = ZoneAndCar();
        car.SceneObject.MoveTo(0f, 0f);
        host.StepFrames(2);
        var carCollider = car.GetComponent<BoxCollider2D>()!;
        switch (ending)
        {
            case Ending.MoveApart:
                car.SceneObject.MoveTo(5f, 0f);
                break;
            case Ending.DisableCollider:
                carCollider.Enabled = false;
                break;
            case Ending.DestroyCollider:
                // Both Destroy cases step one frame here besides the three that all cases share,
                // giving a late or repeated exit more room to show.
                host.World.Destroy(carCollider);
                host.StepFrame();
                break;
            case Ending.DestroyObject:
                host.World.Destroy(car.SceneObject);
                host.StepFrame();
                break;
            case Ending.DeactivateObject:
                car.SceneObject.SetActive(false);
                break;
        }

        host.StepFrames(3);

        // Only Zone's list is read, since Car may be gone. With the exit last in the list, no stay
        // or new enter can have followed in the remaining steps.
        Assert.Equal(1, zone.Calls.Count(c => c == "exit Car"));
        Assert.Equal("exit Car", zone.Calls[^1]);
        Assert.Equal(1, zone.Calls.Count(c => c == "enter Car"));
    }

    [Fact]
    public void A_contact_that_resumes_after_a_disable_begins_again()
    {
        var (host, zone, car) = ZoneAndCar();
        car.SceneObject.MoveTo(0f, 0f);
        host.StepFrame();
        // The collider switched off is the recorder's own, and its behaviour still hears the exit.
        // When switched on again the overlap counts as new: it gives an enter, not a stay.
        var collider = zone.GetComponent<BoxCollider2D>()!;
        collider.Enabled = false;
        host.StepFrame();
        collider.Enabled = true;
        host.StepFrame();

        Assert.Equal(["enter Car", "exit Car", "enter Car"], zone.Calls);
    }

    [Fact]
    public void Pairs_are_reported_in_the_order_the_colliders_were_made_wherever_they_stand()
    {
        MessageRecorder? zone = null;
        // Zone reaches from -1.5 to 1.5 and meets the three boxes in the same step. From left to
        // right they stand A, B, C, so the expected C, A, B can only come from the order of
        // creation. C comes first although it is older than Zone itself.
        var host = Stage.Host(scene =>
        {
            scene.Box("C", 0.4f, 0f);
            scene.Box("Zone", 0f, 0f, trigger: true, size: 3f).With(out zone);
            scene.Box("A", -0.4f, 0f);
            scene.Box("B", 0f, 0.3f);
        });
        host.StepFrame();

        Assert.Equal(["enter C", "enter A", "enter B"], zone!.Calls);
    }

    [Fact]
    public void Callbacks_may_destroy_deactivate_and_add_colliders_during_a_step()
    {
        MessageRecorder? zone = null;
        var host = Stage.Host(scene =>
        {
            scene.Box("Zone", 0f, 0f, trigger: true, size: 4f).With(out zone);
            scene.Box("Dirt", 0f, 0f);
            scene.Box("Mud", 0.5f, 0f);
            scene.Box("Lip", -0.5f, 0f);
        });
        var world = host.World;
        // Frame one: entering Dirt destroys Mud, yet "enter Mud" still arrives, and entering Lip
        // hides Lip and adds Splash. Frame two: Dirt stays, Mud and Lip end, and Splash begins.
        // Changes made in a callback therefore leave the current step's reports alone and take
        // effect in the next one.
        zone!.OnEnter = other =>
        {
            switch (other.SceneObject.Name)
            {
                case "Dirt":
                    world.DestroyImmediate(world.FindIncludingInactive("Mud")!);
                    break;
                case "Lip":
                    other.SceneObject.SetActive(false);
                    world.CreateObject("Splash").With<BoxCollider2D>();
                    break;
            }
        };

        host.StepFrames(2);

        Assert.Equal(["enter Dirt", "enter Mud", "enter Lip", "stay Dirt", "exit Mud", "exit Lip", "enter Splash"], zone.Calls);
    }

    [Fact]
    public void Colliders_of_one_object_or_one_body_do_not_meet_each_other()
    {
        MessageRecorder? tool = null;
        var host = Stage.Host(scene =>
        {
            // Handle's box and circle are triggers on one object, and Tip is a solid child under
            // the same body, so none of them may report each other. Tank meets both triggers,
            // which gives two equal entries: contacts are counted by collider pair, not by object
            // pair. Tip and Tank are both solid and stay silent.
            var handle = scene.Box("Handle", 0f, 0f, trigger: true).With<Body2D>(b => b.BodyType = BodyType.Kinematic).With(out tool);
            handle.With<CircleCollider2D>(c => c.IsTrigger = true);
            handle.AddChild("Tip").With<BoxCollider2D>();
            scene.Box("Tank", 0f, 0f);
        });
        host.StepFrame();

        Assert.Equal(["enter Tank", "enter Tank"], tool!.Calls);
    }

    [Fact]
    public void A_paused_world_reports_no_contacts_until_time_runs_again()
    {
        var (host, zone, car) = ZoneAndCar();
        // Time stops before the move, so the overlap arises during the pause. It must not be lost:
        // the first running frame reports it as an enter.
        host.World.Clock.TimeScale = 0f;
        car.SceneObject.MoveTo(0f, 0f);
        host.StepFrames(3);
        Assert.Empty(zone.Calls);

        host.World.Clock.TimeScale = 1f;
        host.StepFrame();
        Assert.Equal(["enter Car"], zone.Calls);
    }

    [Fact]
    public void A_behaviour_that_throws_in_a_contact_does_not_stop_the_others()
    {
        // Stage.Host rethrows behaviour exceptions by default, which would end the test here. The
        // plain host counts them instead, and both recorders must still get their call.
        var host = new HeadlessHost();
        host.World.Scenes.Register(0, "Test", scene =>
        {
            scene.Box("Zone", 0f, 0f, trigger: true).With<Thrower>().With<MessageRecorder>();
            scene.Box("Car", 0f, 0f).With<MessageRecorder>();
        });
        host.Start(0).StepFrame();

        Assert.Equal(1, host.World.ExceptionCount);
        Assert.Equal(["enter Car"], host.World.Find("Zone")!.GetComponent<MessageRecorder>()!.Calls);
        Assert.Equal(["enter Zone"], host.World.Find("Car")!.GetComponent<MessageRecorder>()!.Calls);
    }

    /// <summary>Layouts the grid must get right: crowds, a column, one huge trigger, big ground boxes, triggers meeting triggers.</summary>
    public static TheoryData<string, int> Layouts => new()
    {
        { "scatter", 1 },
        { "column", 2 },
        { "huge", 3 },
        { "mixed", 4 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_overlapping_pair_with_a_trigger_begins_once_in_any_layout(string layout, int seed)
    {
        var random = new Random(seed);
        var boxes = new List<(float X, float Y, float Size, bool Trigger)>();
        for (var i = 0; i < 300; i++)
        {
            // In "mixed", i = 0, 37, 74 and so on up to 296 give nine boxes of side 30 among boxes
            // of 0.2 to 2.2. The seed fixes the layout only while the random calls keep their
            // number and order.
            var size = layout == "mixed" && i % 37 == 0 ? 30f : 0.2f + (float)random.NextDouble() * 2f;
            // The column is 0.3 wide and climbs to 119.6 in steps of 0.4. The others use a lattice
            // of 0.7 from -14 to 13.3, so many boxes share a row, a column or even a spot.
            var (x, y) = layout == "column" ? (0.3f * (float)random.NextDouble(), i * 0.4f) : (random.Next(-20, 20) * 0.7f, random.Next(-20, 20) * 0.7f);
            // In "huge" box 0 is the only trigger, and its side of 80 covers the whole lattice, so
            // each other box has exactly one contact. Elsewhere about one box in three is a
            // trigger.
            var trigger = layout == "huge" ? i == 0 : random.Next(3) == 0;
            boxes.Add((x, y, layout == "huge" && i == 0 ? 80f : size, trigger));
        }

        var recorders = new List<MessageRecorder>();
        var host = Stage.Host(scene =>
        {
            for (var i = 0; i < boxes.Count; i++)
            {
                scene.Box($"B{i}", boxes[i].X, boxes[i].Y, boxes[i].Trigger, boxes[i].Size).With(out MessageRecorder r);
                // Added in the order of boxes, so recorders[i] belongs to box i and the names
                // "B{i}" match the indexes below.
                recorders.Add(r);
            }
        });
        host.StepFrame();

        for (var i = 0; i < boxes.Count; i++)
        {
            // Tests each box against each other one without any grid. Both lists are sorted the
            // same way, so the order of delivery is ignored here, but a missing or doubled enter
            // still makes them differ.
            var expected = Enumerable.Range(0, boxes.Count)
                .Where(j => j != i && (boxes[i].Trigger || boxes[j].Trigger) && Overlap(boxes[i], boxes[j]))
                .Select(j => $"enter B{j}").Order();
            Assert.Equal(expected, recorders[i].Calls.Where(c => c.StartsWith("enter", StringComparison.Ordinal)).Order());
        }
    }

    /// <summary>
    /// Size is a full side, so boxes meet when their centres are at most half the summed sides
    /// apart on both axes. Touching edges count: sides 2 and 1 with centres 1.5 apart give 1.5
    /// &lt;= 1.5.
    /// </summary>
    private static bool Overlap((float X, float Y, float Size, bool Trigger) a, (float X, float Y, float Size, bool Trigger) b) =>
        MathF.Abs(a.X - b.X) <= (a.Size + b.Size) / 2f && MathF.Abs(a.Y - b.Y) <= (a.Size + b.Size) / 2f;

    /// <summary>
    /// Throws on enter only, so one contact stepped once adds exactly one exception.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        public override void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("faulty script");
    }
}
