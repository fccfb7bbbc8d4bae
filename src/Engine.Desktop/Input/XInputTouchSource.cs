/*
 * Finds this process's window on X11, selects touch events on it and turns each one into a Touch
 * or Lift call on a TouchScreen. Open does the setup in order: load the libraries, connect, check
 * the extension, walk the window tree, select the events. An instance exists only once all of that
 * has worked, so Poll needs no checks of its own. Poll drains the event queue once a frame, before
 * TouchScreen.Write applies what was queued. Dispose closes the connection, and Poll must not run
 * after it.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Input;

/// <summary>
/// Reads a touch screen's fingers on X11 through the X Input extension (2.2), on a connection of
/// its own: the window library sees only the first finger, as a mouse. Once touches are selected on
/// the game's window, the X server stops turning fingers into mouse events for it, and
/// <see cref="TouchScreen"/> does that instead.
/// </summary>
internal sealed unsafe class XInputTouchSource : IDisposable
{
    private const int GenericEvent = 35;
    /// <summary>
    /// These three are both the evtype values Poll compares and the bit numbers set in Open's mask,
    /// so a new kind of event needs a change in both places.
    /// </summary>
    private const int TouchBegin = 18;
    private const int TouchUpdate = 19;
    private const int TouchEnd = 20;
    private const int AllMasterDevices = 1;
    /// <summary>
    /// Xlib's XEvent union is padded to 24 longs, 24 * 8 = 192 bytes on 64-bit Linux. NextEvent
    /// writes a whole union, so a smaller buffer would be overrun.
    /// </summary>
    private const int XEventSize = 192;

    private readonly X11 x;
    private readonly nint display;
    /// <summary>
    /// The X server assigns this number to the extension at run time, so it is kept from
    /// QueryExtension to recognise the extension's events in Poll.
    /// </summary>
    private readonly int opcode;
    private readonly byte[] eventBuffer = new byte[XEventSize];

    private XInputTouchSource(X11 x, nint display, int opcode)
    {
        this.x = x;
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Starts reading the touches of this process's window; null where there is no X11, no XI 2.2 or no such window.</summary>
    public static XInputTouchSource? Open()
    {
        if (!OperatingSystem.IsLinux() || X11.Load() is not { } x)
        {
            return null;
        }

        // A null name makes Xlib take the display from the DISPLAY environment variable. From here
        // on, each early return has to close the connection.
        var display = x.OpenDisplay(null);
        if (display == 0)
        {
            return null;
        }

        int opcode, firstEvent, firstError, major = 2, minor = 2;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            // The success values differ: QueryExtension returns nonzero, QueryVersion returns 0.
            // QueryVersion also overwrites major and minor with what the server supports, so a
            // server answering 2.1 is turned down here. The window search comes last because it
            // costs many round trips.
            if (x.QueryExtension(display, name, &opcode, &firstEvent, &firstError) == 0
                || x.QueryVersion(display, &major, &minor) != 0
                || major < 2 || (major == 2 && minor < 2)
                || FindWindow(x, display) is not { } window)
            {
                x.CloseDisplay(display);
                return null;
            }

            // Touch begin, update and end: bits 18 to 20 of the mask.
            var bits = stackalloc byte[4] { 0, 0, 0x1C, 0 };
            // Laid out as XIEventMask: device id at 0, mask length in bytes at 4, pointer to the
            // mask at 8, 16 bytes in all with 8-byte pointers.
            var mask = stackalloc byte[16];
            *(int*)mask = AllMasterDevices;
            *(int*)(mask + 4) = 4;
            *(byte**)(mask + 8) = bits;
            if (x.SelectEvents(display, window, mask, 1) != 0)
            {
                x.CloseDisplay(display);
                return null;
            }
        }

        // Xlib buffers requests; this sends the selection now instead of at some later call.
        x.Flush(display);
        return new XInputTouchSource(x, display, opcode);
    }

    /// <summary>Hands every finger event waiting since the last frame to <paramref name="screen"/>.</summary>
    public void Poll(TouchScreen screen)
    {
        fixed (byte* e = eventBuffer)
        {
            // NextEvent blocks on an empty queue, so Pending is asked first and the frame never
            // waits for a finger.
            while (x.Pending(display) > 0)
            {
                x.NextEvent(display, e);
                // GetEventData comes last because it allocates: once it succeeds, FreeEventData is
                // owed. Events dropped by this test have nothing to free.
                if (*(int*)e != GenericEvent || *(int*)(e + 32) != opcode || x.GetEventData(display, e) == 0)
                {
                    continue;
                }

                // XGenericEventCookie.data is an XIDeviceEvent: evtype at 36, detail (the touch) at 56, event_x/y at 104/112.
                var data = *(byte**)(e + 48);
                var kind = *(int*)(data + 36);
                var id = *(int*)(data + 56);
                // The position is relative to the window the events were selected on, which gives
                // the window pixels that Touch expects.
                var at = new Vector2((float)*(double*)(data + 104), (float)*(double*)(data + 112));
                // Begin and update need no telling apart: TouchScreen knows a new finger by its id
                // not being down yet.
                if (kind is TouchBegin or TouchUpdate)
                {
                    screen.Touch(id, at);
                }
                else if (kind == TouchEnd)
                {
                    screen.Lift(id);
                }

                x.FreeEventData(display, e);
            }
        }
    }

    public void Dispose() => x.CloseDisplay(display);

    /// <summary>The window whose _NET_WM_PID is this process: the one the window library made.</summary>
    private static nint? FindWindow(X11 x, nint display)
    {
        nint atom;
        fixed (byte* name = "_NET_WM_PID\0"u8)
        {
            // The last argument, 1, means only look the atom up. If it comes back 0, no window can
            // carry the property and the search is skipped.
            atom = x.InternAtom(display, name, 1);
        }

        return atom == 0 ? null : Search(x, display, x.DefaultRootWindow(display), atom, Environment.ProcessId, depth: 0);
    }

    /// <summary>
    /// Depth first, a window before its children, ending at the first match. The root is depth 0;
    /// windows at depth 4 are still checked, but their children are not.
    /// </summary>
    private static nint? Search(X11 x, nint display, nint window, nint pidAtom, int pid, int depth)
    {
        nint type;
        int format;
        nuint items, after;
        byte* value;
        if (x.GetWindowProperty(display, window, pidAtom, 0, 1, 0, 0, &type, &format, &items, &after, &value) == 0 && value is not null)
        {
            // Xlib hands back format 32 items as C longs, 8 bytes each on 64-bit, hence the read
            // through nint and not int.
            var found = items == 1 && format == 32 && *(nint*)value == pid;
            x.Free(value);
            if (found)
            {
                return window;
            }
        }

        nint root, parent;
        nint* children;
        uint count;
        if (depth > 3 || x.QueryTree(display, window, &root, &parent, &children, &count) == 0)
        {
            return null;
        }

        // The finally frees the child list on the early return of a hit as well.
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (Search(x, display, children[i], pidAtom, pid, depth + 1) is { } hit)
                {
                    return hit;
                }
            }

            return null;
        }
        finally
        {
            if (children is not null)
            {
                x.Free(children);
            }
        }
    }

    /// <summary>The few Xlib and XInput calls needed, looked up at run time so other platforms never load them.</summary>
    private sealed class X11
    {
        /// <summary>
        /// Each signature must match the C function exactly, since nothing checks it at the call.
        /// Displays, windows and atoms all travel as nint.
        /// </summary>
        public delegate* unmanaged[Cdecl]<sbyte*, nint> OpenDisplay;
        public delegate* unmanaged[Cdecl]<nint, int> CloseDisplay;
        public delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int> QueryExtension;
        public delegate* unmanaged[Cdecl]<nint, int*, int*, int> QueryVersion;
        public delegate* unmanaged[Cdecl]<nint, nint, byte*, int, int> SelectEvents;
        public delegate* unmanaged[Cdecl]<nint, int> Flush;
        public delegate* unmanaged[Cdecl]<nint, int> Pending;
        public delegate* unmanaged[Cdecl]<nint, byte*, int> NextEvent;
        public delegate* unmanaged[Cdecl]<nint, byte*, int> GetEventData;
        public delegate* unmanaged[Cdecl]<nint, byte*, void> FreeEventData;
        public delegate* unmanaged[Cdecl]<nint, byte*, int, nint> InternAtom;
        public delegate* unmanaged[Cdecl]<nint, nint> DefaultRootWindow;
        public delegate* unmanaged[Cdecl]<nint, nint, nint, nint, nint, int, nint, nint*, int*, nuint*, nuint*, byte**, int> GetWindowProperty;
        public delegate* unmanaged[Cdecl]<nint, nint, nint*, nint*, nint**, uint*, int> QueryTree;
        public delegate* unmanaged[Cdecl]<void*, int> Free;

        public static X11? Load()
        {
            // Both libraries are required; without either, Open returns null and DesktopInput
            // reads touches through Raylib.
            if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib) || !NativeLibrary.TryLoad("libXi.so.6", out var xi))
            {
                return null;
            }

            // GetExport throws when a symbol is missing, so no pointer here is ever null.
            return new X11
            {
                OpenDisplay = (delegate* unmanaged[Cdecl]<sbyte*, nint>)NativeLibrary.GetExport(xlib, "XOpenDisplay"),
                CloseDisplay = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(xlib, "XCloseDisplay"),
                QueryExtension = (delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(xlib, "XQueryExtension"),
                QueryVersion = (delegate* unmanaged[Cdecl]<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion"),
                SelectEvents = (delegate* unmanaged[Cdecl]<nint, nint, byte*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents"),
                Flush = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(xlib, "XFlush"),
                Pending = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(xlib, "XPending"),
                NextEvent = (delegate* unmanaged[Cdecl]<nint, byte*, int>)NativeLibrary.GetExport(xlib, "XNextEvent"),
                GetEventData = (delegate* unmanaged[Cdecl]<nint, byte*, int>)NativeLibrary.GetExport(xlib, "XGetEventData"),
                FreeEventData = (delegate* unmanaged[Cdecl]<nint, byte*, void>)NativeLibrary.GetExport(xlib, "XFreeEventData"),
                InternAtom = (delegate* unmanaged[Cdecl]<nint, byte*, int, nint>)NativeLibrary.GetExport(xlib, "XInternAtom"),
                DefaultRootWindow = (delegate* unmanaged[Cdecl]<nint, nint>)NativeLibrary.GetExport(xlib, "XDefaultRootWindow"),
                GetWindowProperty = (delegate* unmanaged[Cdecl]<nint, nint, nint, nint, nint, int, nint, nint*, int*, nuint*, nuint*, byte**, int>)NativeLibrary.GetExport(xlib, "XGetWindowProperty"),
                QueryTree = (delegate* unmanaged[Cdecl]<nint, nint, nint*, nint*, nint**, uint*, int>)NativeLibrary.GetExport(xlib, "XQueryTree"),
                Free = (delegate* unmanaged[Cdecl]<void*, int>)NativeLibrary.GetExport(xlib, "XFree"),
            };
        }
    }
}
