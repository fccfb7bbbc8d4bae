using System.Runtime.InteropServices;

namespace Engine.Desktop.Art;

/// <summary>
/// Keeps the C allocator from holding on to memory the art has freed. The rasteriser's worker threads
/// and the texture uploads allocate and free pictures of up to tens of megabytes; elsewhere than
/// glibc this does nothing.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks this large or larger are mapped on their own and go back to the system when freed.</summary>
    public const int OwnMappingFrom = 1024 * 1024;

    /// <summary>Heaps the C allocator may keep for all threads together: each would keep its own freed room.</summary>
    public const int MostHeaps = 2;

    private const int MmapThresholdOption = -3;
    private const int ArenaMaxOption = -8;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Call once at start-up, before the window and the art threads start. By default glibc raises its
    /// mapping threshold to the size of each large block freed, so the next pictures are carved out of
    /// per-thread heaps that keep their room after a cold scene's rasterising; a fixed threshold and
    /// few heaps give it back at once.
    /// </summary>
    public static void Configure()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            _ = MallOpt(MmapThresholdOption, OwnMappingFrom);
            _ = MallOpt(ArenaMaxOption, MostHeaps);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
