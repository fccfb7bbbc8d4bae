/*
 * Checks how a settings file on disk turns into ServiceSettings when it is missing, partly filled
 * or bad. Load writes the given text into a new folder, reads it back through ServiceSettingsFile
 * and returns the settings with the log. The log's warning count tells defaults given quietly from
 * defaults given because a file was refused.
 */
using Engine.Device;
using Game.Services;

namespace Game.Tests.Services;

public sealed class ServiceSettingsFileTests
{
    /// <summary>
    /// A null json writes no file at all, which is the missing-file case.
    /// </summary>
    private static (ServiceSettings Settings, Log Log) Load(string? json)
    {
        var folder = ServiceWorld.NewFolder();
        if (json is not null)
        {
            File.WriteAllText(Path.Combine(folder, ServiceSettingsFile.FileName), json);
        }

        var log = new Log();
        var settings = ServiceSettingsFile.Load(folder, log);
        Directory.Delete(folder, recursive: true);
        return (settings, log);
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_quietly()
    {
        var (settings, log) = Load(null);
        // Compares with a newly built default, so it relies on the settings comparing by value.
        Assert.Equal(new ServiceSettings().Ads, settings.Ads);
        Assert.Equal(0, log.WarningCount);
    }

    [Fact]
    public void A_file_sets_ids_fill_and_timings_and_leaves_the_rest_at_their_defaults()
    {
        // The text holds a comment and trailing commas, and the zero warnings below show that both
        // are accepted. It names no interstitial unit, so that one must keep its default.
        var (settings, log) = Load("""
            {
              // a test run where the house network never fills
              "ads": { "packageName": "town.other.game", "bannerQuantity": 1, "bannerRightPosition": "BottomRight" },
              "primary": { "loadSeconds": 2, "fill": { "mode": "Never" } },
              "video": { "fill": { "mode": "Rate", "rate": 0.25, "seed": 9 } },
              "remoteConfigDelaySeconds": 0,
            }
            """);
        Assert.Equal(0, log.WarningCount);
        Assert.Equal("town.other.game", settings.Ads.PackageName);
        Assert.Equal(1, settings.Ads.BannerQuantity);
        Assert.Equal(AdPosition.BottomRight, settings.Ads.BannerRightPosition);
        Assert.Equal(AdSettings.TestInterstitialUnitId, settings.Ads.InterstitialUnitId);
        Assert.Equal(2f, settings.Primary.LoadSeconds);
        Assert.Equal(FillSetting.Never, settings.Primary.Fill);
        Assert.Equal(FillSetting.WithRate(0.25, 9), settings.Video.Fill);
        Assert.Equal(0f, settings.RemoteConfigDelaySeconds);
    }

    /// <summary>
    /// One bad value is enough: an unknown key, a null, a number out of range or an undefined mode.
    /// A rate of 3 is refused here, whereas FillSetting.WithRate clamps it to 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "primary": { "lodSeconds": 2 } }""")]
    [InlineData("""{ "primary": { "loadSeconds": -1 } }""")]
    [InlineData("""{ "video": { "fill": { "mode": "Rate", "rate": 3 } } }""")]
    [InlineData("""{ "ads": { "packageName": null } }""")]
    [InlineData("""{ "remoteConfigDelaySeconds": 1000 }""")]
    [InlineData("not json")]
    [InlineData("""{ "ads": { "bannerRightPosition": 99 } }""")]
    [InlineData("""{ "ads": { "customBannerPosition": -1 } }""")]
    [InlineData("""{ "primary": { "fill": { "mode": 99 } } }""")]
    [InlineData("""{ "video": { "openFailure": { "mode": 7 } } }""")]
    public void A_misspelt_damaged_or_out_of_range_file_gives_the_defaults_with_a_warning(string json)
    {
        var (settings, log) = Load(json);
        Assert.Equal(new ServiceSettings().Primary, settings.Primary);
        Assert.Equal(new ServiceSettings().Video, settings.Video);
        Assert.Equal(new ServiceSettings().Ads, settings.Ads);
        // Exactly one warning is expected for each bad file.
        Assert.Equal(1, log.WarningCount);
    }
}
