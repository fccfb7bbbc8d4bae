/*
 * Exercises the grown-ups' corner, the settings panel behind the grown-up check, from the button
 * press to what each setting changes in the services. Menu builds an advert world with its
 * services and a data folder and then starts the main menu in it. Open gets through the check, and
 * Value reads the text on a row's button. The tests press a row, then look past its label at the
 * stored setting, the files in the data folder, the banners or the event list. The last test
 * builds a small scene of its own to show that a row is defined by data alone.
 */
using Engine.Hosting;
using Engine.UI;
using Game.Ads;
using Game.Frame;
using Game.Scenes.Frame;
using Game.Scenes.Kit;
using Game.Services;
using Game.Tests.Ads;

namespace Game.Tests.Frame;

public sealed class GrownUpsCornerTests
{
    /// <summary>The menu with the advert objects kept from a first scene, the services in a data folder.</summary>
    private static AdWorld Menu(bool kiosk = false)
    {
        var ads = AdWorld.Create().Started();
        // Set before the menu starts, because the kiosk test expects the scene to come up with its
        // link buttons already missing.
        ads.Host.World.Device.LinksDisabled = kiosk;
        ads.Host.World.Device.QuitDisabled = kiosk;
        ads.Host.Start(MainMenuScene.BuildIndex);
        ads.Host.StepFrame();
        return ads;
    }

    /// <summary>
    /// Searches inactive objects too, so the corner can be asked whether it is open while it is
    /// closed.
    /// </summary>
    private static GrownUpsCorner Corner(HeadlessHost host) =>
        host.World.FindIncludingInactive(GrownUpsCornerKit.ControlName)!.GetRequiredComponent<GrownUpsCorner>();

    /// <summary>
    /// Relies on the naming of the rows: a row called "Extra" has a button object "ExtraButton",
    /// whose child "Label" carries the current value.
    /// </summary>
    private static string Value(HeadlessHost host, CornerRow row) =>
        host.World.FindIncludingInactive(row.Name + "Button")!.Transform.Find("Label")!.SceneObject.GetRequiredComponent<TextLabel>().Text;

    /// <summary>
    /// Answers the check correctly, so it works only when no wait from a wrong answer is running.
    /// </summary>
    private static void Open(HeadlessHost host)
    {
        host.TapObject("GrownUpsBtn");
        host.PassGate();
    }

    [Fact]
    public void The_corner_opens_only_through_the_grown_up_check_and_shows_every_setting()
    {
        using var ads = Menu();
        var host = ads.Host;
        host.TapObject("GrownUpsBtn");
        Assert.True(host.OpenGate().IsOpen);
        Assert.False(Corner(host).IsOpen);
        // A wrong answer followed by closing must leave the corner shut and give ForUI back, so
        // the menu is playable again.
        host.TypeOnGate(host.OpenGate().WrongAnswer());
        host.TapObject("GateClose");
        Assert.False(Corner(host).IsOpen);
        Assert.False(GameManager.Instance.ForUI);

        // The wrong answer above started a wait of 10 s, and keys pressed inside it would start it
        // over. The extra 0.1 s puts Open just past its end.
        host.Run(10.1f);
        Open(host);
        Assert.True(Corner(host).IsOpen);
        Assert.True(GameManager.Instance.ForUI);
        // The values of a fresh data folder: adverts and analytics on, adverts not personalised,
        // and no events to clear.
        Assert.Equal(GrownUpsCornerRows.NotPersonalised, Value(host, GrownUpsCornerRows.AdvertAnswer));
        Assert.Equal(GrownUpsCornerRows.On, Value(host, GrownUpsCornerRows.Adverts));
        Assert.Equal(GrownUpsCornerRows.On, Value(host, GrownUpsCornerRows.Analytics));
        Assert.Equal(GrownUpsCornerRows.NothingKept, Value(host, GrownUpsCornerRows.ClearAnalytics));

        host.TapObject(GrownUpsCornerKit.PopupName + "Close");
        Assert.False(Corner(host).IsOpen);
        Assert.False(GameManager.Instance.ForUI);
    }

    [Fact]
    public void The_advert_answer_changes_with_a_press_and_is_kept_for_the_next_start()
    {
        using var ads = Menu();
        Open(ads.Host);
        ads.Host.TapObject(GrownUpsCornerRows.AdvertAnswer.Name + "Button");

        Assert.Equal(GrownUpsCornerRows.Personalised, Value(ads.Host, GrownUpsCornerRows.AdvertAnswer));
        Assert.True(ads.Services.Consent.PersonalisedAds);
        // The answer is on disk right after the press, with no save step or shutdown in between.
        Assert.Contains("Personalised", File.ReadAllText(Path.Combine(ads.Folder, ConsentController.FileName)), StringComparison.Ordinal);

        // Makes a new request after the change, so the last traced "ad.request" is one that had to
        // pick up the new answer.
        ads.Manager.RequestInterstitial1();
        Assert.Equal(true, ads.Trace.Last(t => t.Kind == "ad.request").Fields["personalised"]);

        // A second press on the same row turns the answer back, in the service and in the file.
        ads.Host.TapObject(GrownUpsCornerRows.AdvertAnswer.Name + "Button");
        Assert.False(ads.Services.Consent.PersonalisedAds);
        Assert.Contains("NotPersonalised", File.ReadAllText(Path.Combine(ads.Folder, ConsentController.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void Adverts_off_takes_the_banners_away_shows_no_full_screen_advert_and_gives_rewards_without_one()
    {
        using var ads = Menu();
        // Gives the banners a second to come up, so that their disappearance below is caused by
        // the setting.
        ads.Host.Run(1f);
        Assert.True(ads.Manager.bannerViewLeft!.IsVisible);
        Open(ads.Host);
        ads.Host.TapObject(GrownUpsCornerRows.Adverts.Name + "Button");

        Assert.Equal(GrownUpsCornerRows.Off, Value(ads.Host, GrownUpsCornerRows.Adverts));
        // The fallback passed here is 1, so reading 0 proves the value was stored.
        Assert.Equal(0, ads.Host.World.Settings.GetInt(SettingsKeys.Adverts, 1));
        Assert.False(ads.Manager.bannerViewLeft.IsVisible);
        Assert.False(ads.Manager.bannerViewRight!.IsVisible);

        // Asks for a banner, an interstitial, an app-open advert and a rewarded advert while
        // adverts are off, to show that direct calls to the manager respect the setting too.
        ads.Manager.ShowBannerLeft();
        ads.Manager.ShowInterstitial("Menu");
        ads.Manager.ShowAppOpenAd();
        var rewarded = 0;
        ads.Manager.ShowRewardedAd(() => rewarded++, () => { }, "Petrol_HandleUnlock");
        ads.Host.StepFrames(2);
        Assert.False(ads.Manager.bannerViewLeft.IsVisible);
        Assert.False(ads.Services.Overlay.IsFullScreenOpen);
        // The reward callback runs exactly once although no full-screen advert opened, so a child
        // does not lose an unlock because adverts are off.
        Assert.Equal(1, rewarded);
    }

    [Fact]
    public void Analytics_off_keeps_nothing_and_clearing_deletes_what_was_kept()
    {
        using var ads = Menu();
        var file = Path.Combine(ads.Folder, AnalyticsService.EventsFileName);
        // Reports one event first, so the file exists and the clear row has something to offer.
        AnalyticsReporter.instance!.PlayBtnPress();
        Assert.True(File.Exists(file));
        Open(ads.Host);
        Assert.Equal(GrownUpsCornerRows.ClearNow, Value(ads.Host, GrownUpsCornerRows.ClearAnalytics));

        ads.Host.TapObject(GrownUpsCornerRows.Analytics.Name + "Button");
        Assert.Equal(GrownUpsCornerRows.Off, Value(ads.Host, GrownUpsCornerRows.Analytics));
        // Taken after the switch is off, so anything recorded up to then is in the snapshot, and
        // the next event must change neither the file nor the list.
        var before = File.ReadAllText(file);
        var events = ads.Services.Analytics.Recent.Count;
        AnalyticsReporter.instance.PlayBtnPress();
        Assert.Equal(before, File.ReadAllText(file));
        Assert.Equal(events, ads.Services.Analytics.Recent.Count);

        // Clearing works while analytics is off. It removes both the file and the events in
        // memory, and the row's label follows at once.
        ads.Host.TapObject(GrownUpsCornerRows.ClearAnalytics.Name + "Button");
        Assert.False(File.Exists(file));
        Assert.Empty(ads.Services.Analytics.Recent);
        Assert.Equal(GrownUpsCornerRows.NothingKept, Value(ads.Host, GrownUpsCornerRows.ClearAnalytics));
    }

    [Fact]
    public void In_kiosk_mode_no_link_can_open_the_link_buttons_are_gone_and_the_corner_is_still_there()
    {
        using var ads = Menu(kiosk: true);
        var host = ads.Host;
        Assert.Null(host.World.Find("RateNow"));
        host.TapObject("PolicyBtn");
        Assert.Null(host.World.Find("PrivacyPolicyBtn"));
        Assert.Null(host.World.Find("HomePageBtn"));
        Assert.Equal(MainMenuScene.LinksOffText, host.World.Find("LinksOffText")!.GetRequiredComponent<TextLabel>().Text);

        // Goes round the missing buttons: the device itself refuses the link, and RateUs called on
        // the manager opens nothing either.
        Assert.False(host.World.Device.OpenLink(MainMenuScene.HomePageLink));
        ads.Manager.RateUs();
        Assert.Empty(host.World.Device.OpenedLinks);

        // Closes the policy popup first, so the corner's button is reached from the plain menu.
        host.TapObject("PolicyOkBtn");
        Open(host);
        Assert.True(Corner(host).IsOpen);
    }

    [Fact]
    public void A_new_row_needs_only_its_definition()
    {
        var presses = 0;
        // Both delegates share the presses counter: a press raises it and the value delegate reads
        // it, so the label goes from "0" to "1" only if the corner asks for the value again after
        // the press.
        var row = new CornerRow("Extra", "An extra setting", ["0"], _ => presses.ToString(System.Globalization.CultureInfo.InvariantCulture), _ => presses++);
        var host = GameHost.Create();
        host.World.Scenes.Register(60, "Corner", scene =>
        {
            var canvas = scene.AddCanvas();
            var open = canvas.AddButton("OpenCorner", Art.Square("lock", 100f), 0f, 0f, 100f, 100f).GetRequiredComponent<Button>();
            // The new row is appended to the standard ones, so it must work beside them with no
            // change to the corner or its kit.
            var corner = canvas.AddGrownUpsCorner(open, [.. GrownUpsCornerRows.All, row]);
            // The corner opens through this check, so it has to be assigned before the button is
            // tapped.
            corner.Gate = canvas.AddGrownUpGate();
        });
        host.Start(60);
        host.StepFrame();
        host.TapObject("OpenCorner");
        host.PassGate();
        host.TapObject("ExtraButton");

        Assert.Equal(1, presses);
        Assert.Equal("1", Value(host, row));
        Assert.Equal("An extra setting", host.World.Find("ExtraCaption")!.GetRequiredComponent<TextLabel>().Text);
    }
}
