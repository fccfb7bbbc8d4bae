/*
 * Tests two small scene components against a running ad manager: one ties the medium rectangle
 * banner to the active state of its own object, the other closes a notice when its button is
 * pressed. WithPanels builds both in one scene and runs it for 1.5 s, so the banners have loaded
 * before a test begins.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Ads;
using Game.Scenes.Frame;
using Game.Scenes.Kit;

namespace Game.Tests.Ads;

public sealed class BannerFollowerTests
{
    private const int PanelSceneIndex = 53;

    private static AdWorld WithPanels()
    {
        var ads = AdWorld.Create();
        ads.Host.World.Scenes.Register(PanelSceneIndex, "Panels", (Scene scene) =>
        {
            scene.AddAdObjects();
            scene.AddMainCamera();
            var canvas = scene.AddCanvas();
            // The card starts inactive, so its follower has no effect until a test activates it.
            canvas.AddRect("BannerCard", 0f, 0f, 300f, 250f).With<ShowCustomBanner>().Inactive();
            var notice = canvas.AddPanel("Notice", Palette.Cream, 0f, -200f, 500f, 200f);
            notice.AddButton("PolicyButton", null, 0f, 0f, 200f, 90f).Out(out Button ok);
            notice.With<AdsConsent>(c => c.PolicyButton = ok);
        });
        ads.Host.Start(PanelSceneIndex);
        ads.Host.Run(1.5f);
        return ads;
    }

    [Fact]
    public void The_medium_rectangle_shows_exactly_while_its_follower_is_active()
    {
        using var ads = WithPanels();
        var card = ads.Host.World.FindIncludingInactive("BannerCard")!;
        // The custom banner shows by itself after initialisation. Hiding it first means that its
        // return below can only come from the follower.
        ads.Manager.HideCustomBanner();
        ads.Host.StepFrame();

        card.SetActive(true);
        ads.Host.StepFrame();
        Assert.Equal(BannerStatus.Show, ads.Manager.statusOfCustomBanner);
        Assert.True(ads.Manager.customBannerView!.IsVisible);

        card.SetActive(false);
        ads.Host.StepFrame();
        Assert.Equal(BannerStatus.Hide, ads.Manager.statusOfCustomBanner);
        Assert.False(ads.Manager.customBannerView.IsVisible);
    }

    [Fact]
    public void The_notice_closes_itself_when_its_button_is_pressed()
    {
        using var ads = WithPanels();
        ads.Host.TapObject("PolicyButton");
        Assert.Null(ads.Host.World.Find("Notice"));
    }
}
