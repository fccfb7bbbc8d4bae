/*
 * Covers the device features a game can call: opening links, vibration, network reachability,
 * quitting and new ids. Link tests pass a RecordingOpener to DeviceServices, so they see exactly
 * what would be opened without launching anything. A link must pass the checks in OpenLink before
 * the opener is asked, and it is listed in OpenedLinks only if the opener accepts it.
 * SystemLinkOpener is tested through the process start data it builds, which is never run.
 */
using Engine.Core;
using Engine.Device;

namespace Engine.Tests.Device;

public sealed class DeviceServicesTests
{
    /// <summary>
    /// Notes the link before it calls the given function, so a refused or failed attempt is still
    /// recorded. Without a function every link is accepted.
    /// </summary>
    private sealed class RecordingOpener(Func<Uri, bool>? open = null) : ILinkOpener
    {
        public List<Uri> Asked { get; } = [];

        public bool Open(Uri link)
        {
            Asked.Add(link);
            return open?.Invoke(link) ?? true;
        }
    }

    /// <summary>
    /// Shell characters in a query are no reason to refuse a link, and the scheme may be written in
    /// any case.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy-policy")]
    [InlineData("http://example.org")]
    [InlineData("HTTPS://Example.org/a?b=c&d=%20e#top")]
    [InlineData("market://details?id=com.example.rescue")]
    [InlineData("https://example.org/?q=$(id)&r=`id`;|")]
    public void Web_and_store_links_are_handed_to_the_opener(string url)
    {
        var opener = new RecordingOpener();
        var device = new DeviceServices(new Log(), opener);

        Assert.True(device.OpenLink(url));

        var asked = Assert.Single(opener.Asked);
        Assert.Equal(asked, Assert.Single(device.OpenedLinks));
        // Uri turns the scheme into lower case, so the HTTPS case also matches this list.
        Assert.Contains(asked.Scheme, new[] { "http", "https", "market" });
    }

    /// <summary>
    /// The refused inputs are missing or relative addresses, schemes other than web and store, an
    /// address without a host, and text containing spaces, control characters or a non-breaking
    /// space.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("example.org/privacy")]
    [InlineData("/etc/passwd")]
    [InlineData("../settings.json")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<b>hi</b>")]
    [InlineData("ftp://example.org/file")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("intent://scan/#Intent;scheme=zxing;end")]
    [InlineData("https://")]
    [InlineData("https://example.org/a b")]
    [InlineData(" https://example.org")]
    [InlineData("https://example.org\n--help")]
    [InlineData("https://example.org/\u0000")]
    [InlineData("https://example.org/\u00a0x")]
    [InlineData("--help")]
    public void Other_links_are_refused_with_a_warning_and_never_reach_the_opener(string? url)
    {
        var opener = new RecordingOpener();
        var log = new Log();
        var device = new DeviceServices(log, opener);

        Assert.False(device.OpenLink(url));

        Assert.Empty(opener.Asked);
        Assert.Empty(device.OpenedLinks);
        Assert.Equal(1, log.WarningCount);
        Assert.True(log.Contains("Link refused"));
        // One case carries a newline, which must not reach the log, where it could pass for a
        // separate entry. Single also requires the warning to be the only entry.
        Assert.DoesNotContain('\n', log.Recent.Single().Message);
    }

    [Fact]
    public void An_opener_that_refuses_or_throws_is_logged_and_the_game_goes_on()
    {
        var log = new Log();
        var refusing = new DeviceServices(log, new RecordingOpener(_ => false));
        // Process.Start throws this exception type when the program to run can't be found, so
        // OpenLink has to turn it into a warning and a false result.
        var throwing = new DeviceServices(log, new RecordingOpener(_ => throw new System.ComponentModel.Win32Exception(2, "No such file")));

        Assert.False(refusing.OpenLink("https://example.org/home"));
        Assert.False(throwing.OpenLink("https://example.org/home"));

        Assert.Empty(refusing.OpenedLinks);
        Assert.Empty(throwing.OpenedLinks);
        // Both devices write to the same log, so two warnings mean one for each failure.
        Assert.Equal(2, log.WarningCount);
        Assert.Equal(0, log.ErrorCount);
        Assert.True(log.Contains("No such file"));
    }

    [Theory]
    [InlineData("Linux", "xdg-open")]
    [InlineData("MacOS", "open")]
    public void The_system_opener_passes_the_link_as_one_argument_without_a_shell(string platform, string program)
    {
        var link = new Uri("https://example.org/?q=$(id)&r=`id`;|");

        var start = SystemLinkOpener.StartInfoFor(link, Enum.Parse<DesktopPlatform>(platform));

        Assert.Equal(program, start.FileName);
        Assert.False(start.UseShellExecute);
        // The whole address is one list element, so its special characters are passed on as plain
        // text. Arguments must stay empty because Process.Start rejects start data that fills
        // both.
        Assert.Equal([link.AbsoluteUri], start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void On_windows_the_link_goes_to_the_registered_handler_without_a_command_line()
    {
        var link = new Uri("https://example.org/privacy");

        var start = SystemLinkOpener.StartInfoFor(link, DesktopPlatform.Windows);

        // With UseShellExecute on, Windows accepts an address as the file name and opens it with
        // the program registered for its scheme.
        Assert.Equal(link.AbsoluteUri, start.FileName);
        Assert.True(start.UseShellExecute);
        Assert.Empty(start.ArgumentList);
    }

    [Fact]
    public void Vibrations_are_counted_and_announced()
    {
        var device = new DeviceServices(new Log(), new RecordingOpener());
        var heard = 0;
        device.Vibrated += () => heard++;

        device.Vibrate();
        device.Vibrate();

        Assert.Equal(2, device.VibrationCount);
        Assert.Equal(2, heard);
    }

    /// <summary>
    /// A new probe must not answer with a default value before it has looked. The comparison relies
    /// on the network staying the same between the two calls.
    /// </summary>
    [Fact]
    public void The_first_reachability_answer_comes_from_a_probe() =>
        Assert.Equal(ReachabilityProbe.Probe(), new ReachabilityProbe().Current);

    [Fact]
    public void Reachability_follows_the_override_and_otherwise_the_probe()
    {
        var device = new DeviceServices(new Log(), new RecordingOpener());
        // Without an override the answer depends on the machine running the test, so only its
        // being a defined value can be checked.
        Assert.True(Enum.IsDefined(device.InternetReachability));

        device.ReachabilityOverride = NetworkReachability.NotReachable;
        Assert.Equal(NetworkReachability.NotReachable, device.InternetReachability);
        device.ReachabilityOverride = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.Equal(NetworkReachability.ReachableViaCarrierDataNetwork, device.InternetReachability);
    }

    [Fact]
    public void Quit_asks_the_world_to_end()
    {
        var world = new World(new WorldOptions { LinkOpener = new RecordingOpener() });
        world.Device.Quit();
        // The request can be read straight after the call, with no frame run in between.
        Assert.True(world.QuitRequested);
    }

    [Fact]
    public void New_ids_are_unique()
    {
        var device = new DeviceServices(new Log(), new RecordingOpener());
        // The set merges duplicates, so 100 entries left from 100 calls means that no id was
        // repeated.
        var ids = Enumerable.Range(0, 100).Select(_ => device.NewGuid()).ToHashSet();
        Assert.Equal(100, ids.Count);
        Assert.DoesNotContain(Guid.Empty, ids);
    }
}
