namespace Engine.Device;

/// <summary>Vibration, reachability, links, screen sleep and ids. To be completed.</summary>
public sealed class DeviceServices(Log log, ILinkOpener? linkOpener)
{
    public Log Log { get; } = log;

    public ILinkOpener? LinkOpener { get; } = linkOpener;
}
