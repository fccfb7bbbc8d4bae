/*
 * Checks how analytics events reach their file and how remote values are read. Tests build a
 * ServiceWorld, send events through its Analytics service, then read the file in the world's
 * folder back as one JSON object per line. Others cover the cases where nothing may be written,
 * the roll-over into a second file, and the order of Initialize and RequestRemoteConfig.
 */
using System.Text.Json;
using Game.Services;

namespace Game.Tests.Services;

public sealed class AnalyticsServiceTests
{
    [Fact]
    public void The_four_event_forms_are_appended_as_json_lines_with_their_fields_in_order()
    {
        using var w = ServiceWorld.Create();
        var analytics = w.Services.Analytics;
        analytics.CustomEvent("Play_Pressed");
        analytics.CustomEvent("Scene", [new("Mode", "Wash"), new("Number", "3"), new("Status", "Started")]);
        analytics.ProgressionEvent(ProgressionStatus.Completed, "Scene", "Selection");
        analytics.AdEvent(AdEventType.Reward, "Petrol_HandleUnlock", "0", "Admob");

        var path = w.PathOf(AnalyticsService.EventsFileName);
        // The first byte must open the object, so neither a byte order mark nor an array bracket
        // may come before it.
        Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]);
        var lines = File.ReadAllLines(path);
        Assert.Equal(4, lines.Length);
        // EnumerateObject yields the properties in the order they stand in the text, so joining
        // the names checks their order as well as their presence.
        var keys = lines.Select(l => string.Join(",", JsonDocument.Parse(l).RootElement.EnumerateObject().Select(p => p.Name))).ToArray();
        Assert.Equal(
            new[]
            {
                "at,time,event,name",
                "at,time,event,name,parameters",
                "at,time,event,status,environment,stage",
                "at,time,event,adType,location,adId,provider",
            },
            keys);
        var parameters = JsonDocument.Parse(lines[1]).RootElement.GetProperty("parameters").EnumerateObject().Select(p => p.Name + "=" + p.Value.GetString());
        Assert.Equal(new[] { "Mode=Wash", "Number=3", "Status=Started" }, parameters);
        Assert.Equal("Completed", JsonDocument.Parse(lines[2]).RootElement.GetProperty("status").GetString());
    }

    [Fact]
    public void Without_a_data_folder_nothing_is_written_and_the_events_are_still_kept_for_the_run()
    {
        var host = GameHost.Create();
        var services = GameServices.Install(host.World, null, new ServiceSettings());
        services.Analytics.CustomEvent("Game_Quit");
        Assert.Single(services.Analytics.Recent);
        // With a null folder the bare file name could end up relative to the working directory, so
        // that is where the test looks.
        Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, AnalyticsService.EventsFileName)));
    }

    [Fact]
    public void Event_text_is_escaped_so_a_line_is_always_one_json_object()
    {
        using var w = ServiceWorld.Create();
        w.Services.Analytics.CustomEvent("Line\nbreak \"quoted\"", [new("Key\"", "Value\n")]);
        // An unescaped line break would split the event in two, and Single would fail; parsing the
        // line then has to give back the exact text.
        var line = Assert.Single(File.ReadAllLines(w.PathOf(AnalyticsService.EventsFileName)));
        Assert.Equal("Line\nbreak \"quoted\"", JsonDocument.Parse(line).RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void The_remote_configuration_needs_initialising_and_arrives_after_its_delay()
    {
        using var w = ServiceWorld.Create(new ServiceSettings { RemoteConfigDelaySeconds = 1f });
        File.WriteAllText(w.PathOf(RemoteConfigFile.FileName), """{ "interstitialDisplay": "false", "bannerLeftDisplay": false, "count": 3, "nested": { "x": 1 } }""");
        var done = 0;
        w.Services.Analytics.RequestRemoteConfig(() => done++);
        w.Host.Run(2f);
        // Two seconds are longer than the one-second delay, so the silence comes from the missing
        // Initialize and not from waiting too little.
        Assert.Equal(0, done);

        w.Services.Analytics.Initialize();
        w.Host.Run(0.5f);
        w.Services.Analytics.RequestRemoteConfig(() => done++);
        // The delay counts from the request: 0.9 seconds after it, and 1.4 after Initialize,
        // nothing has arrived; at 1.1 seconds it has. A count of exactly 1 also shows that the
        // request made before Initialize was not answered along with it.
        w.Host.Run(0.9f);
        Assert.Equal(0, done);
        w.Host.Run(0.2f);
        Assert.Equal(1, done);

        var analytics = w.Services.Analytics;
        // Strings, booleans and numbers come back as text, while the nested object gives the
        // fallback passed in, "true".
        Assert.Equal(
            new[] { "false", "false", "3", "true" },
            new[] { analytics.GetRemoteValue("interstitialDisplay", "true"), analytics.GetRemoteValue("bannerLeftDisplay", "true"), analytics.GetRemoteValue("count", "true"), analytics.GetRemoteValue("nested", "true") });
    }

    [Fact]
    public void The_events_file_rolls_over_at_its_bound_so_the_two_files_never_pass_twice_that()
    {
        using var w = ServiceWorld.Create();
        var analytics = w.Services.Analytics;
        var current = w.PathOf(AnalyticsService.EventsFileName);
        var older = w.PathOf("analytics.1.jsonl");
        var n = 0;
        // Runs until a roll-over has happened and the new file is at least half full, so that both
        // files hold enough to check. The current file's length is read only once the older file
        // exists.
        while (!File.Exists(older) || new FileInfo(current).Length < AnalyticsEventLog.MaxBytes / 2)
        {
            analytics.CustomEvent("Event_" + n++);
        }

        // The older file may end at most 200 bytes short of the bound and never above it, so the
        // roll has to come before the line that would pass it.
        Assert.InRange(new FileInfo(older).Length, AnalyticsEventLog.MaxBytes - 200, AnalyticsEventLog.MaxBytes);
        Assert.InRange(new FileInfo(current).Length, 1, AnalyticsEventLog.MaxBytes);
        // n was raised after the last event was sent, so that event carries n - 1.
        Assert.Contains($"Event_{n - 1}", File.ReadLines(current).Last(), StringComparison.Ordinal);
        Assert.All(File.ReadLines(older).Concat(File.ReadLines(current)), line => JsonDocument.Parse(line));

        for (var more = 0; more < 4000; more++)
        {
            analytics.CustomEvent("Later_" + more);
        }

        Assert.True(new FileInfo(current).Length + new FileInfo(older).Length <= 2 * AnalyticsEventLog.MaxBytes);
        // Any later roll has to replace the older file; a third file would break the count.
        Assert.Equal(2, Directory.GetFiles(w.Folder, "analytics*").Length);
    }

    [Fact]
    public void With_analytics_switched_off_in_its_settings_nothing_is_kept()
    {
        using var w = ServiceWorld.Create(new ServiceSettings { Analytics = new AnalyticsSettings { androidEnabled = false } });
        w.Services.Analytics.CustomEvent("Play_Pressed");

        Assert.False(File.Exists(w.PathOf(AnalyticsService.EventsFileName)));
        // Switched off means that the events are missing from memory too, unlike a run without a
        // data folder, which still keeps them in Recent.
        Assert.Empty(w.Services.Analytics.Recent);
        Assert.False(w.Services.Analytics.IsRecording);
    }
}
