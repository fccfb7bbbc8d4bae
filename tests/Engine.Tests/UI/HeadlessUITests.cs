/*
 * Checks the helpers a script uses to find and tap things by name without a display.
 * ScreenPositionOf must give pixels for both world objects and UI elements, measured from the
 * bottom left of a 1280 x 720 screen, and TapObject must reach the button of the named object.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Physics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class HeadlessUITests
{
    [Fact]
    public void A_script_finds_ui_elements_by_their_rectangle_and_world_objects_through_the_camera()
    {
        var host = Stage.Host(scene =>
        {
            scene.WithCamera();
            scene.Add("Truck").At(1f, -2f).With<SpriteRenderer>(s => s.Sprite = new Sprite("truck", 2f, 1f));
            scene.Add("Sign").At(-3f, 0f);
            scene.AddCanvas().AddButton("Home", null, 20f, -20f, 100f, 60f).Anchored(Anchor.TopLeft);
        });

        // World objects go through the camera at 72 pixels per unit: the truck at (1, -2) lands at
        // 640 + 72 = 712 and 360 - 144 = 216. The button skips the camera: 20 in from the left and
        // 20 below the top at 720 gives (20, 700).
        AssertNear(new Vector2(712f, 216f), host.ScreenPositionOf(host.World.Find("Truck")!));
        AssertNear(new Vector2(424f, 360f), host.ScreenPositionOf(host.World.Find("Sign")!));
        AssertNear(new Vector2(20f, 700f), host.ScreenPositionOf(host.World.Find("Home")!));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Fact]
    public void Tapping_a_named_object_clicks_its_button_and_a_missing_name_is_an_error()
    {
        var clicks = 0;
        var host = UIStage.Host(canvas => canvas.AddButton("Next", null, 300f, 200f, 80f, 80f, () => clicks++));

        host.TapObject("Next");

        Assert.Equal(1, clicks);
        Assert.Throws<InvalidOperationException>(() => host.TapObject("Nothing"));
    }
}
