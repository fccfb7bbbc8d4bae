/*
 * Prepares the canvas for painting. OnEnable runs ValidateSetup, which logs problems and corrects
 * a few settings without stopping the start, and then Initialize. SetCanvasImage runs Initialize
 * again, so it must cope with a canvas that already exists. Sizing has to come early:
 * ChooseTextureSize proposes texWidth and texHeight, BuildCanvasTexture replaces them when there
 * is a picture to clear back to, and the lock mask and grid are derived from the final values.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Paint;

/// <summary>Start-up checks and the building of the canvas texture and buffers.</summary>
public partial class Masking
{
    private Material? CanvasMaterial => myRenderer?.Material;

    private void ValidateSetup()
    {
        if (World.MainCamera is null)
        {
            Log.Error("MainCamera not founded, you must have 1 camera active & tagged as MainCamera");
        }

        if (CanvasMaterial is not { } material || !material.HasProperty(targetTexture))
        {
            Log.Error("Fatal error: Current shader doesn't have a property: '" + targetTexture + "'");
        }

        if (paintLayerMask == 0)
        {
            Log.Warning("paintLayerMask is set to 'nothing', assign same layer where the drawing canvas is");
        }

        if (overrideResolution)
        {
            // This range is wider than the 4 to 4096 that ChooseTextureSize clamps to: 9000
            // becomes 1 here and 4 there, while 5000 passes here and ends as 4096.
            if (overrideWidth < 0 || overrideWidth > 8192)
            {
                Log.Warning("Invalid overrideWidth:" + overrideWidth);
                overrideWidth = 1;
            }

            if (overrideHeight < 0 || overrideHeight > 8192)
            {
                Log.Warning("Invalid overrideHeight:" + overrideHeight);
                overrideHeight = 1;
            }

            if (resolutionScaler != 1f)
            {
                Log.Warning("Cannot use resolutionScaler with OverrideResolution, setting resolutionScaler to default (1)");
                // GetCanvasAsTexture divides the canvas size by this scaler, so 1 makes its copy
                // exactly the canvas size.
                resolutionScaler = 1f;
            }
        }

        if (useCustomPatterns && (customPatterns is null || customPatterns.Length == 0))
        {
            Log.Warning("useCustomPatterns is enabled, but no customPatterns assigned to array, disabling useCustomPatterns");
            useCustomPatterns = false;
        }
    }

    private void Initialize()
    {
        isOnZeroPixel = false;
        SetUpLinePreview();
        // A brush size of 24 gives 48, 576 and 2304 for these three values.
        brushSizeX1 = brushSize * 2;
        brushSizeXbrushSize = brushSize * brushSize;
        brushSizeX4 = 4 * brushSizeXbrushSize;
        // If texWidth is still 0 here, WorldPerPixel falls back to 1 / resolutionScaler;
        // PreviewLine sizes the preview again when a line starts.
        UpdateLineModePreviewObjects();

        // The factor is 1 on a screen 480 pixels high; at 960 it is 2 when scaleAdjust is 1.
        var f = scaleAdjust * Screen.Height * (1f / 480f);
        canvasSizeAdjust *= f;
        pixelUVs = new Vector2[FingerSlots];
        pixelUVOlds = new Vector2[FingerSlots];

        if (GetComponent<MeshCollider>() is null)
        {
            Log.Error("MeshCollider is missing, won't be able to raycast to canvas object");
        }

        if (myRenderer is null)
        {
            Log.Warning("Mesh or MeshFilter is missing, won't be able to see the canvas object");
        }

        ChooseTextureSize();
        BuildCanvasTexture();
        // Each initialization makes a new texture, so filter and wrap are set again. Both paths of
        // BuildCanvasTexture assign drawingTexture, so it is not null here.
        drawingTexture!.FilterMode = filterMode;
        drawingTexture.WrapMode = TextureWrapMode.Clamp;

        if (useLockArea)
        {
            // Uses the same four-byte layout as pixels. It starts as zeros, which permit no pixel
            // until an area has been marked.
            lockMaskPixels = new byte[texWidth * texHeight * 4];
        }

        if (customPatterns is { Length: > 0 })
        {
            ReadCurrentCustomPattern();
        }

        // Whole division: 1024 / 128 gives cells of 8 pixels, and SnapToGrid then takes 13 down to
        // 8.
        gridSize = texWidth / gridResolution;
        if (drawMode == DrawMode.CustomBrush)
        {
            ReadCurrentCustomBrush();
        }

        // The build leaves pixels as zeros; this fills them from clearPixels or clearColor and
        // uploads them.
        ClearImage(false);
        if (isInitialAlphaZero)
        {
            // Must follow the clear, since it keeps the colours just written and removes only
            // their alpha. It leaves clearPixels alone, so a later ClearImage brings the picture
            // back with its own alpha.
            ClearImageWithAlphaZero();
        }
    }

    /// <summary>
    /// The first rule that applies wins: an accepted mask image, then the override, then the screen
    /// size.
    /// </summary>
    private void ChooseTextureSize()
    {
        if (useMaskImage && PaintSolidColor && maskTex is { } mask)
        {
            // A material that cannot show a mask refuses it and clears useMaskImage: size by the rules below.
            SetMaskImage(mask);
            if (useMaskImage)
            {
                return;
            }
        }

        if (overrideResolution)
        {
            if (overrideHeight is < 0 or > 4096 || overrideWidth is < 0 or > 4096)
            {
                Log.Error("overrideWidth or overrideWidth is invalid - clamping to 4 or 4096");
            }

            texWidth = Math.Clamp(overrideWidth, 4, 4096);
            texHeight = Math.Clamp(overrideHeight, 4, 4096);
            return;
        }

        // With a scaler of 0.5 and no adjustment, a screen 1920 wide gives 960. The minimum of 1
        // covers an adjustment that would take the size to zero or below.
        texWidth = Math.Max(1, (int)((resolutionScaler * Screen.Width) + canvasSizeAdjust.X));
        texHeight = Math.Max(1, (int)((resolutionScaler * Screen.Height) + canvasSizeAdjust.Y));
    }

    private void BuildCanvasTexture()
    {
        var source = ClearingSource();
        // This cannot destroy the picture to clear back to, because ClearingSource passes over the
        // canvas's own texture.
        drawingTexture?.Destroy();
        if (source is not null)
        {
            usingClearingImage = true;
            if (overrideResolution)
            {
                Log.Warning("overrideResolution is not used, when canvas texture is assiged to material, we need to use the texture size");
            }

            texWidth = source.Width;
            texHeight = source.Height;
            pixels = new byte[texWidth * texHeight * 4];
            drawingTexture = new Texture2D(texWidth, texHeight);
            clearPixels = new byte[pixels.Length];
            drawingTexture.LoadRawTextureData(source.Pixels);
            drawingTexture.Apply();
            // A separate copy, so painting into pixels never alters what ClearImage restores.
            drawingTexture.Pixels.CopyTo(clearPixels, 0);
            CanvasMaterial?.SetTexture(targetTexture, drawingTexture);
            return;
        }

        drawingTexture = new Texture2D(texWidth, texHeight);
        CanvasMaterial?.SetTexture(targetTexture, drawingTexture);
        pixels = new byte[texWidth * texHeight * 4];
    }

    /// <summary>
    /// The picture to clear back to: a texture the material carries that is not the canvas's own, or
    /// else the one found the first time. A second initialization finds its own texture on the
    /// material, and keeps clearing to the original picture.
    /// </summary>
    private Texture2D? ClearingSource()
    {
        // SetCanvasImage relies on this test: it puts its texture on the material first, so that
        // texture differs from drawingTexture and becomes the new source.
        if (CanvasMaterial?.GetTexture(targetTexture) is { IsDestroyed: false } shown && shown != drawingTexture)
        {
            clearingSource = shown;
        }

        return clearingSource;
    }

    private void SetUpLinePreview()
    {
        if (GetComponent<LineRenderer>() is not { } line)
        {
            return;
        }

        lineRenderer = line;
        // Positions 0 and 1 are both written below and by PreviewLine, so the line needs at least
        // two points.
        line.PositionCount = Math.Max(2, line.PositionCount);
        line.SetPosition(0, OutOfSight);
        line.SetPosition(1, OutOfSight);
        if (previewLineCircle is { } template)
        {
            // Markers are cloned only when absent, so running Initialize again reuses them instead
            // of adding more.
            previewLineCircleStart ??= CloneMarker(template);
            previewLineCircleEnd ??= CloneMarker(template);
            previewLineCircleStart.Position = OutOfSight;
            previewLineCircleEnd.Position = OutOfSight;
        }

        // Repeated now that the line and markers exist, to give them the paint colour and brush
        // size.
        UpdateLineModePreviewObjects();
    }

    /// <summary>A copy of the marker template: its sprite, look and size, in the template's scene.</summary>
    private static Transform CloneMarker(Transform template)
    {
        // Only the sprite look is carried over, not other components. The position is not copied
        // either, so the caller sets it.
        var source = template.SceneObject;
        var clone = source.World.CreateObject(source.Name + "(Clone)", source.Scene);
        clone.Layer = source.Layer;
        clone.Transform.LocalScale = template.LocalScale;
        if (source.GetComponent<SpriteRenderer>() is { } look)
        {
            var copy = clone.AddComponent<SpriteRenderer>();
            copy.Sprite = look.Sprite;
            copy.Color = look.Color;
            copy.Size = look.Size;
            copy.SortingLayerName = look.SortingLayerName;
            copy.SortingOrder = look.SortingOrder;
        }

        return clone.Transform;
    }
}
