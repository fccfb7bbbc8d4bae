namespace Engine.Device;

/// <summary>The desktop systems whose link openers we know.</summary>
internal enum DesktopPlatform
{
    Linux,
    MacOS,
    Windows,
}
