/*
 * Exercises five behaviours that scroll or scale a carousel: swipe_menu, the older swipe,
 * ScrollController and two scalers. CarouselScene.Build makes the same five-item row each time and
 * its callback attaches the behaviour under test. Tests then move the scrollbar or the normalized
 * position, let frames run and read back positions and scales. With five items the slots lie at 0,
 * 0.25, 0.5, 0.75 and 1, and most expected numbers follow from that.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class CarouselTests
{
    private static (CarouselScene Scene, swipe_menu Menu) SwipeMenuRow()
    {
        // The scrollbar is created before the callback runs, so it can already be found by name
        // here.
        var scene = CarouselScene.Build((view, content) => content.With<swipe_menu>(m =>
        {
            m.viewport = view.Transform;
            m.Scrollbar = view.World.FindIncludingInactive("Bar");
        }));
        return (scene, scene.Content.GetRequiredComponent<swipe_menu>());
    }

    [Fact]
    public void Each_item_is_centred_by_its_slot()
    {
        var scene = CarouselScene.Build((_, _) => { });
        for (var i = 0; i < CarouselScene.Count; i++)
        {
            // Item i belongs at i / (Count - 1), so the first is centred at 0 and the last at 1.
            // The snapping tests rely on this.
            scene.Scroll.HorizontalNormalizedPosition = i / (CarouselScene.Count - 1f);
            Assert.Equal(scene.View.Transform.Position.X, scene.Item(i).Position.X, 2);
        }
    }

    [Fact]
    public void The_swipe_menu_stands_still_while_IsOk_is_set()
    {
        var (scene, _) = SwipeMenuRow();
        GameManager.Instance.IsOk = true;
        // 0.3 lies between two slots, so a working menu would pull it to 0.25. The scales are
        // copied with ToArray before the run; a lazy query would read them afterwards and compare
        // the row with itself.
        scene.Bar.Value = 0.3f;
        var scales = Enumerable.Range(0, CarouselScene.Count).Select(i => scene.Item(i).LocalScale).ToArray();
        scene.Host.Run(1f);
        Assert.Equal(0.3f, scene.Bar.Value, 4);
        Assert.Equal(scales, Enumerable.Range(0, CarouselScene.Count).Select(i => scene.Item(i).LocalScale));
    }

    [Fact]
    public void OK_starts_at_the_nearest_item_then_the_row_snaps_and_the_centre_grows()
    {
        var (scene, menu) = SwipeMenuRow();
        GameManager.Instance.IsOk = true;
        // 0.55 is 0.05 from item 2's slot and 0.2 from item 3's, so OK settles on 0.5. It does so
        // within the call, before a frame has run.
        scene.Bar.Value = 0.55f;
        menu.OK();
        Assert.False(GameManager.Instance.IsOk);
        Assert.Equal(0.5f, menu.scrollPos);
        Assert.Equal(0.5f, scene.Bar.Value);

        // Now the bar is moved off its slot again, to see the menu glide back over several frames.
        // The scales end with Z at 0, and only the centred item can be clicked.
        scene.Bar.Value = 0.58f;
        scene.Host.Run(2f);
        Assert.Equal(0.5f, scene.Bar.Value, 3);
        Assert.Equal((1.9f, 1.9f, 0f), Rounded(scene.Item(2).LocalScale));
        Assert.Equal((1.5f, 1.5f, 0f), Rounded(scene.Item(0).LocalScale));
        Assert.Equal([false, false, true, false, false], Enumerable.Range(0, CarouselScene.Count).Select(i => scene.ButtonOf(i).Interactable));
        Assert.True(scene.Host.World.Log.Contains("Centered Item: Item[2]"));
    }

    [Fact]
    public void Dragging_the_row_scrolls_it_and_the_release_snaps_to_the_nearest_item()
    {
        var (scene, menu) = SwipeMenuRow();
        menu.OK();
        var host = scene.Host;
        var from = host.ScreenPositionOf(scene.Item(0).SceneObject);

        // Three item steps to the left, held still for a moment before letting go.
        host.PointerDown(from);
        host.StepFrame();
        // The pointer travels 30 times 6.6 pixels, 198 in all, in small steps so that each frame
        // sees some movement.
        for (var i = 1; i <= 30; i++)
        {
            host.PointerMove(from - new Vector2(6.6f * i, 0f));
            host.StepFrame();
        }

        var whileHeld = scene.Bar.Value;
        // While the pointer is down the menu must not snap, however long it is held; it only takes
        // over the bar's value as its scrollPos. Snapping starts with the release and ends at item
        // 1's slot, 0.25.
        host.Run(0.5f);
        Assert.Equal(whileHeld, scene.Bar.Value, 4);
        Assert.Equal(whileHeld, menu.scrollPos, 4);
        host.PointerUp();
        host.Run(2f);

        Assert.Equal(0.25f, scene.Bar.Value, 3);
        Assert.Equal(scene.View.Transform.Position.X, scene.Item(1).Position.X, 0);
    }

    [Fact]
    public void Clicking_an_item_of_the_older_carousel_carries_the_row_to_it()
    {
        var scene = CarouselScene.Build((view, content) => content.With<swipe>(s => s.scrollbar = view.World.FindIncludingInactive("Bar")));
        var carousel = scene.Content.GetRequiredComponent<swipe>();
        for (var i = 0; i < CarouselScene.Count; i++)
        {
            // Declared inside the loop so that each listener passes its own button to the
            // carousel.
            var button = scene.ButtonOf(i);
            button.OnClick.AddListener(() => carousel.WhichBtnClicked(button));
        }

        scene.Host.TapObject("Item[1]");
        Assert.True(carousel.runIt);
        // runIt stays true while the row travels and drops once it has arrived, so the run must be
        // long enough for the whole way.
        scene.Host.Run(3f);

        Assert.False(carousel.runIt);
        Assert.Equal(0.25f, scene.Bar.Value, 3);
        Assert.Equal(1.25f, scene.Item(1).LocalScale.X, 2);
        Assert.Equal(0.8f, scene.Item(0).LocalScale.X, 2);
        Assert.NotNull(scene.Host.World.Find("Item[1]"));
        Assert.True(scene.Host.World.Log.Contains("Current Selected Level1"));
    }

    /// <summary>
    /// One press moves the view by 0.1 and the result is held within 0 and 1: 0.95 + 0.1 gives 1,
    /// and 0.05 - 0.1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.95f, true, 1f)]
    [InlineData(0.5f, true, 0.6f)]
    [InlineData(0.05f, false, 0f)]
    [InlineData(0.5f, false, 0.4f)]
    public void The_arrow_buttons_step_the_view_within_its_ends(float start, bool right, float expected)
    {
        var scene = CarouselScene.Build((view, _) => view.With<ScrollController>(c => c.scrollRect = view.GetRequiredComponent<ScrollView>()));
        var controller = scene.View.GetRequiredComponent<ScrollController>();
        scene.Scroll.HorizontalNormalizedPosition = start;
        if (right)
        {
            controller.ScrollRight();
        }
        else
        {
            controller.ScrollLeft();
        }

        Assert.Equal(expected, scene.Scroll.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void The_centre_scaler_enlarges_an_arriving_item_once_until_another_was_enlarged()
    {
        var scene = CarouselScene.Build((view, content) => view.With<ScrollViewCenterScaler>(s =>
        {
            s.scrollView = view.GetRequiredComponent<ScrollView>();
            s.content = content.GetRequiredComponent<UIRect>();
        }));
        // The scaler works once per frame, so a new position has no effect until a frame has run.
        void ScrollTo(float position)
        {
            scene.Scroll.HorizontalNormalizedPosition = position;
            scene.Host.StepFrame();
        }

        ScrollTo(0.5f);
        Assert.Equal(1.5f, scene.Item(2).LocalScale.X);
        Assert.Equal(1f, scene.Item(1).LocalScale.X);

        // 0.4 is no item's slot: item 2 shrinks back but remains the last centred one, so
        // returning to it does not enlarge it again. Only the visit to item 1 at 0.25 replaces it
        // and lets item 2 grow once more.
        ScrollTo(0.4f);
        Assert.Equal(1f, scene.Item(2).LocalScale.X);
        ScrollTo(0.5f);
        Assert.Equal(1f, scene.Item(2).LocalScale.X);

        ScrollTo(0.25f);
        ScrollTo(0.5f);
        Assert.Equal(1.5f, scene.Item(2).LocalScale.X);
        Assert.Same(scene.Item(2).SceneObject.GetComponent<UIRect>(), scene.View.GetRequiredComponent<ScrollViewCenterScaler>().lastCenteredItem);
    }

    [Fact]
    public void The_distance_scaler_gives_the_centre_the_largest_scale_and_far_items_the_smallest()
    {
        var scene = CarouselScene.Build((view, _) => view.With<CenterItemScaler>(s => s.scrollRect = view.GetRequiredComponent<ScrollView>()));
        scene.Scroll.HorizontalNormalizedPosition = 0.5f;
        // The scales approach their targets over time and need these seconds to settle.
        scene.Host.Run(3f);

        Assert.Equal(1.2f, scene.Item(2).LocalScale.X, 3);
        // Item 1 is 200 pixels from the centre and half the view is 300, so it loses two thirds of
        // the 0.4 range: about 0.933. Items 0 and 4 are 400 away, past the edge, and stop at 0.8.
        Assert.Equal(1.2f - (0.4f * 2f / 3f), scene.Item(1).LocalScale.X, 3);
        Assert.Equal(0.8f, scene.Item(0).LocalScale.X, 3);
        Assert.Equal(0.8f, scene.Item(4).LocalScale.Y, 3);
    }

    private static (float, float, float) Rounded(Vector3 v) =>
        (MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
