using System.Diagnostics.CodeAnalysis;
using Engine.Rendering;

namespace Game.Paint;

/// <summary>Colouring-book locking: a press finds its region, and locked stamps paint only inside it.</summary>
public partial class Masking
{
    private readonly RegionFill regionFill = new();

    /// <summary>Remembers the start pixel and finds its region with the fill the settings select.</summary>
    public void CreateAreaLockMask(int x, int y)
    {
        initialX = x;
        initialY = y;
        if (useThreshold && !useMaskLayerOnly)
        {
            LockMaskFillWithThreshold(x, y);
        }
        else if (useThreshold && getAreaSize)
        {
            LockAreaFillWithThresholdMaskOnlyGetArea(x, y, false);
        }
        else if (useThreshold)
        {
            LockAreaFillWithThresholdMaskOnly(x, y);
        }
        else if (useMaskLayerOnly)
        {
            LockAreaFillMaskOnly(x, y);
        }
        else
        {
            LockAreaFill(x, y);
        }
    }

    /// <summary>Region of pixels equal, channel by channel, to the start's or to the paint colour.</summary>
    public void LockAreaFill(int x, int y)
    {
        if (!TryStart(pixels, x, y, out var start))
        {
            return;
        }

        regionFill.AcceptExact(start, paintColor);
        regionFill.Fill(pixels, texWidth, texHeight, x, y, NewLockMask());
    }

    /// <summary>As <see cref="LockAreaFill"/>, on the mask image.</summary>
    public void LockAreaFillMaskOnly(int x, int y)
    {
        if (!TryStart(maskPixels, x, y, out var start))
        {
            return;
        }

        if (start.A == 0 && ignoreAlphaZeroPixel)
        {
            Log.Info("ColorChange");
            isOnZeroPixel = true;
        }

        regionFill.AcceptExact(start, paintColor);
        regionFill.Fill(maskPixels, texWidth, texHeight, x, y, NewLockMask());
    }

    /// <summary>Region of pixels within <see cref="paintThreshold"/> of the start's or the paint colour, per channel.</summary>
    public void LockMaskFillWithThreshold(int x, int y)
    {
        if (!TryStart(pixels, x, y, out var start))
        {
            return;
        }

        regionFill.AcceptWithin(start, paintColor, paintThreshold);
        regionFill.Fill(pixels, texWidth, texHeight, x, y, NewLockMask());
    }

    /// <summary>Region of mask pixels within <see cref="paintThreshold"/> of the start's, per channel.</summary>
    public void LockAreaFillWithThresholdMaskOnly(int x, int y)
    {
        if (!TryStart(maskPixels, x, y, out var start))
        {
            return;
        }

        regionFill.AcceptWithin(start, null, paintThreshold);
        regionFill.Fill(maskPixels, texWidth, texHeight, x, y, NewLockMask());
    }

    /// <summary>
    /// As <see cref="LockAreaFillWithThresholdMaskOnly"/>, counting the region and how much of it
    /// already has the paint colour; with <paramref name="getArea"/> the counts go to <see cref="AreaPaintedEvent"/>.
    /// </summary>
    public void LockAreaFillWithThresholdMaskOnlyGetArea(int x, int y, bool getArea)
    {
        x = Math.Min(x, texWidth - 1);
        y = Math.Min(y, texHeight - 1);
        if (!TryStart(maskPixels, x, y, out var start))
        {
            return;
        }

        regionFill.AcceptWithin(start, null, paintThreshold);
        var (fullArea, filledArea) = regionFill.Fill(maskPixels, texWidth, texHeight, x, y, NewLockMask(), pixels, paintColor);
        if (getArea && AreaPaintedEvent is { } handlers)
        {
            handlers(fullArea, filledArea, (float)filledArea / fullArea * 100f, PixelToWorld(x, y));
        }
    }

    /// <summary>Installs a mask image: the canvas takes its size and the material shows it as "_MaskTex".</summary>
    public void SetMaskImage(Texture2D newTexture)
    {
        var materialName = myRenderer?.Material.Name ?? string.Empty;
        if (materialName.StartsWith("CanvasWithAlpha", StringComparison.Ordinal) || materialName.StartsWith("CanvasDefault", StringComparison.Ordinal))
        {
            Log.Warning("CanvasWithAlpha and CanvasDefault materials do not support using MaskImage (layer). Disabling 'useMaskImage'");
            Log.Warning("CanvasWithAlpha and CanvasDefault materials do not support using MaskImage (layer). Disabling 'useMaskLayerOnly'");
            maskTex = null;
            useMaskLayerOnly = false;
            useMaskImage = false;
            return;
        }

        maskTex = newTexture;
        texWidth = newTexture.Width;
        texHeight = newTexture.Height;
        myRenderer?.Material.SetTexture(Material.MaskTextureProperty, newTexture);
        ReadMaskImage();
        textureNeedsUpdate = true;
    }

    /// <summary>
    /// Reads <see cref="maskTex"/> into <see cref="maskPixels"/>. With <see cref="smoothenMaskEdges"/>,
    /// a pixel within two pixels of one that is transparent enough becomes transparent black, so
    /// fills do not leak through soft outlines.
    /// </summary>
    public void ReadMaskImage()
    {
        maskPixels = new byte[texWidth * texHeight * 4];
        if (maskTex is not { } tex)
        {
            return;
        }

        const int r = 2;
        var edgeAlpha = (255 - paintThreshold) / 255f;
        var o = 0;
        for (var y = 0; y < texHeight; y++)
        {
            for (var x = 0; x < texWidth; x++)
            {
                var c = tex.GetPixel(x, y);
                if (smoothenMaskEdges && c.A > 0 && NearTransparent(tex, x - r, y - r, edgeAlpha))
                {
                    c = Color.Clear;
                }

                maskPixels[o] = (byte)(int)(c.R * 255);
                maskPixels[o + 1] = (byte)(int)(c.G * 255);
                maskPixels[o + 2] = (byte)(int)(c.B * 255);
                maskPixels[o + 3] = (byte)(int)(c.A * 255);
                o += 4;
            }
        }
    }

    public bool CompareThreshold(byte a, byte b) => Math.Abs(a - b) <= paintThreshold;

    private static bool NearTransparent(Texture2D tex, int left, int bottom, float edgeAlpha)
    {
        for (var k = 0; k < 25; k++)
        {
            if (tex.GetPixel(left + (k / 5), bottom + (k % 5)).A < edgeAlpha)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The start pixel's colour, unless the press starts no fill: there is no buffer to search, or it
    /// is an opaque black outline and drawing on black is off. The previous region then stays.
    /// </summary>
    private bool TryStart([NotNullWhen(true)] byte[]? source, int x, int y, out Rgba32 start)
    {
        start = source is null ? default : Rgba32.Read(source, ((y * texWidth) + x) * 4);
        return source is not null && !(start is { A: not 0, R: 0, G: 0, B: 0 } && !canDrawOnBlack);
    }

    /// <summary>An all-zero lock mask of the canvas size, reusing the last one when it fits.</summary>
    private byte[] NewLockMask()
    {
        var length = texWidth * texHeight * 4;
        if (lockMaskPixels is { } existing && existing.Length == length)
        {
            Array.Clear(existing);
        }
        else
        {
            lockMaskPixels = new byte[length];
        }

        return lockMaskPixels;
    }
}
