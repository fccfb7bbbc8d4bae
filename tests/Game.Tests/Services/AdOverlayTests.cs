/*
 * Checks that the overlay can show one full-screen advert after another with the same art and
 * leave no trace of the earlier one. A first advert is opened and closed, then a second is opened
 * and its drawn parts are compared with the same advert in another world that has shown none. Taps
 * on the picture and the close button then show whose callbacks run.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Localization;
using Game.Services;

namespace Game.Tests.Services;

public sealed class AdOverlayTests
{
    /// <summary>Every part of an advert's art as it is drawn: place, size, picture, colours and text.</summary>
    private static string[] Drawn(SceneObject root) =>
        [.. root.SelfAndDescendants().Select(o => string.Join(" | ",
            o.Name, o.ActiveSelf, o.Transform.LocalPosition, o.GetComponent<UIRect>()?.Size,
            o.GetComponent<Image>() is { } image ? $"{image.Sprite} {image.Color}" : "",
            o.GetComponent<TextLabel>() is { } label ? $"{label.DisplayText} {label.Color} {label.OutlineWidth}" : ""))];

    /// <summary>
    /// The creative changes in each row and the kind in all but the first, so anything left over
    /// from the first advert can show up as a difference.
    /// </summary>
    [Theory]
    [InlineData(FullScreenAdKind.Interstitial, 0, FullScreenAdKind.Interstitial, 1, "Ad")]
    [InlineData(FullScreenAdKind.AppOpen, 0, FullScreenAdKind.Rewarded, 2, "Video ad")]
    [InlineData(FullScreenAdKind.Rewarded, 1, FullScreenAdKind.AppOpen, 0, "Test video")]
    [InlineData(FullScreenAdKind.Interstitial, 2, FullScreenAdKind.AppOpen, 1, "Ad")]
    public void An_advert_after_another_is_drawn_as_if_its_art_were_new_and_its_buttons_are_its_own(
        FullScreenAdKind firstKind, int firstCreative, FullScreenAdKind secondKind, int secondCreative, string badge)
    {
        using var w = ServiceWorld.Create();
        Catalogue.Of(w.Host.World).Use(Languages.German);
        var overlay = w.Services.Overlay;
        var clicks = new List<string>();
        var closes = new List<string>();
        var first = overlay.OpenFullScreen(firstKind, HouseAdCatalogue.Creatives[firstCreative], "Ad", 5f, null,
            () => clicks.Add("first"), _ => closes.Add("first"));
        w.Host.StepFrame();
        // Closing from code also runs the advert's close callback, which is where "first" in the
        // closes list comes from.
        overlay.Close(first);
        w.Host.StepFrame();

        var second = overlay.OpenFullScreen(secondKind, HouseAdCatalogue.Creatives[secondCreative], badge, 5f, null,
            () => clicks.Add("second"), _ => closes.Add("second"));
        using var other = ServiceWorld.Create();
        // Both worlds need the same language, or the label texts would differ for that reason
        // alone.
        Catalogue.Of(other.Host.World).Use(Languages.German);
        var fresh = other.Services.Overlay.OpenFullScreen(secondKind, HouseAdCatalogue.Creatives[secondCreative], badge, 5f, null, () => { }, _ => { });

        // The same root proves that the art was reused, which gives the comparison with fresh art
        // its meaning.
        Assert.Same(first.Root, second.Root);
        Assert.Equal(Drawn(fresh.Root), Drawn(second.Root));
        w.Host.StepFrame();
        w.Host.TapObject(FullScreenAdArt.PictureName);
        w.Host.TapObject(FullScreenAdArt.CloseName);
        // A handler left from the first advert would add "first" to the clicks here.
        Assert.Equal(["second"], clicks);
        Assert.Equal(["first", "second"], closes);
        Assert.Null(overlay.Current);
        Assert.False(second.Root.ActiveSelf);
    }
}
