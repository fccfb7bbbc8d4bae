using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop.Capture;

/// <summary>Reads what has been drawn into the window so far this frame, RGBA top row first, opaque.</summary>
internal static class WindowPixels
{
    public static unsafe byte[] Read(out int width, out int height)
    {
        Rlgl.DrawRenderBatchActive();
        width = Raylib.GetRenderWidth();
        height = Raylib.GetRenderHeight();
        var data = Rlgl.ReadScreenPixels(width, height);
        var pixels = new byte[width * height * 4];
        Marshal.Copy((IntPtr)data, pixels, 0, pixels.Length);
        Raylib.MemFree(data);
        for (var i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }

        return pixels;
    }
}
