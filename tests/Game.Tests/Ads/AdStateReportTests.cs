/*
 * Checks how the advert switches follow a remote configuration file, and what they hold when it is
 * missing, malformed or out of reach. Each test prepares a world through AdWorld, runs it to a
 * chosen second and reads the static AdStateReport instance. The switches start as true and
 * connectionBuild turns true once an answer has been handled, so the tests look just before and
 * just after the moment it is due.
 */
using Engine.Device;
using Game.Ads;
using Game.Services;

namespace Game.Tests.Ads;

public sealed class AdStateReportTests
{
    private static Action<string> RemoteConfig(string json) =>
        folder => File.WriteAllText(Path.Combine(folder, RemoteConfigFile.FileName), json);

    [Fact]
    public void The_switches_arrive_two_seconds_in_plus_the_remote_delay()
    {
        using var ads = AdWorld.Create(prepareFolder: RemoteConfig("""
            { "bannerRightDisplay": "false", "bannerLeftDisplay": "true", "customBannerDisplay": "no",
              "interstitialDisplay": "True", "openAppDisplay": true }
            """));
        ads.Started(2.4f);
        var report = AdStateReport.instance!;
        Assert.False(report.connectionBuild);
        Assert.True(report.returnBannerRightState());

        ads.Host.Run(0.3f);
        // A string switches on only when it is exactly "true": "True" and "no" both count as off,
        // while a plain JSON true counts as on.
        Assert.True(report.connectionBuild);
        Assert.Equal(
            (false, true, false, false, true),
            (report.returnBannerRightState(), report.returnBannerLeftState(), report.returnCustomBannerState(), report.returnInterstitial(), report.returnOpenApp()));
    }

    /// <summary>
    /// A missing file is normal and logged as information. Broken JSON, or an array where an object
    /// is expected, is logged as a warning. In these cases connectionBuild still turns true.
    /// </summary>
    [Theory]
    [InlineData(null, LogLevel.Info)]
    [InlineData("{ not json", LogLevel.Warning)]
    [InlineData("[\"false\"]", LogLevel.Warning)]
    public void A_missing_or_malformed_remote_configuration_leaves_every_switch_true(string? json, LogLevel level)
    {
        using var ads = AdWorld.Create(prepareFolder: json is null ? null : RemoteConfig(json)).Started(3f);
        var report = AdStateReport.instance!;
        Assert.True(report.connectionBuild);
        Assert.Equal(
            Enumerable.Repeat(AdStateReport.True, 5),
            new[] { report.BannerHandlerRight, report.BannerHandlerLeft, report.CustomBannerHandler, report.InterstitialHandler, report.OpenAppHandler });
        Assert.Contains(ads.Host.World.Log.Recent, e => e.Level == level && e.Message.Contains(RemoteConfigFile.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void Offline_the_switchboard_keeps_the_defaults_and_asks_again_every_17_seconds_once_online()
    {
        using var ads = AdWorld.Create(prepareFolder: RemoteConfig("""{ "interstitialDisplay": "false" }"""));
        // Set before the world starts, so that the first ask at 2 s already finds the device
        // offline.
        ads.Host.World.Device.ReachabilityOverride = NetworkReachability.NotReachable;
        ads.Started(10f);
        Assert.False(ads.Services.Analytics.IsInitialized);
        Assert.True(AdStateReport.instance!.returnInterstitial());

        // Online at 10 s: the service initialises at once, but the next ask is at 19 s (2 s, then 17 s later).
        ads.Host.World.Device.ReachabilityOverride = NetworkReachability.ReachableViaCarrierDataNetwork;
        ads.Host.Run(1f);
        Assert.True(ads.Services.Analytics.IsInitialized);
        // This reaches 18.9 s, just before the ask at 19 s. The next 0.7 s leads to 19.6 s, which
        // leaves time for the remote delay.
        ads.Host.Run(7.9f);
        Assert.True(AdStateReport.instance.returnInterstitial());
        ads.Host.Run(0.7f);
        Assert.False(AdStateReport.instance.returnInterstitial());
    }
}
