/*
 * Loads an SVG as a Skia picture, works out its pixel size, and has Skia draw into native memory
 * that already has room for the smaller mip levels. Those levels are filled once the drawing is
 * done. The returned image owns the memory; if a step fails, it is freed here.
 */
using Engine.Desktop.Textures;
using SkiaSharp;
using Svg.Skia;

namespace Engine.Desktop.Art;

/// <summary>Turns an SVG file into pixels at a scale of its own size, drawn straight into the buffer of its mip chain.</summary>
public static class SvgRasterizer
{
    /// <summary>The longest side a rasterised picture may have; larger art is drawn scaled up.</summary>
    public const int MaxSide = 2048;

    public static RasterImage Rasterize(string svgPath, float scale)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(svgPath) ?? throw new InvalidDataException($"Cannot read SVG '{svgPath}'.");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            throw new InvalidDataException($"SVG '{svgPath}' has no size.");
        }

        // The cap keeps the proportions: 4096 by 1024 at scale 1 drops to 0.5 and gives 2048 by
        // 512.
        scale = Math.Min(scale, MaxSide / Math.Max(bounds.Width, bounds.Height));
        var width = Math.Max(1, (int)Math.Ceiling(bounds.Width * scale));
        var height = Math.Max(1, (int)Math.Ceiling(bounds.Height * scale));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var chain = new PixelBuffer(MipChain.Size(width, height));
        try
        {
            using (var bitmap = new SKBitmap())
            {
                if (!bitmap.InstallPixels(info, chain.Address, info.RowBytes))
                {
                    throw new InvalidDataException($"SVG '{svgPath}' could not be given pixels.");
                }

                using var canvas = new SKCanvas(bitmap);
                // The buffer's memory starts uninitialised, so pixels the art leaves uncovered
                // would hold leftover bytes.
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(scale);
                // Set after the scale, so the offset counts in SVG units and the bounds' top-left
                // corner lands on pixel 0, 0.
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
            }

            MipChain.FillLevels(chain.Span, width, height);
            return new RasterImage(width, height, chain, bounds.Width, bounds.Height);
        }
        catch
        {
            chain.Dispose();
            throw;
        }
    }
}
