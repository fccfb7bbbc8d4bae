using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace App;

/// <summary>
/// The Windows package is a windowed program, started without a console. From a terminal it
/// borrows the terminal's console so --help, --version and errors still print; started from
/// Explorer, a window that cannot open is explained in a message box instead.
/// </summary>
internal static partial class WindowsShell
{
    private const int ParentProcess = -1;
    private const uint ErrorIcon = 0x10;

    /// <summary>Whether there is a console to print to; true everywhere but a Windows start without one.</summary>
    public static bool HasConsole { get; private set; } = true;

    /// <summary>Once, before anything is printed.</summary>
    public static void AttachToTerminal()
    {
        if (OperatingSystem.IsWindows())
        {
            Attach();
        }
    }

    /// <summary>Says a fatal message where the player can see it.</summary>
    public static void ShowError(string title, string message)
    {
        if (OperatingSystem.IsWindows() && !HasConsole)
        {
            _ = MessageBox(0, message, title, ErrorIcon);
        }
    }

    [SupportedOSPlatform("windows")]
    private static void Attach()
    {
        _ = AttachConsole(ParentProcess);
        HasConsole = GetConsoleWindow() != 0;
    }

    [LibraryImport("kernel32.dll")]
    [SupportedOSPlatform("windows")]
    private static partial int AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    [SupportedOSPlatform("windows")]
    private static partial nint GetConsoleWindow();

    [LibraryImport("user32.dll", EntryPoint = "MessageBoxW", StringMarshalling = StringMarshalling.Utf16)]
    [SupportedOSPlatform("windows")]
    private static partial int MessageBox(nint window, string text, string caption, uint type);
}
