using System.Text;

namespace Engine.Device;

/// <summary>
/// What the game asks of the device: vibration, reachability, links, screen sleep, ids and quitting.
/// A desktop has no motor: vibrations are counted and announced so a backend can show them. Given a
/// seeded source for ids, a replayable run makes the same ids every time.
/// </summary>
public sealed class DeviceServices(Log log, ILinkOpener? linkOpener, Action? quit = null, Random? ids = null)
{
    private const int LoggedLinkLength = 200;
    private static readonly string[] AllowedSchemes = ["http", "https", "market"];
    private readonly ReachabilityProbe probe = new();
    private readonly List<Uri> openedLinks = [];

    /// <summary>Raised on every <see cref="Vibrate"/>.</summary>
    public event Action? Vibrated;

    public Log Log { get; } = log;

    /// <summary>Hands accepted links to the system; the platform's own opener when none was given.</summary>
    public ILinkOpener LinkOpener { get; } = linkOpener ?? new SystemLinkOpener();

    public int VibrationCount { get; private set; }

    /// <summary>When set, the reachability reported in place of the probe's (tests, headless runs).</summary>
    public NetworkReachability? ReachabilityOverride { get; set; }

    public NetworkReachability InternetReachability => ReachabilityOverride ?? probe.Current;

    /// <summary>Seconds of no input before the screen may sleep, or a <see cref="SleepTimeout"/> value.</summary>
    public int ScreenSleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    /// <summary>Links the opener took, oldest first.</summary>
    public IReadOnlyList<Uri> OpenedLinks => openedLinks;

    public void Vibrate()
    {
        VibrationCount++;
        Vibrated?.Invoke();
    }

    /// <summary>
    /// Opens a web page or a store page. Only absolute http, https and market links pass; anything
    /// else, and a link that the system refuses or fails to open, is logged as a warning.
    /// </summary>
    public bool OpenLink(string? url)
    {
        if (LinksDisabled)
        {
            Log.Info("Link not opened: links are off in kiosk mode.");
            return false;
        }

        if (!TryAccept(url, out var link))
        {
            Log.Warning($"Link refused: \"{Printable(url)}\"");
            return false;
        }

        try
        {
            if (!LinkOpener.Open(link))
            {
                Log.Warning($"Link could not be opened: {link.AbsoluteUri}");
                return false;
            }
        }
        catch (Exception e)
        {
            Log.Warning($"Link could not be opened: {link.AbsoluteUri} ({e.GetType().Name}: {e.Message})");
            return false;
        }

        openedLinks.Add(link);
        Log.Info($"Link opened: {link.AbsoluteUri}");
        return true;
    }

    /// <summary>A new random id (version 4): from the seeded source when there is one.</summary>
    public Guid NewGuid()
    {
        if (ids is null)
        {
            return Guid.NewGuid();
        }

        Span<byte> bytes = stackalloc byte[16];
        ids.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }

    /// <summary>In kiosk mode (classrooms) no link leaves the game, whatever asks for one.</summary>
    public bool LinksDisabled { get; set; }

    /// <summary>In kiosk mode (classrooms) the game cannot end itself; a grown-up closes the window.</summary>
    public bool QuitDisabled { get; set; }

    /// <summary>Asks the world to end the app, unless quitting is disabled.</summary>
    public void Quit()
    {
        if (QuitDisabled)
        {
            Log.Info("Quit ignored: kiosk mode.");
            return;
        }

        quit?.Invoke();
    }

    internal static bool TryAccept(string? url, out Uri link)
    {
        link = null!;
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            return false;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            || !AllowedSchemes.Contains(parsed.Scheme)
            || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }

        link = parsed;
        return true;
    }

    /// <summary>A refused link is outside input: the log gets it on one line and cut short.</summary>
    private static string Printable(string? url)
    {
        if (url is null)
        {
            return "";
        }

        var text = new StringBuilder(Math.Min(url.Length, LoggedLinkLength));
        foreach (var c in url.AsSpan(0, Math.Min(url.Length, LoggedLinkLength)))
        {
            text.Append(char.IsControl(c) ? '?' : c);
        }

        return text.ToString();
    }
}
