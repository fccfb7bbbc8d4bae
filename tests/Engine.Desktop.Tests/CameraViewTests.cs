/*
 * Checks CameraView's mapping from world to screen points, where y points up and the logical
 * screen is 1280 by 720. The expected values come from hand-worked positions and from a viewport
 * formula written out in the test.
 */
using System.Numerics;
using Engine.Desktop.Drawing;
using Engine.Rendering;

namespace Engine.Desktop.Tests;

public sealed class CameraViewTests
{
    [Fact]
    public void The_camera_centre_is_the_screen_centre_and_the_orthographic_size_is_half_the_height()
    {
        var view = new CameraView(new Vector2(3f, -2f), 5f, 0f);

        Assert.Equal(Screen.Center, view.ToScreen(new Vector2(3f, -2f)));
        // Size 5 makes the view 10 units high, so 720 / 10 = 72 pixels per unit.
        Assert.Equal(72f, view.PixelsPerUnit, 0.001f);
        Assert.Equal(720f, view.ToScreen(new Vector2(3f, 3f)).Y, 0.001f);
        Assert.Equal(0f, view.ToScreen(new Vector2(3f, -7f)).Y, 0.001f);
    }

    [Fact]
    public void Without_rotation_it_agrees_with_the_engine_camera()
    {
        var view = new CameraView(new Vector2(1f, 2f), 4f, 0f);
        var world = new Vector2(-3.5f, 4.25f);
        // The offset becomes a fraction of the view, then pixels. Here x is -4.5 units from the
        // centre at 90 pixels per unit, giving 640 - 405 = 235.
        var expectedX = (((world.X - 1f) / (4f * Screen.Aspect) / 2f) + 0.5f) * Screen.Width;
        var expectedY = (((world.Y - 2f) / 4f / 2f) + 0.5f) * Screen.Height;

        var screen = view.ToScreen(world);

        Assert.Equal(expectedX, screen.X, 0.01f);
        Assert.Equal(expectedY, screen.Y, 0.01f);
    }

    [Fact]
    public void A_camera_turned_anticlockwise_shows_the_world_turned_clockwise()
    {
        var view = new CameraView(Vector2.Zero, 5f, 90f);

        var screen = view.ToScreen(new Vector2(1f, 0f)); // right of the camera

        Assert.Equal(Screen.Center.X, screen.X, 0.01f);
        Assert.Equal(Screen.Center.Y - 72f, screen.Y, 0.01f); // now below the centre
    }
}
