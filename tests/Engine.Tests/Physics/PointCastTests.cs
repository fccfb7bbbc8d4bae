/*
 * Checks point and ray queries against 2D colliders, and the world shape that box colliders get
 * from their transforms. The query tests build a small scene, take its PhysicsWorld and compare
 * the names or distances returned. The shape tests capture a collider while the scene is built and
 * read its bounds or probe points directly, without stepping a frame.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public sealed class PointCastTests
{
    /// <summary>
    /// Part covers x from -1 to 1 and Slot from -0.5 to 1.5, so they overlap in between. Slot ranks
    /// above Part, which has no renderer. Off surrounds both but is disabled, so a query that
    /// returns it has ignored Enabled.
    /// </summary>
    private static PhysicsWorld Slots()
    {
        var host = Stage.Host(scene =>
        {
            scene.Box("Part", 0f, 0f, size: 2f).OnLayer(3);
            scene.Box("Slot", 0.5f, 0f, size: 2f).OnLayer(5).With<SpriteRenderer>(r => r.SortingLayerName = "Background");
            scene.Box("Off", 0f, 0f, size: 4f).OnLayer(5).GetComponent<BoxCollider2D>()!.Enabled = false;
        });
        return host.World.Physics;
    }

    [Theory]
    [InlineData(PhysicsWorld.AllLayers, "Slot")]
    [InlineData(1 << 3, "Part")]
    [InlineData(1 << 5, "Slot")]
    [InlineData((1 << 3) | (1 << 5), "Slot")]
    [InlineData(1 << 0, null)]
    public void A_point_cast_returns_the_topmost_collider_on_the_masked_layers(int mask, string? expected)
    {
        var physics = Slots();

        Assert.Equal(expected, physics.OverlapPoint(new Vector2(0.2f, 0.5f), mask)?.SceneObject.Name);
        // A ray with zero direction acts as a point test, so it must pick the same collider as
        // OverlapPoint.
        Assert.Equal(expected, physics.Raycast(new Vector2(0.2f, 0.5f), Vector2.Zero, float.PositiveInfinity, mask).Collider?.SceneObject.Name);
    }

    [Fact]
    public void Overlap_point_all_lists_every_hit_topmost_first_and_skips_disabled_colliders()
    {
        var physics = Slots();

        Assert.Equal(["Slot", "Part"], physics.OverlapPointAll(new Vector2(0.2f, 0f)).Select(c => c.SceneObject.Name));
        // Slot starts at x = -0.5, which leaves Part alone at -0.8.
        Assert.Equal(["Part"], physics.OverlapPointAll(new Vector2(-0.8f, 0f)).Select(c => c.SceneObject.Name));
        // This point lies inside Off and nothing else.
        Assert.Empty(physics.OverlapPointAll(new Vector2(1.8f, 1.8f)));
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_within_its_distance()
    {
        var physics = Stage.Host(scene =>
        {
            // Far is added before Near, so creation order cannot explain why Near is hit first.
            scene.Box("Far", 6f, 0f);
            scene.Box("Near", 3f, 0f);
            scene.Add("Ball").At(3f, 3f).With<CircleCollider2D>(c => c.Radius = 1f);
        }).World.Physics;

        var hit = physics.Raycast(Vector2.Zero, new Vector2(2f, 0f), 10f, PhysicsWorld.AllLayers);
        Assert.Equal("Near", hit.Collider?.SceneObject.Name);
        // Near's left edge is at 3 - 0.5 = 2.5. The direction has length 2, so the result shows
        // that distance is in world units and not in multiples of the direction, which would give
        // 1.25.
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.Equal(new Vector2(2.5f, 0f), hit.Point);

        Assert.False(physics.Raycast(Vector2.Zero, Vector2.UnitX, 2f, PhysicsWorld.AllLayers).IsHit);
        var up = physics.Raycast(new Vector2(3f, 1f), Vector2.UnitY, 5f, PhysicsWorld.AllLayers);
        Assert.Equal("Ball", up.Collider?.SceneObject.Name);
        // The circle's lowest point is y = 3 - 1 = 2, one unit above the start.
        Assert.Equal(1f, up.Distance, 4);
        // This ray starts inside Near, which counts as a hit at distance 0.
        Assert.Equal(0f, physics.Raycast(new Vector2(3f, 0f), Vector2.UnitY, 5f, PhysicsWorld.AllLayers).Distance);
        Assert.False(physics.Raycast(new Vector2(0f, 5f), Vector2.UnitX, 20f, PhysicsWorld.AllLayers).IsHit);
    }

    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 1f)]
    [InlineData(0f, 2f, 0.5f, 2f, 0.5f)]
    [InlineData(90f, 2f, 0.5f, 0.5f, 2f)]
    [InlineData(45f, 1f, 1f, 1.41421f, 1.41421f)]
    public void Bounds_follow_scale_and_wrap_a_turned_box(float degrees, float scaleX, float scaleY, float width, float height)
    {
        BoxCollider2D? box = null;
        Stage.Host(scene =>
        {
            var parent = scene.Add("Truck").At(10f, 0f).Scaled(scaleX, 1f);
            parent.AddChild("Door").At(1f, 2f).Scaled(1f, scaleY).Rotated(degrees).With(out box);
        });

        var bounds = box!.Bounds;
        // The parent's scale also stretches the child's local offset of 1, so the centre lies at
        // 10 + scaleX.
        Assert.Equal(new Vector2(10f + scaleX, 2f), bounds.Center);
        // Parent and child scales multiply per axis before the turn. In the 90 degree row the unit
        // box becomes 2 by 0.5 and then turns to 0.5 by 2. At 45 degrees a unit square needs its
        // diagonal, 1.41421, both ways.
        Assert.Equal(width, bounds.Size.X, 4);
        Assert.Equal(height, bounds.Size.Y, 4);
    }

    [Fact]
    public void A_turned_box_holds_points_of_its_own_shape_not_of_its_bounds()
    {
        BoxCollider2D? box = null;
        Stage.Host(scene => scene.Add("Diamond").Rotated(45f).With(out box));

        Assert.True(box!.Bounds.Contains(new Vector2(0.6f, 0.6f)));
        // The diamond's corners lie 0.7071 from its centre along the axes. The point (0.6, 0.6)
        // fits the bounds, but 0.6 + 0.6 exceeds 0.7071, so it is outside the shape; (0.65, 0) is
        // inside.
        Assert.False(box.OverlapPoint(new Vector2(0.6f, 0.6f)));
        Assert.True(box.OverlapPoint(new Vector2(0.65f, 0f)));
    }

    [Fact]
    public void The_offset_moves_the_shape_with_the_objects_scale()
    {
        BoxCollider2D? box = null;
        Stage.Host(scene => scene.Add("Nozzle").At(1f, 1f).Scaled(2f).With<BoxCollider2D>(out box, b => b.Offset = new Vector2(1f, 0f)));

        // The offset of 1 doubles with the scale, which puts the centre at (1 + 2, 1) = (3, 1).
        // The size is 2, so the corners are (2, 0) and (4, 2).
        Assert.Equal(new Bounds2D(new Vector2(2f, 0f), new Vector2(4f, 2f)), box!.Bounds);
    }
}
