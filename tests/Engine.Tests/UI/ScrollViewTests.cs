/*
 * Checks a horizontal scroll view moved by dragging, by its scrollbar, by code and by inertia. Row
 * builds the view with a linked scrollbar and one button in the content, with inertia off unless
 * asked for so that a drag ends exactly where the pointer left it. The normalised position runs
 * from 0, with the content's centre at 400, to 1, with it at -400, so a drag to the left raises it
 * by the distance over 800.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using static Engine.Tests.UI.UIStage;

namespace Engine.Tests.UI;

public sealed class ScrollViewTests
{
    private int clicks;

    /// <summary>A 400 wide view over a 1200 wide row: 800 units scroll.</summary>
    private (HeadlessHost Host, ScrollView View) Row(bool inertia = false)
    {
        var host = Host(canvas =>
        {
            var list = canvas.AddScrollView("Levels", 0f, 0f, 400f, 200f, 1200f, 200f);
            var view = list.GetRequiredComponent<ScrollView>();
            view.Inertia = inertia;
            view.Content!.SceneObject.AddButton("Level 0", null, -400f, 0f, 150f, 150f, () => clicks++);
            view.HorizontalScrollbar = canvas.AddScrollbar("Bar", 0f, -150f, 400f, 20f).GetRequiredComponent<Scrollbar>();
        });
        return (host, host.Get<ScrollView>("Levels"));
    }

    [Fact]
    public void Dragging_the_content_sets_the_normalised_position_and_the_linked_scrollbar()
    {
        var (host, view) = Row();
        var reported = new List<float>();
        view.OnValueChanged.AddListener(p => reported.Add(p.X));

        // 200 pixels to the left gives 200 / 800 = 0.25. The 30 pixels upwards must be ignored, as
        // the check on Y shows.
        host.Drag(At(100f, 0f), At(-100f, 30f), 0.2f);
        host.StepFrame();

        Assert.Equal(0.25f, view.HorizontalNormalizedPosition, 4);
        Assert.Equal(0f, view.Content!.Transform.LocalPosition.Y, 4);
        Assert.Equal(0.25f, host.Get<Scrollbar>("Bar").Value, 4);
        // The bar's size is the visible share of the content, a third here.
        Assert.Equal(400f / 1200f, host.Get<Scrollbar>("Bar").Size, 4);
        Assert.Equal(0.25f, reported[^1], 4);
        // More than one report means that listeners hear of the movement during the drag and not
        // just at its end.
        Assert.True(reported.Count > 1);
    }

    [Fact]
    public void The_content_stops_at_its_ends()
    {
        var (host, view) = Row();

        // Three drags of 300 ask for 900, more than the 800 there is, so the position must stop at
        // exactly 1.
        host.Drag(At(150f, 0f), At(-150f, 0f), 0.1f);
        host.Drag(At(150f, 0f), At(-150f, 0f), 0.1f);
        host.Drag(At(150f, 0f), At(-150f, 0f), 0.1f);
        Assert.Equal(1f, view.HorizontalNormalizedPosition);
        Assert.Equal(-400f, view.Content!.Transform.LocalPosition.X, 3);

        view.HorizontalNormalizedPosition = -2f;
        Assert.Equal(0f, view.HorizontalNormalizedPosition);
        Assert.Equal(400f, view.Content.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Moving_the_scrollbar_moves_the_content()
    {
        var (host, view) = Row();

        host.Get<Scrollbar>("Bar").Value = 0.5f;
        host.StepFrame();

        Assert.Equal(0.5f, view.HorizontalNormalizedPosition, 4);
        // Half of the 800 units moves the content's centre from 400 to 0.
        Assert.Equal(0f, view.Content!.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void With_inertia_the_content_glides_on_after_release_then_settles()
    {
        var (host, view) = Row(inertia: true);

        host.Drag(At(100f, 0f), At(-50f, 0f), 0.1f);
        var released = view.HorizontalNormalizedPosition;
        host.StepFrames(5);
        var gliding = view.HorizontalNormalizedPosition;
        // Four seconds is long enough for the glide to end. The further second must then change
        // nothing, which is compared without tolerance.
        host.Run(4f);
        var settled = view.HorizontalNormalizedPosition;
        host.Run(1f);

        Assert.True(gliding > released);
        Assert.True(settled > gliding);
        Assert.Equal(settled, view.HorizontalNormalizedPosition);
        Assert.InRange(settled, 0f, 1f);
    }

    [Fact]
    public void A_tap_on_an_item_clicks_it_but_a_drag_that_starts_on_it_scrolls_instead()
    {
        var (host, view) = Row();
        // The item sits at -400 in the content, whose centre starts at 400, so it appears at the
        // centre of the view.
        var item = At(-400f + 400f, 0f);

        host.Tap(item);
        Assert.Equal(1, clicks);

        // The drag starts and ends on the button, which reaches 75 pixels either side, so the
        // click is withheld because of the scrolling and not because the pointer left.
        host.Drag(item, item + new System.Numerics.Vector2(-60f, 0f), 0.2f);
        Assert.Equal(1, clicks);
        Assert.Equal(60f / 800f, view.HorizontalNormalizedPosition, 4);
    }
}
