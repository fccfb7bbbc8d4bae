using System.Diagnostics;

namespace Engine.Device;

/// <summary>
/// Opens a link with the desktop's own handler. The link goes to the opener program as a single
/// argument and no shell ever sees it, so nothing in a link can run as a command.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public bool Open(Uri link)
    {
        using var process = Process.Start(StartInfoFor(link, CurrentPlatform));
        return process is not null;
    }

    internal static DesktopPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;

    internal static ProcessStartInfo StartInfoFor(Uri link, DesktopPlatform platform)
    {
        if (platform == DesktopPlatform.Windows)
        {
            // Shell-execute of a bare URL hands it to the registered browser, without a command line.
            return new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true };
        }

        var start = new ProcessStartInfo(platform == DesktopPlatform.MacOS ? "open" : "xdg-open")
        {
            UseShellExecute = false,
        };
        start.ArgumentList.Add(link.AbsoluteUri);
        return start;
    }
}
