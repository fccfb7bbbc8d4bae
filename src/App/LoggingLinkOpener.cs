using Engine.Device;

namespace App;

/// <summary>Headless runs open no browser: the link is only logged.</summary>
public sealed class LoggingLinkOpener(TextWriter output) : ILinkOpener
{
    public bool Open(Uri link)
    {
        output.WriteLine($"Link not opened in a headless run: {link}");
        return true;
    }
}
