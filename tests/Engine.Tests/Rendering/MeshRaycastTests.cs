/*
 * Checks that a screen point cast through the main camera finds the right MeshQuad and the texture
 * coordinate under that point. Canvas builds a world with a camera at z = -10 and a 4 by 2 quad,
 * which a test may move, turn or scale. ScreenOf goes the opposite way to the ray, from texture
 * coordinate to screen, so casting through its result should return the coordinate it began with.
 * Other tests cover misses, layer masks, depth order and the quad's bounds.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

using Engine.Tests.Physics;

namespace Engine.Tests.Rendering;

public sealed class MeshRaycastTests
{
    private const int PaintLayer = 8;

    private static (World World, MeshQuad Quad) Canvas(Action<SceneObject>? place = null)
    {
        MeshQuad? quad = null;
        var host = Stage.Host(scene =>
        {
            scene.WithCamera();
            var o = scene.Add("Canvas").OnLayer(PaintLayer).With<MeshQuad>(out quad, q => q.Size = new Vector2(4f, 2f)).With<MeshCollider>();
            // Runs after the quad has its size and collider, and before the scene starts.
            place?.Invoke(o);
        });
        return (host.World, quad!);
    }

    /// <summary>The screen point over a texture coordinate of the quad, worked out from the quad's own transform.</summary>
    private static Vector2 ScreenOf(World world, MeshQuad quad, float u, float v)
    {
        // Texture coordinates run from 0 to 1 and the quad is centred on its origin. For a width
        // of 4, u = 0.01 gives x = -0.49 * 4 = -1.96. Values outside 0 to 1 give points off the
        // quad.
        var local = new Vector3((u - 0.5f) * quad.Size.X, (v - 0.5f) * quad.Size.Y, 0f);
        var screen = world.MainCamera!.WorldToScreenPoint(quad.Transform.TransformPoint(local));
        return new Vector2(screen.X, screen.Y);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.01f, 0.01f)]
    [InlineData(0.99f, 0.01f)]
    [InlineData(0.99f, 0.99f)]
    [InlineData(0.01f, 0.99f)]
    [InlineData(0.25f, 0.8f)]
    public void The_ray_returns_the_texture_coordinate_under_the_point_of_a_turned_and_scaled_quad(float u, float v)
    {
        // The negative Y scale mirrors the quad, so the coordinates have to follow its own axes
        // and not those of the screen.
        var (world, quad) = Canvas(o => o.At(1.5f, -0.5f, 0f).Rotated(30f).Scaled(1.5f, -0.75f));

        Assert.True(world.MainCamera!.RaycastMesh(ScreenOf(world, quad, u, v), 1 << PaintLayer, out var hit));

        Assert.Same(quad, hit.Quad);
        Assert.Equal(u, hit.TextureCoord.X, 3);
        Assert.Equal(v, hit.TextureCoord.Y, 3);
        // The gap between the camera at z = -10 and the quad at z = 0, which also holds for points
        // away from the centre.
        Assert.Equal(10f, hit.Distance, 3);
    }

    [Fact]
    public void V_runs_up_the_screen_on_an_unturned_quad()
    {
        var (world, _) = Canvas();
        var camera = world.MainCamera!;
        // Starts from a world point instead of ScreenOf, so a flipped V in both directions could
        // not cancel out.
        var bottomLeft = camera.WorldToScreenPoint(new Vector3(-1.9f, -0.9f, 0f));

        Assert.True(camera.RaycastMesh(new Vector2(bottomLeft.X, bottomLeft.Y), MeshRaycaster.AllLayers, out var hit));
        // The point is 0.1 in from the left and bottom edges: 0.1 / 4 = 0.025 and 0.1 / 2 = 0.05.
        // If V ran downwards it would be 0.95.
        Assert.Equal(0.025f, hit.TextureCoord.X, 3);
        Assert.Equal(0.05f, hit.TextureCoord.Y, 3);
    }

    [Fact]
    public void A_ray_misses_off_the_quad_on_other_layers_and_on_an_inactive_quad()
    {
        var (world, quad) = Canvas();
        var camera = world.MainCamera!;
        var centre = ScreenOf(world, quad, 0.5f, 0.5f);

        // u = 1.05 maps to x = 2.2, just past the half width of 2.
        Assert.False(camera.RaycastMesh(ScreenOf(world, quad, 1.05f, 0.5f), 1 << PaintLayer, out _));
        Assert.False(camera.RaycastMesh(centre, 1 << 0, out _));
        Assert.False(camera.RaycastMesh(centre, 0, out _));

        quad.SceneObject.SetActive(false);
        // Uses the full mask, so the miss can come only from the quad being inactive.
        Assert.False(camera.RaycastMesh(centre, MeshRaycaster.AllLayers, out _));
    }

    [Fact]
    public void Without_a_mesh_collider_the_quad_is_not_hit_and_the_nearest_collider_wins()
    {
        MeshQuad? near = null;
        MeshQuad? far = null;
        var host = Stage.Host(scene =>
        {
            scene.WithCamera();
            scene.Add("Far").At(0f, 0f, 2f).With<MeshQuad>(out far).With<MeshCollider>();
            scene.Add("Near").At(0f, 0f, 1f).With<MeshQuad>(out near).With<MeshCollider>();
            // Bare is closest to the camera but has no MeshCollider, so the ray must pass through
            // it.
            scene.Add("Bare").At(0f, 0f, 0f).With<MeshQuad>();
            scene.Add("Behind the camera").At(0f, 0f, -20f).With<MeshQuad>().With<MeshCollider>();
        });

        // The point (640, 360) is the screen centre, which looks along the line where these quads
        // are stacked. Near wins although Far was added first.
        Assert.True(MeshRaycaster.Raycast(host.World, new Vector2(640f, 360f), MeshRaycaster.AllLayers, out var hit));
        Assert.Same(near, hit.Quad);

        // With this collider disabled the ray goes on to Far, one unit deeper.
        near!.SceneObject.GetRequiredComponent<MeshCollider>().Enabled = false;
        Assert.True(MeshRaycaster.Raycast(host.World, new Vector2(640f, 360f), MeshRaycaster.AllLayers, out hit));
        Assert.Same(far, hit.Quad);
    }

    [Fact]
    public void The_quad_bounds_follow_its_turn_and_scale()
    {
        var (_, quad) = Canvas(o => o.At(1f, 2f).Rotated(90f).Scaled(2f, 1f));

        var bounds = quad.Bounds;

        // The scale makes the quad 8 by 2, and the quarter turn swaps the sides to 2 by 8 around
        // an unchanged centre.
        Assert.Equal(2f, bounds.Width, 4);
        Assert.Equal(8f, bounds.Height, 4);
        Assert.Equal(1f, bounds.Center.X, 4);
        Assert.Equal(2f, bounds.Center.Y, 4);
    }
}
