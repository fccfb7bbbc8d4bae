namespace Engine.Desktop.Display;

/// <summary>Why the window could not open.</summary>
public enum WindowFailure
{
    NoDisplay,
    NoGlContext,
    LibraryMissing,
}
