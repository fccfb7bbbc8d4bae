/*
 * Covers two small hospital games: needles that fly to a target when tapped, and glasses that are
 * taken by the place with the matching name. NeedleBench sets three needles on a ToolBench, all
 * wired to the same pair of completion and failure panels. Arrivals add up in the static
 * OnClickForNidle.Counter, which outlives a bench, so the tests rely on it being zero again when a
 * new bench is built.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Hospital;
using Game.Scenes.Kit;

namespace Game.Tests.Hospital;

public sealed class SmallClickTests
{
    /// <summary>
    /// The needle's own tag decides what it may destroy, so the obstacles in the tests are tagged
    /// to match or differ from "Germ". With a height of 1 at y = -3 its collider reaches from -3.5
    /// to -2.5.
    /// </summary>
    private static SceneObject AddNeedle(Scene scene, string name, float x, Vector3 target, SceneObject complete, SceneObject failed) =>
        scene.Add(name).Tagged("Germ").At(x, -3f).WithSprite("needle_thread", 0.6f, 1f)
            .With<BoxCollider2D>(c => c.Size = new Vector2(0.6f, 1f))
            .With<OnClickForNidle>(n =>
            {
                n.targetPosition = target;
                n.LevelComplete = complete;
                n.LevelFailed = failed;
            });

    private static ToolBench NeedleBench(Action<Scene>? obstacles = null) => ToolBench.Build(scene =>
    {
        var complete = scene.Add("LevelComplete").Inactive();
        var failed = scene.Add("LevelFailed").Inactive();
        for (var i = 0; i < 3; i++)
        {
            // The needles stand at x = -4, 0 and 4, each with its target straight above at y = 3,
            // which makes a flight of 6 units.
            AddNeedle(scene, $"Needle{i}", -4f + (4f * i), new Vector3(-4f + (4f * i), 3f, 0f), complete, failed);
        }

        obstacles?.Invoke(scene);
    });

    [Fact]
    public void A_tap_beside_a_needle_does_nothing_and_a_tapped_needle_flies_five_units_a_second_to_its_target()
    {
        var bench = NeedleBench();
        var needle = bench.Get<OnClickForNidle>("Needle0");
        // One unit above the needle's upper edge at -2.5, so in its column but outside its
        // collider.
        bench.Host.TapWorld(new Vector2(-4f, -1.5f));
        Assert.False(needle.IsFlying);

        bench.Host.TapWorld(new Vector2(-4f, -3f));
        Assert.True(bench.World.Log.Contains("Clicked inside the bounds"));
        // Read after the tap, so any frames the tap itself runs do not count: half a second at 5
        // units a second then gives 2.5.
        var y = needle.Transform.Position.Y;
        bench.Host.Run(0.5f);
        Assert.Equal(y + 2.5f, needle.Transform.Position.Y, 2);
        Assert.True(bench.Host.RunUntil(() => !needle.IsFlying, 1f));
        // A needle may stop up to a tenth of a unit short of its target, but not beyond it.
        Assert.InRange(3f - needle.Transform.Position.Y, 0f, 0.1f);
        Assert.Equal(1, OnClickForNidle.Counter);
    }

    [Fact]
    public void The_completion_panel_shows_exactly_at_the_third_arrival_and_a_replay_counts_from_zero()
    {
        var bench = NeedleBench();
        for (var i = 0; i < 3; i++)
        {
            Assert.False(bench.Object("LevelComplete").ActiveSelf);
            bench.Host.TapWorld(new Vector2(-4f + (4f * i), -3f));
            // The 6 units take 1.2 seconds, so each needle has arrived before the next is tapped,
            // and the check above sees 0, 1 and 2 arrivals.
            bench.Host.Run(1.5f);
        }

        Assert.True(bench.Object("LevelComplete").ActiveSelf);
        Assert.False(bench.Object("LevelFailed").ActiveSelf);

        var replay = NeedleBench();
        Assert.Equal(0, OnClickForNidle.Counter);
        replay.Host.TapWorld(new Vector2(-4f, -3f));
        replay.Host.Run(1.5f);
        Assert.Equal(1, OnClickForNidle.Counter);
    }

    [Fact]
    public void A_needle_destroys_what_carries_its_tag_and_is_stopped_by_anything_else()
    {
        var bench = NeedleBench(scene =>
        {
            // Both obstacles lie at y = 0, halfway along the paths of the first and second needle.
            ToolBench.AddTarget(scene, "Germ", "Germ", -4f, 0f);
            ToolBench.AddTarget(scene, "Heart", "Heart", 0f, 0f);
        });
        bench.Host.TapWorld(new Vector2(-4f, -3f));
        bench.Host.Run(1.5f);
        Assert.Null(bench.World.FindIncludingInactive("Germ"));
        Assert.True(bench.World.Log.Contains("Collided with: Germ"));
        Assert.Equal(1, OnClickForNidle.Counter);

        bench.Host.TapWorld(new Vector2(0f, -3f));
        bench.Host.Run(1.5f);
        var stopped = bench.Get<OnClickForNidle>("Needle1");
        Assert.False(stopped.IsFlying);
        // The heart's lower edge is at -0.5 and the needle reaches 0.5 above its centre, so they
        // touch near y = -1; the range leaves room for the frame step.
        Assert.InRange(stopped.Transform.Position.Y, -1.5f, -0.5f);
        Assert.True(bench.Object("LevelFailed").ActiveSelf);
        Assert.Equal(1, OnClickForNidle.Counter);
    }

    [Theory]
    [InlineData("RedGlasses", true)]
    [InlineData("BlueGlasses", false)]
    public void Glasses_are_taken_only_by_the_place_that_bears_their_parent_name(string placeName, bool taken)
    {
        // Kept as references because in the matching case the worn glasses and the place are both
        // called "RedGlasses", so a lookup by name would be ambiguous.
        SceneObject worn = null!, place = null!;
        var bench = ToolBench.Build(scene =>
        {
            worn = scene.Add("RedGlasses").At(0f, 2f).WithSprite("glasses_1", 1f, 0.5f);
            // The worn glasses start fully transparent, and being taken shows as their alpha going
            // to 1.
            worn.GetRequiredComponent<SpriteRenderer>().Color = new Color(1f, 1f, 1f, 0f);
            var pair = ToolBench.AddTool<DragForGlassesMiniGame>(scene, "Pair", -4f, -2f);
            // The name compared is the parent's, "RedGlasses", and not the dragged object's own
            // name, "Pair".
            pair.Transform.SetParent(worn.Transform);
            place = ToolBench.AddTarget(scene, placeName, "Untagged", 0f, 2f).With<Collitiondetectformatchingglassesgame>();
        });
        bench.Drag(new Vector2(-4f, -2f), new Vector2(0f, 2f));
        Assert.Equal(taken ? 0f : 1f, bench.Get<SpriteRenderer>("Pair").Color.A);
        Assert.Equal(taken ? 1f : 0f, worn.GetRequiredComponent<SpriteRenderer>().Color.A);
        Assert.Equal(!taken, place.GetRequiredComponent<BoxCollider2D>().Enabled);
        Assert.Equal(taken ? 0f : 1f, place.GetRequiredComponent<SpriteRenderer>().Color.A);
    }
}
