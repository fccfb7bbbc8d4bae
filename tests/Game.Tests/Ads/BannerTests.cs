/*
 * Checks the advert manager's banners: which are requested at start, how showing and hiding
 * interact with loading, and where they sit. Most tests use AdWorld.Started, which returns once
 * the first adverts have loaded. Those that need the gap between a request and its load start the
 * scene themselves and stop as soon as the view exists. The manager's view and its separate status
 * value are checked together, because the status keeps the wish that a later load obeys.
 */
using Game.Ads;
using Game.Services;

namespace Game.Tests.Ads;

public sealed class BannerTests
{
    [Fact]
    public void After_initialisation_the_right_and_custom_banners_show_and_one_advert_of_each_kind_is_ready()
    {
        using var ads = AdWorld.Create().Started();
        var m = ads.Manager;
        Assert.True(m.initialized);
        Assert.True(m.bannerViewRight!.IsVisible);
        Assert.True(m.customBannerView!.IsVisible);
        // With the default settings the left banner is never requested, so its view stays null
        // instead of being hidden.
        Assert.Null(m.bannerViewLeft);
        Assert.NotNull(m.interstitial1);
        Assert.NotNull(m.rewardedAd);
        Assert.True(m.isRewardedAdLoaded);
        Assert.NotNull(m.appOpenAd);
        Assert.Equal(AdSize.MediumRectangle, m.customBannerView.Size);
        Assert.Equal(AdPosition.TopRight, m.bannerViewRight.Position);
    }

    [Fact]
    public void A_banner_hidden_before_it_finishes_loading_stays_hidden_and_shows_when_asked_again()
    {
        using var ads = AdWorld.Create();
        ads.Host.Start(AdWorld.AdSceneIndex);
        // Stops on the frame in which the view appears, so the hide below lands before the load
        // completes. Started would wait too long for this.
        Assert.True(ads.Host.RunUntil(() => ads.Manager.customBannerView is not null, 1f));
        ads.Manager.HideCustomBanner();
        ads.Host.Run(1.5f);

        var view = ads.Manager.customBannerView!;
        // Proves that the load did finish, so the view is invisible because of the earlier hide
        // and not because it is still waiting.
        Assert.True(view.IsLoaded);
        Assert.False(view.IsVisible);
        Assert.Equal(BannerStatus.Hide, ads.Manager.statusOfCustomBanner);

        ads.Manager.ShowCustomBanner();
        Assert.True(view.IsVisible);
        Assert.Equal(BannerStatus.Show, ads.Manager.statusOfCustomBanner);
    }

    [Fact]
    public void With_bannerQuantity_1_only_the_left_banner_is_requested_until_the_right_one_is_asked_for()
    {
        using var ads = AdWorld.Create(AdWorld.Settings(ads: new AdSettings { BannerQuantity = 1 })).Started();
        Assert.NotNull(ads.Manager.bannerViewLeft);
        Assert.Null(ads.Manager.bannerViewRight);

        // There is no right view yet, so this call has to request one; the following second gives
        // it time to load.
        ads.Manager.ShowBannerRight();
        ads.Host.Run(1f);
        Assert.True(ads.Manager.bannerViewRight!.IsVisible);
        Assert.Equal(AdPosition.TopLeft, ads.Manager.bannerViewLeft!.Position);
    }

    [Fact]
    public void A_banner_whose_remote_switch_is_off_is_not_shown_and_keeps_its_status()
    {
        using var ads = AdWorld.Create().Started();
        // Hiding first gives the refused show something to change: both visibility and status
        // would differ if the switch were ignored.
        ads.Manager.HideBannerRight();
        AdStateReport.instance!.BannerHandlerRight = "false";

        ads.Manager.ShowBannerRight();
        Assert.False(ads.Manager.bannerViewRight!.IsVisible);
        Assert.Equal(BannerStatus.Hide, ads.Manager.statusOfBannerRight);
    }

    /// <summary>
    /// Positions are offsets from the screen centre with y upwards, and the banner's whole area
    /// stays inside the edge. The figures fit a 1280 by 720 area with the usual 320 by 50 banner
    /// and 300 by 250 rectangle: 640 - 160 = 480, 360 - 25 = 335 and 360 - 125 = 235.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Top, 0f, 235f)]
    [InlineData(AdPosition.TopLeft, -480f, 335f)]
    [InlineData(AdPosition.BottomRight, 480f, -335f)]
    [InlineData(AdPosition.Center, 0f, 0f)]
    public void Banners_sit_at_their_screen_position(AdPosition position, float x, float y)
    {
        var size = position == AdPosition.Top ? AdSize.MediumRectangle : AdSize.Banner;
        Assert.Equal((x, y), BannerArt.Place(size, position));
    }

    [Fact]
    public void Requesting_a_banner_again_replaces_the_old_view_and_its_late_load_is_ignored()
    {
        using var ads = AdWorld.Create();
        ads.Host.Start(AdWorld.AdSceneIndex);
        Assert.True(ads.Host.RunUntil(() => ads.Manager.bannerViewRight is not null, 1f));
        var first = ads.Manager.bannerViewRight!;
        // Asks again while the first load is still under way; the 1.5 s that follow let that late
        // result arrive after its view is gone.
        ads.Manager.RequestBannerRight();
        ads.Host.Run(1.5f);

        Assert.True(first.IsDestroyed);
        Assert.False(first.IsVisible);
        Assert.True(ads.Manager.bannerViewRight!.IsVisible);
        // The replacement carries the same object name, so exactly one live child may have it.
        Assert.Single(ads.Services.Overlay.Banners.Transform.Children, c => c.SceneObject.Name == first.ObjectName && !c.SceneObject.IsDestroyed);
    }

    [Fact]
    public void However_the_loading_visit_ends_the_rectangle_advert_does_not_follow_into_the_next_scene()
    {
        using var ads = AdWorld.Create().Started();
        // Static state that outlives a test, so it is set here before the visit. InterstitialTests
        // uses 1 to get the visit with a full-screen advert.
        Game.Frame.Loading.Iscounter = 0f;
        Game.Frame.Loading.LoadingScene(AdWorld.OtherSceneIndex, "Start");
        ads.Host.Run(1f);
        Assert.True(ads.Manager.customBannerView!.IsVisible);

        // Returns on the first frame with the new scene active, so the rectangle must already be
        // hidden by then.
        Assert.True(ads.Host.RunUntil(() => ads.Host.World.Scenes.ActiveSceneIndex == AdWorld.OtherSceneIndex, 8f));
        Assert.False(ads.Manager.customBannerView.IsVisible);
        Assert.Equal(BannerStatus.Hide, ads.Manager.statusOfCustomBanner);
    }

    [Fact]
    public void The_rectangle_adverts_button_is_a_flat_advert_button_not_one_of_the_games_pills()
    {
        using var ads = AdWorld.Create().Started();
        var card = ads.Manager.customBannerView!.Element!;
        var open = card.Transform.Find("OpenTag")!.SceneObject;
        Assert.Null(open.GetComponent<Engine.UI.Image>()?.Sprite);
        // Walks the whole card, so pill art on any nested object fails too.
        Assert.DoesNotContain(card.SelfAndDescendants(), o => o.GetComponent<Engine.UI.Image>()?.Sprite?.Art.Contains("pill", StringComparison.Ordinal) == true);
        Assert.Equal(BannerArt.OpenText, open.Transform.Find("Label")!.SceneObject.GetRequiredComponent<Engine.UI.TextLabel>().Text);
    }
}
