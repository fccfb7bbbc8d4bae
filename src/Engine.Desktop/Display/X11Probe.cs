using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Display;

/// <summary>
/// Tries the X display and an OpenGL 3.3 core context the way the window library will, but
/// without crashing: when the display or the context is missing, the library's own start-up goes
/// on with nothing and ends the process with a segmentation fault.
/// </summary>
internal static unsafe class X11Probe
{
    private const int GlxRenderType = 0x8011;
    private const int GlxRgbaBit = 0x1;
    private const int GlxDrawableType = 0x8010;
    private const int GlxWindowBit = 0x1;
    private const int GlxDoubleBuffer = 5;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfileBit = 0x1;

    private const int MaxConfigsTried = 8;

    private static int xErrors;
    private static nint heldDisplay;
    private static delegate* unmanaged[Cdecl]<nint, int> heldClose;

    /// <summary>
    /// Null when a window with a GL 3.3 context can open on $DISPLAY, else why not (and which library
    /// is missing). After a success the probe's connection stays open until <see cref="Release"/>,
    /// called once the window is open: closed at once, its address can be handed to the window
    /// library's own connection while the GL driver still holds state for the old one, and the
    /// library then loads no GL functions (seen as a crash in one start of ten under load).
    /// </summary>
    public static WindowFailure? Check(out string? detail)
    {
        detail = null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            detail = "libX11.so.6";
            return WindowFailure.LibraryMissing;
        }

        var openDisplay = (delegate* unmanaged[Cdecl]<sbyte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var closeDisplay = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var display = openDisplay(null);
        if (display == 0)
        {
            return WindowFailure.NoDisplay;
        }

        WindowFailure? failure = null;
        if (!NativeLibrary.TryLoad("libGLX.so.0", out var glx) && !NativeLibrary.TryLoad("libGL.so.1", out glx))
        {
            detail = "libGL.so.1";
            failure = WindowFailure.LibraryMissing;
        }
        else if (!CanMakeContext(x11, glx, display))
        {
            failure = WindowFailure.NoGlContext;
        }

        if (failure is not null)
        {
            closeDisplay(display);
            return failure;
        }

        Release();
        heldDisplay = display;
        heldClose = closeDisplay;
        return null;
    }

    /// <summary>Closes the probe's connection, once the window library has its own.</summary>
    public static void Release()
    {
        if (heldDisplay != 0)
        {
            heldClose(heldDisplay);
            heldDisplay = 0;
        }
    }

    private static bool CanMakeContext(nint x11, nint glx, nint display)
    {
        var queryExtension = (delegate* unmanaged[Cdecl]<nint, int*, int*, int>)NativeLibrary.GetExport(glx, "glXQueryExtension");
        int errorBase, eventBase;
        if (queryExtension(display, &errorBase, &eventBase) == 0)
        {
            return false;
        }

        var getProc = (delegate* unmanaged[Cdecl]<byte*, nint>)NativeLibrary.GetExport(glx, "glXGetProcAddressARB");
        var chooseConfig = (delegate* unmanaged[Cdecl]<nint, int, int*, int*, nint*>)NativeLibrary.GetExport(glx, "glXChooseFBConfig");
        var destroyContext = (delegate* unmanaged[Cdecl]<nint, nint, void>)NativeLibrary.GetExport(glx, "glXDestroyContext");
        var defaultScreen = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        var sync = (delegate* unmanaged[Cdecl]<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        var free = (delegate* unmanaged[Cdecl]<void*, int>)NativeLibrary.GetExport(x11, "XFree");
        var setErrorHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler");

        nint createContext;
        fixed (byte* name = "glXCreateContextAttribsARB\0"u8)
        {
            createContext = getProc(name);
        }

        if (createContext == 0)
        {
            return false;
        }

        int* configAttributes = stackalloc int[]
        {
            GlxRenderType, GlxRgbaBit, GlxDrawableType, GlxWindowBit, GlxDoubleBuffer, 1, 0,
        };
        int count;
        var configs = chooseConfig(display, defaultScreen(display), configAttributes, &count);
        if (configs is null || count == 0)
        {
            return false;
        }

        int* contextAttributes = stackalloc int[]
        {
            GlxContextMajorVersion, 3, GlxContextMinorVersion, 3, GlxContextProfileMask, GlxContextCoreProfileBit, 0,
        };

        // A refused context is an X error, whose default handler would end the process. A few
        // configurations are tried, so one odd first entry cannot keep a working driver out.
        var previous = setErrorHandler(&CountError);
        var made = false;
        for (var i = 0; i < Math.Min(count, MaxConfigsTried) && !made; i++)
        {
            xErrors = 0;
            var context = ((delegate* unmanaged[Cdecl]<nint, nint, nint, int, int*, nint>)createContext)(display, configs[i], 0, 1, contextAttributes);
            sync(display, 0);
            made = context != 0 && xErrors == 0;
            if (context != 0)
            {
                destroyContext(display, context);
                sync(display, 0);
            }
        }

        setErrorHandler((delegate* unmanaged[Cdecl]<nint, nint, int>)previous);
        free(configs);
        return made;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int CountError(nint display, nint error)
    {
        xErrors++;
        return 0;
    }
}
