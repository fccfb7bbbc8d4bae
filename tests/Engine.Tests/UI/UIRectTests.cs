/*
 * Checks where UI rectangles end up on a 1280 x 720 screen, whose centre is (640, 360) and whose y
 * axis points up. The tests nest, scale, anchor or turn elements, then compare the screen
 * rectangle, centre or hit result with values worked out by hand.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using static Engine.Tests.UI.UIStage;

namespace Engine.Tests.UI;

public sealed class UIRectTests
{
    [Fact]
    public void A_nested_element_lands_where_its_parents_position_and_scale_put_it()
    {
        var host = Host(canvas => canvas.AddRect("Panel", 100f, 50f, 400f, 200f).Scaled(0.5f)
            .AddImage("Icon", null, 100f, 0f, 100f, 40f));

        var icon = host.Get<UIRect>("Icon");

        // The panel's centre is (740, 410). Its scale of 0.5 halves the icon's offset to 50 and
        // its size to 50 x 20, so the icon's centre is (790, 410) and its lower left corner (765,
        // 400).
        Assert.Equal(new Rect(765f, 400f, 50f, 20f), icon.ScreenRect);
        Assert.Equal(new Vector2(790f, 410f), icon.ScreenCenter);
    }

    /// <summary>
    /// The element's centre is the anchor point plus the offset. For the top right that is (1280 -
    /// 50, 720 - 30) = (1230, 690).
    /// </summary>
    [Theory]
    [InlineData(Anchor.TopRight, -50f, -30f, 1230f, 690f)]
    [InlineData(Anchor.BottomLeft, 60f, 40f, 60f, 40f)]
    [InlineData(Anchor.Top, 0f, -20f, 640f, 700f)]
    [InlineData(Anchor.Left, 10f, 5f, 10f, 365f)]
    [InlineData(Anchor.BottomRight, -70f, 30f, 1210f, 30f)]
    [InlineData(Anchor.Center, 15f, -15f, 655f, 345f)]
    public void An_anchored_offset_is_measured_from_that_point_of_the_screen(Anchor anchor, float x, float y, float screenX, float screenY)
    {
        var host = Host(canvas => canvas.AddButton("Btn", null, x, y, 80f, 60f).Anchored(anchor));

        var rect = host.Get<UIRect>("Btn");

        Assert.Equal(new Vector2(screenX, screenY), rect.ScreenCenter);
        Assert.Equal(new Vector2(x, y), rect.AnchoredPosition);
    }

    [Fact]
    public void An_anchor_inside_a_panel_uses_the_panel_edges_and_its_pivot()
    {
        var host = Host(canvas => canvas.AddRect("Panel", 0f, 0f, 400f, 200f).WithPivot(0f, 0f)
            .AddRect("Close", -20f, -10f, 30f, 30f).Anchored(Anchor.TopRight));

        // Moving the pivot to the corner leaves the panel where it was, centred on the screen. The
        // child is measured from the panel's top right corner: (840 - 20, 460 - 10) = (820, 450).
        Assert.Equal(new Rect(440f, 260f, 400f, 200f), host.Get<UIRect>("Panel").ScreenRect);
        Assert.Equal(new Vector2(820f, 450f), host.Get<UIRect>("Close").ScreenCenter);
    }

    [Fact]
    public void Contains_follows_the_turned_shape_and_nothing_lies_in_a_zero_scaled_element()
    {
        var host = Host(canvas =>
        {
            canvas.AddImage("Diamond", null, 0f, 0f, 100f, 100f).Rotated(45f);
            canvas.AddImage("Popped", null, 300f, 0f, 100f, 100f).Scaled(0f, 1f);
        });
        var diamond = host.Get<UIRect>("Diamond");
        var popped = host.Get<UIRect>("Popped");

        // Turned by 45 degrees, the square reaches about 70.7 along each axis. The point (45, 45)
        // is outside its slanted edge but inside ScreenRect, which is the upright box around the
        // shape.
        Assert.True(diamond.Contains(At(60f, 0f)));
        Assert.False(diamond.Contains(At(45f, 45f)));
        Assert.True(diamond.ScreenRect.Contains(At(45f, 45f)));
        Assert.False(popped.Contains(At(300f, 0f)));
        // With no width the element shrinks to a vertical line, and even points on that line do
        // not count as inside.
        Assert.False(popped.Contains(At(300f, 30f)));
    }
}
