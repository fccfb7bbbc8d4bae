using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Display;

/// <summary>
/// When the X server goes away mid-run, Xlib calls its fatal I/O handler, which must not return
/// (the default one prints a few lines and exits with 1). Ours lets the world save, prints one line
/// and ends with exit code 2, without the process's exit handlers talking to the dead display.
/// </summary>
internal static unsafe partial class DisplayLossGuard
{
    public const int ExitCode = 2;

    private static Action? beforeExit;

    /// <summary>Installs the handler where the window library uses X11; a no-op elsewhere.</summary>
    public static void Install(Action saveAndQuit)
    {
        beforeExit = saveAndQuit;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var set))
        {
            return;
        }

        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int>, nint>)set)(&OnFatalIoError);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnFatalIoError(nint display)
    {
        try
        {
            beforeExit?.Invoke();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"While saving: {e.Message}");
        }

        Console.Error.WriteLine(DisplayCheck.DisplayLost);
        Console.Error.Flush();
        Console.Out.Flush();
        Exit(ExitCode);
        return 0;
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void Exit(int code);
}
