/*
 * Turns one frame of mouse or touch state into changes to the canvas bytes. Update calls either
 * HandleMouse or HandleTouches, which cast a camera ray to get a pixel, stamp the brush there,
 * then join it to the stroke's previous pixel so that fast movement leaves no gaps. A stamp sets
 * textureNeedsUpdate, which both permits the join and makes Update upload the picture. The mouse
 * keeps its stroke in pixelUV and pixelUVOld, while fingers use the slots of pixelUVs and
 * pixelUVOlds given by their ids. Lifting completes the line tool and, under some settings, the
 * area fill.
 */
using System.Numerics;
using Engine.Input;

namespace Game.Paint;

/// <summary>Pointer and touch input: the camera ray turns a screen point into a canvas pixel.</summary>
public partial class Masking
{
    private InputSystem Input => World.Input;

    /// <summary>A UI control holds the selection: the canvas leaves the input to it.</summary>
    private bool UIHasSelection => eventSystem?.SelectedObject is not null;

    /// <summary>
    /// The canvas pixel under a screen point, through the camera ray; false on a miss. A hit exactly on
    /// the right or top edge has a texture coordinate of 1: it reads the last pixel, not one past it.
    /// </summary>
    private bool CastCanvasRay(Vector2 screenPoint, out Vector2 pixel)
    {
        if (cam is not null && cam.RaycastMesh(screenPoint, paintLayerMask, out hit))
        {
            // The result keeps its fraction and callers cut it to an index: at width 1024, a
            // coordinate of 0.3 gives 307.2, used as column 307.
            pixel = new Vector2(
                Math.Clamp(hit.TextureCoord.X * texWidth, 0f, texWidth - 1),
                Math.Clamp(hit.TextureCoord.Y * texHeight, 0f, texHeight - 1));
            return true;
        }

        pixel = default;
        return false;
    }

    private Vector2 MouseRayPoint()
    {
        // A followed object supplies only the position; the mouse button still decides when to
        // paint.
        if (isFollowObject && objectToFollow is not null && cam is not null)
        {
            var screen = cam.WorldToScreenPoint(objectToFollow.Position);
            return new Vector2(screen.X, screen.Y);
        }

        return Input.MousePosition;
    }

    private void HandleMouse()
    {
        if (eventSystem is null || eventSystem.IsPointerOverUI() || UIHasSelection)
        {
            return;
        }

        var screenPoint = MouseRayPoint();
        var pressed = Input.GetMouseButtonDown(0);
        if (pressed)
        {
            if (!CastCanvasRay(screenPoint, out var pressPixel))
            {
                if (useLockArea)
                {
                    // The flag outlasts this frame, so a drag that starts outside and moves into
                    // the picture paints nothing until the button is released.
                    isOnZeroPixel = true;
                }

                return;
            }

            if (useLockArea && IsMargin(pressPixel))
            {
                isOnZeroPixel = true;
                return;
            }

            if (useLockArea)
            {
                // Built before the first stamp below, because the mask says where a locked stroke
                // may paint.
                CreateAreaLockMask((int)pressPixel.X, (int)pressPixel.Y);
            }
        }

        if (Input.GetMouseButton(0))
        {
            if (isOnZeroPixel)
            {
                return;
            }

            if (!CastCanvasRay(screenPoint, out var heldPixel))
            {
                wentOutside = true;
                return;
            }

            pixelUVOld = pixelUV;
            pixelUV = heldPixel;
            if (wentOutside)
            {
                // On coming back to the canvas both ends become the re-entry pixel, so no line is
                // drawn across the gap from where the pointer left.
                pixelUVOld = pixelUV;
                wentOutside = false;
            }

            StampByMode(pixelUV);
        }

        if (pressed)
        {
            if (!CastCanvasRay(screenPoint, out _))
            {
                return;
            }

            // A new stroke starts with both ends equal; otherwise the join below would draw a line
            // from the end of the last stroke.
            pixelUVOld = pixelUV;
        }

        if (connectBrushStokes && textureNeedsUpdate)
        {
            JoinByMode(pixelUVOld, pixelUV);
            pixelUVOld = pixelUV;
            textureNeedsUpdate = true;
        }

        if (Input.GetMouseButtonUp(0))
        {
            if (PaintSolidColor && getAreaSize && useLockArea && useMaskLayerOnly && drawMode != DrawMode.FloodFill)
            {
                Log.Info("Show Done");
                LockAreaFillWithThresholdMaskOnlyGetArea(initialX, initialY, true);
            }

            if (drawMode == DrawMode.ShapeLines)
            {
                FinishLineWithMouse();
            }

            isOnZeroPixel = false;
        }
    }

    private void HandleTouches()
    {
        if (eventSystem is null)
        {
            return;
        }

        var touches = Input.Touches;
        foreach (var t in touches)
        {
            if (eventSystem.IsPointerOverUI(t.FingerId))
            {
                // One finger over the UI stops all fingers for this frame. With no touches left
                // the loop does nothing, so it does not hold up the lift handling at the end.
                return;
            }
        }

        if (UIHasSelection)
        {
            return;
        }

        for (i = 0; i < touches.Count; i++)
        {
            // FinishLineWithTouch reads this field once the touch list is empty, so it must still
            // hold the last touch looked at.
            touch = touches[i];
            var f = touch.FingerId;
            // The unsigned cast rejects negative ids with the same test: -1 becomes 4294967295.
            if ((uint)f >= FingerSlots)
            {
                // Only fingers 0 to 19 have a stroke of their own.
                continue;
            }

            var began = touch.Phase == TouchPhase.Began;
            if (began)
            {
                wasTouching = true;
                fingerOffPicture[f] = false;
                if (useLockArea)
                {
                    if (!CastCanvasRay(touch.Position, out var pressPixel) || IsMargin(pressPixel))
                    {
                        // The finger stays barred through its later phases, until another Began
                        // with the same id clears the flag.
                        fingerOffPicture[f] = true;
                        wentOutside = true;
                        continue;
                    }

                    pixelUVs[f] = pressPixel;
                    if (wentOutside)
                    {
                        pixelUVOlds[f] = pixelUVs[f];
                        wentOutside = false;
                    }

                    if (PaintSolidColor)
                    {
                        CreateAreaLockMask((int)pixelUVs[f].X, (int)pixelUVs[f].Y);
                    }
                }
            }

            if (fingerOffPicture[f])
            {
                continue;
            }

            if ((began || touch.Phase == TouchPhase.Moved) && CastCanvasRay(touch.Position, out var pixel))
            {
                pixelUVOlds[f] = pixelUVs[f];
                pixelUVs[f] = pixel;
                StampByMode(pixelUVs[f]);
            }

            if (began)
            {
                // The stamp above moved the previous stroke's end into the old slot; overwriting
                // it keeps the two strokes apart.
                pixelUVOlds[f] = pixelUVs[f];
            }

            if (connectBrushStokes && textureNeedsUpdate)
            {
                JoinByMode(pixelUVOlds[f], pixelUVs[f]);
                textureNeedsUpdate = true;
                pixelUVOlds[f] = pixelUVs[f];
            }
        }

        // The stroke ends when the last finger lifts, and clearing wasTouching makes this run once
        // instead of on each idle frame.
        if (wasTouching && touches.Count == 0)
        {
            wasTouching = false;
            if (PaintSolidColor && useLockArea && useMaskLayerOnly && drawMode == DrawMode.Default)
            {
                LockAreaFillWithThresholdMaskOnlyGetArea(initialX, initialY, true);
            }

            if (drawMode == DrawMode.ShapeLines)
            {
                FinishLineWithTouch();
            }
        }
    }

    /// <summary>A fully transparent pixel of a colouring picture lies outside it: a press there paints nothing.</summary>
    private bool IsMargin(Vector2 p)
    {
        // Rows hold texWidth pixels of four bytes with alpha last: at width 100, pixel (3, 2)
        // gives (200 + 3) * 4 + 3 = 815. An index past the array counts as inside the picture.
        var alpha = ((((int)p.Y * texWidth) + (int)p.X) * 4) + 3;
        return alpha < pixels.Length && pixels[alpha] == 0;
    }

    private void StampByMode(Vector2 p)
    {
        var x = (int)p.X;
        var y = (int)p.Y;
        switch (drawMode)
        {
            case DrawMode.Default:
                DrawCircle(x, y);
                break;
            case DrawMode.CustomBrush:
                DrawCustomBrush(x, y);
                break;
            case DrawMode.Pattern:
                DrawPatternCircle(x, y);
                break;
            case DrawMode.ShapeLines:
                // Only the preview moves here. The line itself is drawn on release, which is why
                // JoinByMode has no case for this mode.
                PreviewLine(snapLinesToGrid ? SnapToGrid(x) : x, snapLinesToGrid ? SnapToGrid(y) : y);
                break;
        }

        textureNeedsUpdate = true;
        HasBeenPainted = true;
    }

    private void JoinByMode(Vector2 from, Vector2 to)
    {
        switch (drawMode)
        {
            case DrawMode.Default:
                DrawLine(from, to);
                break;
            case DrawMode.CustomBrush:
                DrawLineWithBrush(from, to);
                break;
            case DrawMode.Pattern:
                DrawLineWithPattern(from, to);
                break;
        }
    }
}
