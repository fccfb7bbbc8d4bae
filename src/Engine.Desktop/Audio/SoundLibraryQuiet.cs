using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Audio;

/// <summary>
/// On Linux without a sound card, ALSA prints some 35 lines of its own to standard error while the
/// sound device is looked for. Its error handler is swapped for a silent one; the game then says in
/// one line that there is no sound.
/// </summary>
internal static unsafe class SoundLibraryQuiet
{
    public static void Install()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
        {
            return;
        }

        // The handler is variadic in C; ours takes the fixed arguments only and reads none of them.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)set)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
