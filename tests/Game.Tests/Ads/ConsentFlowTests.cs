/*
 * Checks that no advert network starts and nothing is requested before the consent question is
 * answered, and that the choice reaches the requests. The tests pass answerConsent: false to keep
 * the dialog open, then tap its buttons; the personalised choice goes through a grown-up gate
 * first, the other does not. The remaining tests cover the advert objects around this flow: a
 * duplicate manager, the rating link and a game without services.
 */
using Engine.Hosting;
using Game.Ads;
using Game.Frame;
using Game.Services;
using Game.Tests.Frame;

namespace Game.Tests.Ads;

public sealed class ConsentFlowTests
{
    [Fact]
    public void On_a_first_run_nothing_is_requested_until_a_grown_up_answers_and_then_requests_carry_the_answer()
    {
        // Two seconds is longer than the 1.5 s in which the networks come up once consent is
        // given, so zero requests is not just a matter of timing.
        using var ads = AdWorld.Create(answerConsent: false).Started(2f);
        Assert.True(ads.Services.Consent.IsDialogOpen);
        Assert.True(GameManager.Instance.ForUI);
        Assert.Equal(0, ads.Count("ad.request"));
        Assert.Equal(0, ads.Count("ads.init"));

        ads.Host.TapObject(ConsentDialog.PersonalisedName);
        // The tap only opens the gate; the dialog stays until the gate is passed.
        Assert.True(ads.Services.Consent.IsDialogOpen);
        ads.Host.PassGate();
        ads.Host.Run(1.5f);

        Assert.False(ads.Services.Consent.IsDialogOpen);
        Assert.False(GameManager.Instance.ForUI);
        Assert.True(ads.Manager.initialized);
        // Matches the five adverts BannerTests finds after a start: right banner, custom banner,
        // interstitial, rewarded and app open. It also keeps the check below from passing on an
        // empty list.
        Assert.True(ads.Count("ad.request") >= 5);
        Assert.All(ads.Trace.Where(t => t.Kind == "ad.request"), t => Assert.Equal(true, t.Fields["personalised"]));
        Assert.True(File.Exists(Path.Combine(ads.Folder, ConsentController.FileName)));
    }

    [Fact]
    public void The_splash_initialising_again_before_the_answer_starts_no_network()
    {
        using var ads = AdWorld.Create(answerConsent: false).Started(0.5f);
        // Calls the manager directly, because the consent rule must hold inside these methods and
        // not only in the normal start-up path.
        ads.Manager.InitializeAds();
        ads.Manager.LoadAppOpenAd();
        ads.Host.Run(1f);

        Assert.False(ads.Services.Ads.IsInitialized);
        Assert.False(ads.Services.Video.IsInitialized);
        Assert.Null(ads.Manager.appOpenAd);
        Assert.True(ads.Host.World.Log.Contains("App open ad waits for the consent answer."));
        Assert.Equal(0, ads.Count("ad.request"));
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_one_stays()
    {
        using var ads = AdWorld.Create().Started();
        var first = ads.Manager;
        // The scene builds its advert objects again, while those of the first visit are still
        // alive. The second set must give way, for both the manager and the state report.
        ads.Host.World.Scenes.LoadScene(AdWorld.AdSceneIndex);
        ads.Host.Run(1f);

        Assert.Same(first, MobAdsNetwork.instance);
        Assert.Single(ads.Host.World.AllObjects(), o => o.GetComponent<MobAdsNetwork>() is not null);
        Assert.Single(ads.Host.World.AllObjects(), o => o.GetComponent<AdStateReport>() is not null);
    }

    [Fact]
    public void Rate_us_reports_the_press_and_opens_the_store_page_of_the_package_through_the_device()
    {
        using var ads = AdWorld.Create().Started();
        ads.Manager.RateUs();
        // Single also proves that one press opens one link. The expected text is the package name
        // in its plain form, with nothing escaped.
        Assert.Equal("market://details?id=town.littlerescue.game", Assert.Single(ads.Host.World.Device.OpenedLinks).OriginalString);
        Assert.Contains(ads.Events, e => e is CustomEvent { Name: "Rateus_Pressed" });
    }

    /// <summary>
    /// The cases are an empty name, an added query parameter, a space, a name without a dot and a
    /// trailing newline. The last matters because $ in a .NET regular expression also matches just
    /// before a final newline.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("town.littlerescue.game&evil=1")]
    [InlineData("town.little rescue")]
    [InlineData("nodots")]
    [InlineData("town.littlerescue.game\n")]
    public void Rate_us_with_a_malformed_package_name_opens_nothing(string packageName)
    {
        using var ads = AdWorld.Create().Started();
        // Set after start-up, so the name has to be checked at the press.
        ads.Manager.PackageName = packageName;
        ads.Manager.RateUs();
        Assert.Empty(ads.Host.World.Device.OpenedLinks);
        Assert.True(ads.Host.World.Log.Contains("No rating link"));
    }

    [Fact]
    public void Without_installed_services_the_advert_objects_do_nothing_and_the_game_goes_on()
    {
        // A bare host without GameServices.Install, so the manager finds no services behind it.
        var host = GameHost.Create();
        host.World.Scenes.Register(AdWorld.AdSceneIndex, AdWorld.AdSceneName, scene => Scenes.Frame.AdObjects.AddAdObjects(scene));
        host.Start(AdWorld.AdSceneIndex);
        host.Run(20f);
        MobAdsNetwork.instance!.ShowInterstitial("Nowhere");
        MobAdsNetwork.instance.ShowRewardedAd(() => { }, () => { }, "Nowhere");
        MobAdsNetwork.instance.ShowAppOpenAd();
        host.StepFrame();
        Assert.False(MobAdsNetwork.instance.initialized);
        // With no configuration loaded the interstitial switch counts as on.
        Assert.True(AdStateReport.instance!.returnInterstitial());
        Assert.Equal(0, host.World.ExceptionCount);
    }

    [Fact]
    public void Personalised_waits_behind_the_grown_up_check_a_wrong_answer_chooses_nothing_and_not_personalised_stays_one_tap()
    {
        using var ads = AdWorld.Create(answerConsent: false).Started(2f);
        ads.Host.TapObject(ConsentDialog.PersonalisedName);
        var gate = ads.Host.OpenGate();
        // After the wrong answer the gate is closed by hand, which must return to the open dialog
        // with no answer stored.
        ads.Host.TypeOnGate(gate.WrongAnswer());
        ads.Host.TapObject("GateClose");

        Assert.True(ads.Services.Consent.IsDialogOpen);
        Assert.Null(ads.Services.Consent.Answer);
        Assert.Equal(0, ads.Count("ad.request"));

        ads.Host.TapObject(ConsentDialog.NotPersonalisedName);
        Assert.Equal(ConsentAnswer.NotPersonalised, ads.Services.Consent.Answer);
        Assert.False(ads.Services.Consent.IsDialogOpen);
    }
}
