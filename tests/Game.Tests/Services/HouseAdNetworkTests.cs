/*
 * Drives the house advert service through a simulated game: consent, start-up, loading, showing
 * and closing. Each test creates its own ServiceWorld, gives consent and initialises the network,
 * by Ready or by hand, then asks for adverts and steps the host before it reads an answer. Load's
 * callback puts that answer in the shared result field, and Loaded takes the advert out of it for
 * the tests that show one.
 */
using Engine.Hosting;
using Game.Services;

namespace Game.Tests.Services;

public sealed class HouseAdNetworkTests
{
    /// <summary>
    /// Null means that no answer has come yet. Load resets it first, so an answer to an earlier
    /// request cannot satisfy a later assertion.
    /// </summary>
    private (InterstitialAd? Ad, AdError? Error)? result;

    private void Load(ServiceWorld w, string unit = AdSettings.TestInterstitialUnitId)
    {
        result = null;
        w.Services.Ads.LoadInterstitial(unit, new AdRequest(), (ad, error) => result = (ad, error));
    }

    /// <summary>A world whose house network is up, with consent given.</summary>
    private static ServiceWorld Ready()
    {
        var w = ServiceWorld.Create();
        w.Services.Consent.Give(ConsentAnswer.NotPersonalised);
        // Start-up is only begun here and no time passes, so the first load after Ready also has
        // to wait for the network.
        w.Services.Ads.Initialize(() => { });
        return w;
    }

    private InterstitialAd Loaded(ServiceWorld w)
    {
        Load(w);
        // One second covers start-up and loading together. If the load is refused, Ad is null and
        // the caller fails when it uses it.
        w.Host.Run(1f);
        return result!.Value.Ad!;
    }

    [Fact]
    public void Without_a_consent_answer_a_request_is_refused_and_never_goes_out()
    {
        using var w = ServiceWorld.Create();
        w.Services.Ads.Initialize(() => { });
        w.Host.Run(0.5f);
        var trace = new List<string>();
        // Subscribed before Load, so that a request sent during the call itself would be recorded
        // too.
        w.Host.World.Trace.Emitted += (kind, _) => trace.Add(kind);

        Load(w);
        w.Host.Run(1f);

        Assert.Equal("NO_CONSENT", result?.Error?.Code);
        Assert.DoesNotContain("ad.request", trace);
    }

    [Fact]
    public void A_load_before_the_network_is_ready_waits_for_it_and_one_never_initialised_fails()
    {
        using var w = ServiceWorld.Create();
        w.Services.Consent.Give(ConsentAnswer.NotPersonalised);
        Load(w);
        // With no Initialize call there is nothing to wait for, so the load fails within two
        // frames.
        w.Host.StepFrames(2);
        Assert.Equal("NOT_INITIALISED", result?.Error?.Code);

        w.Services.Ads.Initialize(() => { });
        Load(w);
        // The load is made straight after Initialize: at 0.5 s there is no answer, at 0.8 s the
        // advert is there. Both checks depend on the network's start-up and loading times.
        w.Host.Run(0.5f);
        Assert.Null(result);
        w.Host.Run(0.3f);
        Assert.NotNull(result?.Ad);
    }

    [Theory]
    [InlineData(ConsentAnswer.NotPersonalised, false)]
    [InlineData(ConsentAnswer.Personalised, true)]
    public void Every_request_carries_the_consent_answer(ConsentAnswer answer, bool personalised)
    {
        using var w = ServiceWorld.Create();
        w.Services.Consent.Give(answer);
        w.Services.Ads.Initialize(() => { });
        var stamped = new List<object?>();
        w.Host.World.Trace.Emitted += (kind, fields) =>
        {
            if (kind == "ad.request")
            {
                stamped.Add(fields["personalised"]);
            }
        };

        Load(w);
        w.Services.Ads.CreateBanner(AdSettings.TestBannerUnitId, AdSize.Banner, AdPosition.Top).LoadAd(new AdRequest());
        w.Services.Video.Initialize(AdSettings.TestVideoGameId, false, new RecordingVideoListener());
        w.Host.Run(0.3f);
        w.Services.Video.Load(AdSettings.DefaultRewardedPlacementId, new RecordingVideoListener());

        // One entry each for the interstitial, the banner and the rewarded video. The three values
        // are equal, so their order is not checked, but a missing or additional request fails the
        // test.
        Assert.Equal(new object?[] { personalised, personalised, personalised }, stamped);
    }

    /// <summary>
    /// A space or a control character inside the id is enough for a refusal.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("house test")]
    [InlineData("house\u0007")]
    public void A_malformed_unit_id_is_refused(string unit)
    {
        using var w = Ready();
        Load(w, unit);
        w.Host.StepFrames(2);
        Assert.Equal("INVALID_UNIT", result?.Error?.Code);
    }

    [Fact]
    public void With_the_main_thread_option_advert_events_come_in_the_next_frame()
    {
        using var w = Ready();
        w.Services.Ads.RaiseAdEventsOnMainThread = true;
        var ad = Loaded(w);
        var opened = 0;
        ad.Opened += () => opened++;

        ad.Show();
        // The overlay opens during Show, but the Opened event is held back until the next frame is
        // stepped.
        Assert.Equal(0, opened);
        Assert.True(w.Services.Overlay.IsFullScreenOpen);
        w.Host.StepFrame();
        Assert.Equal(1, opened);
        Assert.False(ad.CanShow());
    }

    [Fact]
    public void A_second_full_screen_advert_cannot_open_over_the_first()
    {
        using var w = Ready();
        var first = Loaded(w);
        // This load overwrites result, so the first advert has to be kept in its own variable.
        var second = Loaded(w);
        AdError? failure = null;
        second.FailedToOpen += e => failure = e;

        first.Show();
        second.Show();

        Assert.Equal("BUSY", failure?.Code);
        // The refused Show does not use the advert up; it can still be shown later.
        Assert.True(second.CanShow());
    }

    [Fact]
    public void Destroying_an_advert_on_screen_leaves_it_to_the_player_who_closes_it_as_usual()
    {
        using var w = Ready();
        var ad = Loaded(w);
        var closed = 0;
        ad.Closed += () => closed++;
        ad.Show();

        ad.Destroy();
        // Two frames give a wrongly raised Closed event time to arrive before the count is
        // checked.
        w.Host.StepFrames(2);
        Assert.False(ad.CanShow());
        Assert.Equal(0, closed);
        Assert.True(w.Services.Overlay.IsFullScreenOpen);
        Assert.True(w.Host.World.IsPaused);

        // Only this tap ends the advert: Closed is raised once, the overlay goes and the world
        // runs again.
        w.Host.TapObject(FullScreenAdArt.CloseName);
        w.Host.StepFrames(2);
        Assert.Equal(1, closed);
        Assert.False(w.Services.Overlay.IsFullScreenOpen);
        Assert.False(w.Host.World.IsPaused);
        Assert.False(Game.Frame.GameManager.Instance.ForUI);
    }
}
