/*
 * Checks which UI element a pointer position hits when several overlap. Most tests share the scene
 * from Layered, whose two canvases hold overlapping, inactive, zero-scaled and non-target
 * elements, and ask HitName for the name of the topmost hit, or null. They then change one
 * property, such as sort order or group blocking, and ask again. The mask test builds its own
 * scroll view instead.
 */
using Engine.Scenes;
using Engine.Tests.Physics;
using Engine.UI;
using static Engine.Tests.UI.UIStage;

namespace Engine.Tests.UI;

public sealed class HitTestTests
{
    /// <summary>
    /// The panel covers -200 to 200 both ways. First and Second share its centre, while Ghost,
    /// Label and Zoomed out each sit over a spot where only the panel lies beneath. Popup overlaps
    /// the panel's upper part from the other canvas.
    /// </summary>
    private static Engine.Hosting.HeadlessHost Layered() => Stage.Host(scene =>
    {
        scene.AddCanvas("Front", sortOrder: 5).AddImage("Popup", null, 0f, 150f, 100f, 100f);
        var panel = scene.AddCanvas("Back").AddImage("Panel", null, 0f, 0f, 400f, 400f);
        panel.AddImage("First", null, 0f, 0f, 100f, 100f);
        panel.AddImage("Second", null, 0f, 0f, 100f, 100f);
        panel.AddImage("Ghost", null, -150f, 0f, 100f, 100f).Inactive();
        panel.AddText("Label", "Hello", 150f, 0f, 40f);
        panel.AddImage("Zoomed out", null, 0f, -150f, 100f, 100f).Scaled(0f);
    });

    [Fact]
    public void The_topmost_target_wins_children_over_parents_and_later_siblings_over_earlier()
    {
        var host = Layered();

        Assert.Equal("Second", host.HitName(0f, 0f));
        host.Object("Second").SetActive(false);
        Assert.Equal("First", host.HitName(0f, 0f));
        Assert.Null(host.HitName(300f, 0f));
    }

    [Fact]
    public void Inactive_zero_sized_and_non_target_elements_let_the_pointer_through_to_what_is_below()
    {
        var host = Layered();

        Assert.Equal("Panel", host.HitName(-150f, 0f));
        Assert.Equal("Panel", host.HitName(150f, 0f));
        Assert.Equal("Panel", host.HitName(0f, -150f));

        // Text lets the pointer through until it is made a raycast target, so the same point now
        // gives the label instead of the panel.
        host.Get<TextLabel>("Label").RaycastTarget = true;
        Assert.Equal("Label", host.HitName(150f, 0f));
    }

    [Fact]
    public void Canvases_stack_by_sort_order_not_by_creation()
    {
        var host = Layered();
        Assert.Equal("Popup", host.HitName(0f, 150f));

        host.Get<Canvas>("Front").SortOrder = -1;
        Assert.Equal("Panel", host.HitName(0f, 150f));

        // Draw order runs from back to front, with parents before children, so the hit is the last
        // fitting entry. The inactive Ghost is missing, but the zero-scaled image is still listed
        // although it cannot be hit.
        Assert.Equal(["Front", "Popup", "Back", "Panel", "First", "Second", "Label", "Zoomed out"],
            host.World.UI.DrawOrder().Select(r => r.Name));
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_raycasts_lets_its_whole_subtree_be_clicked_through()
    {
        var host = Layered();
        host.Object("Panel").Grouped();
        var group = host.Get<CanvasGroup>("Panel");
        Assert.True(host.World.UI.IsOverUI(At(0f, 0f)));

        group.BlocksRaycasts = false;

        Assert.Null(host.HitName(0f, 0f));
        Assert.False(host.World.UI.IsOverUI(At(0f, 0f)));
        // Popup belongs to the other canvas, outside the panel's group, and so still takes the
        // hit.
        Assert.Equal("Popup", host.HitName(0f, 150f));
    }

    [Fact]
    public void The_input_system_asks_the_ui_whether_the_pointer_is_over_it()
    {
        var host = Layered();

        host.PointerMove(At(0f, 0f)).StepFrame();
        Assert.True(host.World.Input.IsPointerOverUI());

        host.PointerMove(At(500f, 0f)).StepFrame();
        Assert.False(host.World.Input.IsPointerOverUI());
    }

    [Fact]
    public void Elements_scrolled_outside_a_mask_cannot_be_hit()
    {
        var host = Stage.Host(scene =>
        {
            var content = scene.AddCanvas().AddScrollView("List", 0f, 0f, 200f, 100f, 600f, 100f)
                .GetRequiredComponent<ScrollView>().Content!.SceneObject;
            content.AddImage("Near item", null, -250f, 0f, 80f, 80f);
            content.AddImage("Far item", null, 250f, 0f, 80f, 80f);
        });

        // At position 0 the 600 wide content has its centre at 200, which lines up its left edge
        // with the view's at -100. The near item is then at -250 + 200 = -50, and the far one at
        // 450, beyond the view's edge at 100.
        Assert.Equal("Near item", host.HitName(-50f, 0f));
        Assert.Null(host.HitName(450f, 0f));

        // At position 1 the content centre moves to -200, which brings the far item to 50 and
        // takes the near one to -450.
        host.Get<ScrollView>("List").HorizontalNormalizedPosition = 1f;
        Assert.Equal("Far item", host.HitName(50f, 0f));
        Assert.Null(host.HitName(-450f, 0f));
    }
}
