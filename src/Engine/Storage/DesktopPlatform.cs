namespace Engine.Storage;

/// <summary>The desktop platforms whose folder conventions the game follows.</summary>
public enum DesktopPlatform
{
    Linux,
    Windows,
    MacOS,
}
