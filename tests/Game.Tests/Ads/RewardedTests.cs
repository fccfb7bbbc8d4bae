/*
 * Checks what a player gets for asking for a rewarded advert: the success action, the fail action
 * or neither. Tests build an AdWorld whose fill settings decide which network can serve, ask
 * through Outcome, then move the host on by seconds or frames and read the action counts, the
 * logged AdEvents and the manager's state. Host time stands in for watching, so the seconds run
 * before TapClose decide whether a showing pays.
 */
using Game.Ads;
using Game.Services;

namespace Game.Tests.Ads;

public sealed class RewardedTests
{
    private const string Location = "Petrol_HandleUnlock";

    private sealed class Outcome
    {
        /// <summary>
        /// Counts rather than flags, so an action run twice for one request shows up as 2.
        /// </summary>
        public int Successes;
        public int Failures;

        public void Ask(MobAdsNetwork manager) => manager.ShowRewardedAd(() => Successes++, () => Failures++, Location);
    }

    [Fact]
    public void A_house_rewarded_advert_pays_after_its_countdown_and_reports_the_reward()
    {
        using var ads = AdWorld.Create().Started();
        var outcome = new Outcome();
        outcome.Ask(ads.Manager);
        // The countdown is still going after 2 s and has paid by 3.2 s in all, with the advert
        // still open until it is closed.
        ads.Host.Run(2f);
        Assert.Equal(0, outcome.Successes);
        Assert.True(ads.Manager.isAdRunning);

        ads.Host.Run(1.2f);
        Assert.Equal((1, 0), (outcome.Successes, outcome.Failures));
        Assert.Equal(new AdEvent(AdEventType.Reward, Location, "0", "Admob"), Assert.Single(ads.Events.OfType<AdEvent>()));

        ads.TapClose();
        ads.Host.Run(1f);
        Assert.False(ads.Manager.isAdRunning);
        Assert.True(ads.Manager.isAdClosed);
        Assert.True(ads.Manager.rewardedAd!.CanShow());
    }

    [Fact]
    public void Closing_a_rewarded_advert_before_its_countdown_ends_pays_nothing()
    {
        using var ads = AdWorld.Create().Started();
        var outcome = new Outcome();
        outcome.Ask(ads.Manager);
        ads.Host.Run(1f);
        ads.TapClose();
        // Runs to 5 s in all, well past the 3.2 s by which a full showing pays, so a late reward
        // would be caught.
        ads.Host.Run(4f);
        Assert.Equal((0, 0), (outcome.Successes, outcome.Failures));
        Assert.Empty(ads.Events.OfType<AdEvent>());
    }

    [Fact]
    public void With_neither_network_filling_the_fail_action_runs_at_once_and_a_new_rewarded_advert_is_requested()
    {
        using var ads = AdWorld.Create(AdWorld.Settings(primary: FillSetting.Never, video: FillSetting.Never)).Started();
        Assert.False(ads.Manager.isRewardedAdLoaded);
        // Starting up may already have logged requests, so the later check compares with this
        // count and not with a fixed number.
        var requests = ads.Count("ad.request", "Rewarded");
        var outcome = new Outcome();

        outcome.Ask(ads.Manager);

        // Checked before any frame is stepped, which is what proves the fail action runs inside
        // the call itself.
        Assert.Equal((0, 1), (outcome.Successes, outcome.Failures));
        Assert.Equal(requests + 1, ads.Count("ad.request", "Rewarded"));
        Assert.Equal(Location, ads.Manager.rewardedLocation);
        ads.Host.StepFrames(2);
        Assert.False(ads.Services.Overlay.IsFullScreenOpen);
    }

    [Fact]
    public void A_rewarded_video_pays_only_when_watched_to_the_end()
    {
        // Only the primary network is kept from filling, so the request falls to the video.
        using var ads = AdWorld.Create(AdWorld.Settings(primary: FillSetting.Never)).Started();
        var outcome = new Outcome();

        outcome.Ask(ads.Manager);
        ads.Host.Run(1f);
        ads.TapClose();
        ads.Host.StepFrames(2);
        Assert.Equal((0, 1), (outcome.Successes, outcome.Failures));

        ads.Host.Run(1f);
        outcome.Ask(ads.Manager);
        ads.Host.Run(3.2f);
        ads.TapClose();
        ads.Host.StepFrames(2);
        // The outcome is shared by both showings: the video left after 1 s gave (0, 1), and the
        // one watched for 3.2 s adds the success.
        Assert.Equal((1, 1), (outcome.Successes, outcome.Failures));
        // Assert.All also passes on an empty list, so the count on the next line is needed. It
        // expects an event for each showing, including the one that did not pay.
        Assert.All(ads.Events.OfType<AdEvent>(), e => Assert.Equal(new AdEvent(AdEventType.Reward, Location, "0", AnalyticsReporter.VideoProvider), e));
        Assert.Equal(2, ads.Events.OfType<AdEvent>().Count());
        Assert.True(ads.Manager.isAdClosed);
    }

    [Fact]
    public void While_the_replacement_is_loading_a_request_shows_nothing_and_runs_neither_action()
    {
        using var ads = AdWorld.Create().Started();
        var outcome = new Outcome();
        // Asking straight after this call, with no frame between, catches the manager mid-load.
        // Unlike a failed fill, that state leaves the fail action alone too.
        ads.Manager.CreateAndLoadRewardedAd();
        outcome.Ask(ads.Manager);
        ads.Host.StepFrames(2);
        Assert.False(ads.Services.Overlay.IsFullScreenOpen);
        Assert.Equal((0, 0), (outcome.Successes, outcome.Failures));
    }

    [Fact]
    public void A_rewarded_advert_that_failed_to_open_is_replaced()
    {
        // The advert fills but cannot open, so it passes the loaded check and fails only when
        // shown.
        var settings = AdWorld.Settings() with { Primary = new NetworkSettings { OpenFailure = FillSetting.Always } };
        using var ads = AdWorld.Create(settings).Started();
        var first = ads.Manager.rewardedAd;
        new Outcome().Ask(ads.Manager);
        ads.Host.Run(1f);
        Assert.False(ads.Manager.isAdRunning);
        // Compares references: the manager must hold a new advert object, not the failed one made
        // ready again.
        Assert.NotSame(first, ads.Manager.rewardedAd);
        Assert.True(ads.Manager.rewardedAd!.CanShow());
    }
}
