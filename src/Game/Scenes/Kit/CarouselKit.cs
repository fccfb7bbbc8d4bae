using Engine.Core;
using Engine.UI;

namespace Game.Scenes.Kit;

/// <summary>
/// A horizontal carousel: a clipped scroll view whose items are lined up so that the scroll position
/// i / (n - 1) puts item i in the middle of the view, with a scrollbar linked to it.
/// </summary>
public static class CarouselKit
{
    /// <summary>The view; add the items to its child "Content", then call <see cref="LayOutCarousel"/>.</summary>
    public static SceneObject AddCarouselView(this SceneObject parent, string name, float x, float y, float width, float height)
    {
        var view = parent.AddScrollView(name, x, y, width, height, width, height);
        var scroll = view.GetRequiredComponent<ScrollView>();
        scroll.Vertical = false;
        // The carousel snaps on its own: a glide after the release would fight it.
        scroll.Inertia = false;
        return view;
    }

    public static SceneObject CarouselContent(this SceneObject view) =>
        view.GetRequiredComponent<ScrollView>().Content?.SceneObject ?? throw new InvalidOperationException($"'{view.Name}' has no content.");

    /// <summary>Lines the items up with <paramref name="spacing"/> between them and links the scrollbar.</summary>
    public static SceneObject LayOutCarousel(this SceneObject view, float spacing, SceneObject scrollbar)
    {
        var scroll = view.GetRequiredComponent<ScrollView>();
        var content = view.CarouselContent();
        var first = content.Transform.Children.Select(c => c.SceneObject.GetComponent<UIRect>()).OfType<UIRect>().FirstOrDefault();
        var viewWidth = view.GetRequiredComponent<UIRect>().Width;
        content.LayoutRow(spacing, padding: (viewWidth - (first?.Width ?? 0f)) / 2f);
        scroll.Horizontal = true;
        scroll.HorizontalScrollbar = scrollbar.GetRequiredComponent<Scrollbar>();
        return view;
    }

    /// <summary>A slim scrollbar under a carousel, in the game's colours.</summary>
    public static SceneObject AddCarouselScrollbar(this SceneObject parent, string name, float x, float y, float width)
    {
        var bar = parent.AddScrollbar(name, x, y, width, 18f).Tinted(Palette.Ink.WithAlpha(0.35f));
        bar.GetRequiredComponent<Scrollbar>().Handle?.SceneObject.Tinted(Palette.Sunny);
        return bar;
    }
}
