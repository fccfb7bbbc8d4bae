using System.Runtime.InteropServices;

namespace Engine.Desktop.Art;

/// <summary>
/// Hands memory the C allocator keeps after frees back to the system. The rasteriser's worker threads
/// and the texture uploads free large blocks that glibc would otherwise hold on to for the rest of the
/// run; elsewhere this does nothing.
/// </summary>
public static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl): it returns freed memory by itself.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
