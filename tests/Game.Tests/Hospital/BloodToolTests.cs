/*
 * Checks the tools that clean and treat a bleeding patient: a swab that fades six blood spots, and
 * several blood bags that are laid on the arm. SwabBench and BagBench build a small scene for each
 * group, and the tests move the pointer and read colours, colliders and positions. The two groups
 * meet in the theatre's PointerUpForBloodClear flag, which the sixth clean spot sets and which
 * changes how the later bags behave. The count of clean spots is static, so the swab tests rely on
 * it being zero when a new bench is built.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Kit;

namespace Game.Tests.Hospital;

public sealed class BloodToolTests
{
    private static readonly Vector2 Rest = new(-5f, 2f);
    private static readonly Vector2 Arm = new(0f, 2f);

    /// <summary>Six spots in a row along y = -2, two units apart, and the swab above the first.</summary>
    private static ToolBench SwabBench(Color target) => ToolBench.Build(scene =>
    {
        // The spots lie at x = -5, -3, -1, 1, 3 and 5. They carry no special tag and reach the
        // swab through its BloodParts list. The child "Drop" has a sprite of its own, which must
        // clear together with the stain.
        var spots = Enumerable.Range(0, DragBottles3.SpotsToClean).Select(i =>
        {
            var spot = ToolBench.AddTarget(scene, $"Spot{i}", "Untagged", SpotX(i), -2f);
            spot.AddChild("Drop").WithSprite("blood_drop", 0.3f, 0.3f);
            return spot;
        }).ToList();
        ToolBench.AddTool<DragBottles3>(scene, "Swab", SpotX(0), 0f, configure: swab =>
        {
            swab.obj = swab.SceneObject;
            swab.targetColor = target;
            swab.BloodParts = [.. spots];
            swab.BloodBank = scene.Add("BloodBank");
        });
    });

    private static float SpotX(int i) => -5f + (2f * i);

    /// <summary>
    /// Goes up to y = 0 and then down to the spot, so that each call ends the previous contact and
    /// makes a new one. Moving within the spot would not count as another stroke here. The swab
    /// must already be held.
    /// </summary>
    private static void Stroke(ToolBench bench, int spot)
    {
        bench.MoveTo(new Vector2(SpotX(spot), 0f));
        bench.MoveTo(new Vector2(SpotX(spot), -2f));
    }

    private static void Clean(ToolBench bench, int spot, int strokes)
    {
        for (var i = 0; i < strokes; i++)
        {
            Stroke(bench, spot);
        }
    }

    /// <summary>Strokes at 60 frames a second, each taking 1/6 of the remaining alpha: (5/6)^13 is below 0.1.</summary>
    private const int StrokesToClean = 13;

    [Fact]
    public void Each_stroke_fades_a_spot_one_step_and_it_is_clean_once_its_alpha_is_at_most_a_tenth()
    {
        var bench = SwabBench(Color.Clear);
        var stain = bench.Get<SpriteRenderer>("Spot0");
        bench.Press(new Vector2(SpotX(0), 0f));
        Stroke(bench, 0);
        Assert.Equal(5f / 6f, stain.Color.A, 3);
        // One stroke is done and eleven more follow. After twelve the alpha is about 0.112, still
        // above a tenth, so the collider stays on. The thirteenth brings it to about 0.093, and
        // the spot is then set to fully clear instead of keeping that remainder.
        Clean(bench, 0, StrokesToClean - 2);
        Assert.True(bench.Get<BoxCollider2D>("Spot0").Enabled);
        Stroke(bench, 0);
        Assert.Equal(Color.Clear, stain.Color);
        Assert.Equal(Color.Clear, bench.Get<SpriteRenderer>("Drop").Color);
        Assert.False(bench.Get<BoxCollider2D>("Spot0").Enabled);
        Assert.Equal(1, DragBottles3.BloodCounter);
    }

    [Fact]
    public void A_target_colour_more_than_a_tenth_opaque_never_cleans_a_spot()
    {
        // Each stroke closes a sixth of the gap to the target, so the alpha sinks towards 0.2 and
        // cannot reach 0.1: 1, then 0.867, then 0.756 and so on. Sixty strokes are far more than
        // the thirteen that a clear target needs.
        var bench = SwabBench(new Color(0.5f, 0.5f, 0.5f, 0.2f));
        bench.Press(new Vector2(SpotX(0), 0f));
        Clean(bench, 0, 60);
        Assert.True(bench.Get<BoxCollider2D>("Spot0").Enabled);
        Assert.Equal(0, DragBottles3.BloodCounter);
    }

    [Fact]
    public void The_sixth_clean_spot_sends_the_swab_away_and_brings_the_bag_once()
    {
        var bench = SwabBench(Color.Clear);
        bench.Press(new Vector2(SpotX(0), 0f));
        // Cleans five of the six spots in one unbroken press; the flag must still be false after
        // them, so that the sixth is what completes the task.
        for (var spot = 0; spot < DragBottles3.SpotsToClean - 1; spot++)
        {
            Clean(bench, spot, StrokesToClean);
        }

        Assert.False(bench.Theatre.PointerUpForBloodClear);
        Clean(bench, DragBottles3.SpotsToClean - 1, StrokesToClean);
        Assert.True(bench.Theatre.PointerUpForBloodClear);
        Assert.Equal(1, bench.Get<StarBurst>("StarPartical").Plays);
        Assert.False(bench.Get<BoxCollider2D>("Swab").Enabled);
        Assert.True(bench.World.Log.Contains("Complete"));

        bench.Release();
        // The swab's exit and the bag's entrance are timed moves, so their end positions are read
        // after they have had time to finish.
        bench.Host.Run(1.2f);
        Assert.Equal(new Vector3(-15.36f, -6.89f, 0f), bench.Object("Swab").Transform.LocalPosition);
        Assert.Equal(new Vector3(-7.69f, -1.47f, 0f), bench.Object("BloodBank").Transform.LocalPosition);
    }

    [Fact]
    public void A_seventh_clean_spot_does_not_repeat_the_completion()
    {
        var bench = SwabBench(Color.Clear);
        // The counter is preset to six, so the next clean spot makes it seven. The completion
        // belongs to the step that reaches exactly six; a test for six or more would run it again
        // here.
        DragBottles3.BloodCounter = DragBottles3.SpotsToClean;
        bench.Press(new Vector2(SpotX(0), 0f));
        Clean(bench, 0, StrokesToClean);
        Assert.Equal(DragBottles3.SpotsToClean + 1, DragBottles3.BloodCounter);
        Assert.False(bench.Theatre.PointerUpForBloodClear);
        Assert.Equal(0, bench.Get<StarBurst>("StarPartical").Plays);
    }

    /// <summary>
    /// Serves each bag type. Objects that a bag is expected to reveal start inactive, and the
    /// machine is parked at x = -30, so a change in either can be put down to the bag. The scan bag
    /// alone needs Checkup and Dancha.
    /// </summary>
    private static ToolBench BagBench<T>() where T : BloodBagTool, new() => ToolBench.Build(scene =>
    {
        ToolBench.AddTarget(scene, "Arm", BloodBagTool.PatientTag, Arm.X, Arm.Y);
        var bag = ToolBench.AddTool<T>(scene, "Bag", Rest.X, Rest.Y);
        bag.SceneObject.AddChild("Tube").Inactive();
        bag.SceneObject.AddChild("Drip").Inactive();
        bag.HappyFace = scene.Add("HappyFace");
        bag.SadFace = scene.Add("SadFace").Inactive();
        bag.BloodItems = scene.Add("BloodItems").Inactive();
        bag.BPMachine = scene.Add("BPMachine").At(-30f, 0f);
        var cut = scene.Add("Cut");
        cut.AddChild("Blood").Inactive();
        bag.BloodParts = [cut];
        if (bag is DragBloodForLevel3 scan)
        {
            scan.Checkup = scene.Add("Checkup").At(0f, 6f);
            scan.Dancha = scene.Add("Dancha").Inactive();
        }
    });

    [Fact]
    public void The_bag_on_the_arm_settles_hangs_and_brings_the_machine_and_succeeds_only_once()
    {
        var bench = BagBench<DragForBloodBank>();
        bench.Press(Rest);
        Assert.True(bench.Object("Blood").ActiveSelf);
        Assert.True(bench.Object("SadFace").ActiveSelf);
        bench.MoveTo(Arm);
        Assert.True(GameManager.Instance.BloodCase);
        Assert.False(bench.Get<BoxCollider2D>("Bag").Enabled);
        Assert.True(bench.World.Log.Contains("True Collition"));
        bench.Release();
        // One second after the release the bag is nearly in place, hence the tolerance of 0.03,
        // and the machine has not left its parking place. By about 2.05 seconds the bag's sprite
        // is clear and the hanging items show; by about 3.15 the machine has arrived.
        bench.Host.Run(1f);
        Assert.True(Vector3.Distance(new Vector3(-1.9f, -1.701f, 0f), bench.Object("Bag").Transform.LocalPosition) < 0.03f);
        Assert.Equal(new Vector3(-30f, 0f, 0f), bench.Object("BPMachine").Transform.LocalPosition);
        bench.Host.Run(1.05f);
        Assert.Equal(Color.Clear, bench.Get<SpriteRenderer>("Bag").Color);
        Assert.All(["BloodItems", "Tube", "Drip"], n => Assert.True(bench.Object(n).ActiveSelf));
        bench.Host.Run(1.1f);
        Assert.Equal(new Vector3(-7.65f, 1.44f, 0f), bench.Object("BPMachine").Transform.LocalPosition);
        Assert.Equal(1, bench.Get<StarBurst>("StarPartical").Plays);
    }

    [Fact]
    public void The_lower_bag_settles_at_its_own_places()
    {
        var bench = BagBench<DragForBloodBank1>();
        bench.Drag(Rest, Arm);
        bench.Host.Run(2.2f);
        Assert.Equal(new Vector3(-2.151f, -2.24f, 0f), bench.Object("Bag").Transform.LocalPosition);
    }

    [Fact]
    public void The_third_bag_brings_the_machine_at_the_contact_and_once_the_blood_is_cleared_stays_where_it_is_dropped()
    {
        var bench = BagBench<DragForBloodBank2>();
        // Set by hand in place of cleaning six spots. With the flag on, a bag let go away from the
        // arm stays where it was dropped and keeps its collider, so the second drag has to start
        // from that point.
        bench.Theatre.PointerUpForBloodClear = true;
        var drop = new Vector2(-3f, -2f);
        bench.Drag(Rest, drop);
        bench.Host.Run(1.1f);
        Assert.Equal(drop.X, bench.Object("Bag").Transform.Position.X, 3);
        Assert.True(bench.Get<BoxCollider2D>("Bag").Enabled);
        bench.Drag(drop, Arm);
        // The machine is already in place after 1.1 seconds, since this bag calls it at the
        // contact, without the settling and hanging steps. The bag also stays visible.
        bench.Host.Run(1.1f);
        Assert.Equal(new Vector3(-7.65f, 1.44f, 0f), bench.Object("BPMachine").Transform.LocalPosition);
        Assert.NotEqual(Color.Clear, bench.Get<SpriteRenderer>("Bag").Color);
    }

    [Fact]
    public void The_scan_bag_can_be_taken_after_the_swab_and_runs_the_scan_on_its_timeline()
    {
        var bench = BagBench<DragBloodForLevel3>();
        // The flag is true, as the swab leaves it. Pressing the bag clears it and contact with the
        // arm sets it again, so its value tells whether the bag is still on its way.
        bench.Theatre.PointerUpForBloodClear = true;
        bench.Press(Rest);
        Assert.False(bench.Theatre.PointerUpForBloodClear);
        Assert.True(bench.Get<DragBloodForLevel3>("Bag").IsHeld);
        bench.MoveTo(Arm);
        // Taken as soon as the pointer is on the arm, because the timeline is measured from the
        // contact and not from the release.
        var contact = bench.World.Clock.Time;
        Assert.True(bench.Theatre.PointerUpForBloodClear);
        bench.Release();

        float At() => bench.World.Clock.Time - contact;
        var machine = bench.Object("BPMachine").Transform;
        Assert.True(bench.Host.RunUntil(() => machine.Position != new Vector3(-30f, 0f, 0f), 8f));
        Assert.InRange(At(), 6f, 6.1f);
        // The limit of 12 seconds counts from this call, which starts about 6 seconds after the
        // contact, so it reaches to about 18 and covers the expected 16.
        Assert.True(bench.Host.RunUntil(() => bench.Object("Dancha").ActiveSelf, 12f));
        Assert.InRange(At(), 16f, 16.2f);
        Assert.Equal(new Vector3(0f, -1.91f, 0f), bench.Object("Checkup").Transform.Position);
        Assert.Equal(Vector3.Zero, machine.Position);
    }

    [Fact]
    public void The_scan_bag_switches_its_collider_on_at_the_start()
    {
        var bench = ToolBench.Build(scene =>
        {
            var bag = ToolBench.AddTool<DragBloodForLevel3>(scene, "Bag", Rest.X, Rest.Y);
            // Switched off while the scene is built, so the enabled collider seen afterwards must
            // come from the bag's own start.
            bag.GetComponent<BoxCollider2D>()!.Enabled = false;
        });
        Assert.True(bench.Get<BoxCollider2D>("Bag").Enabled);
    }
}
