/*
 * Encodes the picture in memory, writes it to a temporary file beside the target and then renames
 * it over the target, so a write that fails midway leaves an earlier picture whole.
 */
using SkiaSharp;

namespace Engine.Desktop.Capture;

/// <summary>Writes RGBA pixels (top row first) as a PNG file.</summary>
public static class PngFile
{
    public static void Write(string path, byte[] pixels, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, pixels);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // The full path gives a bare file name a folder.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temp = path + ".tmp";
        using (var stream = File.Create(temp))
        {
            data.SaveTo(stream);
        }

        File.Move(temp, path, overwrite: true);
    }
}
