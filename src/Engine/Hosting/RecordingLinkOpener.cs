using Engine.Device;

namespace Engine.Hosting;

/// <summary>Keeps the links it was asked to open instead of starting a browser: headless runs and tests.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<Uri> opened = [];

    public IReadOnlyList<Uri> Opened => opened;

    public bool Open(Uri link)
    {
        opened.Add(link);
        return true;
    }
}
