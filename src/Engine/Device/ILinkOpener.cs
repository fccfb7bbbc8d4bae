namespace Engine.Device;

/// <summary>Hands a link to the system; returns false when it could not be opened.</summary>
public interface ILinkOpener
{
    bool Open(Uri link);
}
