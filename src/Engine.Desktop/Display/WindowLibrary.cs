using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop.Display;

/// <summary>
/// Finds the window library: beside the program first, then a system install of the same release
/// (its versioned file names), for the platforms whose package cannot bring its own (linux-arm64).
/// </summary>
internal static class WindowLibrary
{
    private static readonly string[] SystemNames = ["libraylib.so.550", "libraylib.so.5.5.0"];
    private static int installed;

    /// <summary>The library's file name on this platform, for the message when it is missing.</summary>
    public static string FileName =>
        OperatingSystem.IsWindows() ? "raylib.dll" : OperatingSystem.IsMacOS() ? "libraylib.dylib" : "libraylib.so";

    /// <summary>Once a process, before the first call into the library.</summary>
    public static void Install()
    {
        if (Interlocked.Exchange(ref installed, 1) == 0)
        {
            NativeLibrary.SetDllImportResolver(typeof(Raylib).Assembly, Resolve);
        }
    }

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (NativeLibrary.TryLoad(name, assembly, searchPath, out var handle) || name != "raylib" || !OperatingSystem.IsLinux())
        {
            return handle;
        }

        foreach (var systemName in SystemNames)
        {
            if (NativeLibrary.TryLoad(systemName, out handle))
            {
                return handle;
            }
        }

        return 0;
    }
}
