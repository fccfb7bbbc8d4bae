using Raylib_cs;

namespace Engine.Desktop.Display;

/// <summary>Gives the window the game's icon from its PNG sizes, so the task bar and window switcher can pick one.</summary>
internal static unsafe class WindowIcon
{
    /// <summary>Sets the icons found among <paramref name="files"/>; returns how many were set.</summary>
    public static int Set(IEnumerable<string> files)
    {
        var images = files.Where(File.Exists).Select(Raylib.LoadImage).Where(i => i.Width > 0).ToArray();
        if (images.Length == 0)
        {
            return 0;
        }

        for (var i = 0; i < images.Length; i++)
        {
            Raylib.ImageFormat(ref images[i], PixelFormat.UncompressedR8G8B8A8);
        }

        fixed (Image* first = images)
        {
            Raylib.SetWindowIcons(first, images.Length);
        }

        foreach (var image in images)
        {
            Raylib.UnloadImage(image);
        }

        return images.Length;
    }
}
