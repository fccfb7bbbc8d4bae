using System.Numerics;

namespace Game.Paint;

/// <summary>The straight-line tool: a preview while dragging, a line of circular stamps on release.</summary>
public partial class Masking
{
    private void PreviewLine(int x, int y)
    {
        var w = PixelToWorld(x, y);
        if (!haveStartedLine)
        {
            haveStartedLine = true;
            UpdateLineModePreviewObjects();
            firstClickX = x;
            firstClickY = y;
            // Both ends at the press, so the line grows from the finger instead of from out of sight.
            lineRenderer?.SetPosition(0, w);
            lineRenderer?.SetPosition(1, w);
            previewLineCircleStart?.Position = w;
            previewLineCircleEnd?.Position = w;
        }
        else
        {
            lineRenderer?.SetPosition(1, w);
            previewLineCircleEnd?.Position = w;
        }
    }

    /// <summary>The line runs a quarter brush past both the press and the release.</summary>
    private void FinishLineWithMouse()
    {
        HideLinePreview();
        var delta = pixelUV - new Vector2(firstClickX, firstClickY);
        var d = delta == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(delta);
        var e = brushSize * 0.25f;
        var ox = (int)(d.X * e);
        var oy = (int)(d.Y * e);
        DrawLine(firstClickX - ox, firstClickY - oy, Snapped((int)pixelUV.X + ox), Snapped((int)pixelUV.Y + oy));
        textureNeedsUpdate = true;
    }

    private void FinishLineWithTouch()
    {
        HideLinePreview();
        var end = (uint)touch.FingerId < FingerSlots ? pixelUVs[touch.FingerId] : new Vector2(firstClickX, firstClickY);
        DrawLine(firstClickX, firstClickY, Snapped((int)end.X), Snapped((int)end.Y));
        textureNeedsUpdate = true;
    }

    private int Snapped(int value) => snapLinesToGrid ? SnapToGrid(value) : value;

    private void HideLinePreview()
    {
        haveStartedLine = false;
        if (lineRenderer is { PositionCount: >= 2 })
        {
            lineRenderer.SetPosition(0, OutOfSight);
            lineRenderer.SetPosition(1, OutOfSight);
        }

        previewLineCircleStart?.Position = OutOfSight;
        previewLineCircleEnd?.Position = OutOfSight;
    }
}
