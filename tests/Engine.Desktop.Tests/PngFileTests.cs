/*
 * Writes a 3 x 2 picture with PngFile.Write and decodes it with SkiaSharp, which shows up swapped
 * rows or colour channels, a wrong size, or a temporary file left beside the result.
 */
using Engine.Desktop.Capture;
using SkiaSharp;

namespace Engine.Desktop.Tests;

public sealed class PngFileTests
{
    [Fact]
    public void Pixels_survive_the_trip_through_a_png_file_top_row_first()
    {
        var folder = Path.Combine(Path.GetTempPath(), "png-" + Guid.NewGuid().ToString("N"));
        // Neither folder exists yet, so the write has to create both.
        var path = Path.Combine(folder, "sub", "shot.png");
        var pixels = new byte[3 * 2 * 4];
        pixels[0] = 255; // top-left red
        pixels[3] = 255;
        // Pixel 5 is row 1, column 2, since 1 * 3 + 2 = 5.
        pixels[(5 * 4) + 2] = 255; // bottom-right blue
        pixels[(5 * 4) + 3] = 255;
        try
        {
            PngFile.Write(path, pixels, 3, 2);

            using var decoded = SKBitmap.Decode(path);
            Assert.Equal((3, 2), (decoded.Width, decoded.Height));
            Assert.Equal(new SKColor(255, 0, 0, 255), decoded.GetPixel(0, 0));
            Assert.Equal(new SKColor(0, 0, 255, 255), decoded.GetPixel(2, 1));
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
