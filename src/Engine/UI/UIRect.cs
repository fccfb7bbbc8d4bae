using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The rectangle of a UI element: <see cref="Size"/> canvas units around the pivot point. The pivot
/// is where the object's transform sits: its local position is measured from the parent's pivot
/// (the parent rectangle's centre, unless its pivot was moved), y up. <see cref="AnchoredPosition"/>
/// measures the same position from an edge or corner of the parent rectangle instead; the logical
/// screen is fixed, so an anchor is plain offset arithmetic.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 Size { get; set; } = new(100f, 100f);

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The point of the rectangle the transform sits on: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The parent point <see cref="AnchoredPosition"/> is measured from; changing it does not move the element.</summary>
    public Anchor Anchor { get; set; }

    /// <summary>The local position measured from the <see cref="Anchor"/> point of the parent rectangle.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalXY - AnchorPoint;
        set
        {
            var p = AnchorPoint + value;
            Transform.LocalPosition = new Vector3(p.X, p.Y, Transform.LocalPosition.Z);
        }
    }

    /// <summary>The anchor point in the parent's local space.</summary>
    public Vector2 AnchorPoint
    {
        get
        {
            var (size, pivot) = ParentFrame();
            return (PointOf(Anchor) - pivot) * size;
        }
    }

    /// <summary>The rectangle in its own local space: the pivot at the origin.</summary>
    public Rect LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>The outermost canvas above the element, whose centre is the screen's centre.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                found = t.SceneObject.GetComponent<Canvas>() ?? found;
            }

            return found;
        }
    }

    public UIRect? ParentRect => Transform.Parent?.SceneObject.GetComponent<UIRect>();

    /// <summary>The corners on screen, honouring the rotation and scale of the element and its parents.</summary>
    public ScreenQuad ScreenCorners
    {
        get
        {
            var r = LocalRect;
            return new ScreenQuad(
                LocalToScreen(new Vector2(r.X, r.Y)),
                LocalToScreen(new Vector2(r.X + r.Width, r.Y)),
                LocalToScreen(new Vector2(r.X + r.Width, r.Y + r.Height)),
                LocalToScreen(new Vector2(r.X, r.Y + r.Height)));
        }
    }

    /// <summary>The screen box around the element, in pixels.</summary>
    public Rect ScreenRect => ScreenCorners.Bounds;

    /// <summary>The screen point at the middle of the rectangle.</summary>
    public Vector2 ScreenCenter => LocalToScreen(LocalRect.Center);

    /// <summary>The corners as drawn: the pressed pop of any button on or above the element scales them.</summary>
    public ScreenQuad DrawCorners
    {
        get
        {
            var quad = ScreenCorners;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Button>() is { FeedbackScale: not 1f } button
                    && t.SceneObject.GetComponent<UIRect>() is { } rect)
                {
                    quad = quad.ScaledAbout(rect.ScreenCenter, button.FeedbackScale);
                }
            }

            return quad;
        }
    }

    private Vector2 LocalXY => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    /// <summary>The normalised point of an anchor: (0, 0) bottom-left to (1, 1) top-right.</summary>
    public static Vector2 PointOf(Anchor anchor) => anchor switch
    {
        Anchor.Top => new Vector2(0.5f, 1f),
        Anchor.Bottom => new Vector2(0.5f, 0f),
        Anchor.Left => new Vector2(0f, 0.5f),
        Anchor.Right => new Vector2(1f, 0.5f),
        Anchor.TopLeft => new Vector2(0f, 1f),
        Anchor.TopRight => new Vector2(1f, 1f),
        Anchor.BottomLeft => new Vector2(0f, 0f),
        Anchor.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>The screen pixel of a world point of the UI tree (canvas space).</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var p = RootCanvas is { } canvas ? canvas.Transform.InverseTransformPoint(world) : world;
        return Screen.Center + new Vector2(p.X, p.Y);
    }

    /// <summary>The screen pixel of a point in the element's own space.</summary>
    public Vector2 LocalToScreen(Vector2 local) => WorldToScreen(Transform.TransformPoint(new Vector3(local, 0f)));

    /// <summary>Whether a screen point lies on the element, turned and scaled as it is; never on a zero-size one.</summary>
    public bool Contains(Vector2 screen) => ScreenCorners.Contains(screen);

    /// <summary>A screen point in the rectangle's axes, (0, 0) bottom-left to (1, 1) top-right; false for a zero-size rectangle.</summary>
    public bool TryGetNormalizedPoint(Vector2 screen, out Vector2 normalized) => ScreenCorners.TryNormalize(screen, out normalized);

    /// <summary>A screen point in the element's own space; false for a zero-size rectangle.</summary>
    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        var ok = TryGetNormalizedPoint(screen, out var n);
        local = LocalRect.Min + (n * Size);
        return ok;
    }

    /// <summary>Size and pivot of the parent rectangle; a canvas without a rectangle stands for the screen.</summary>
    private (Vector2 Size, Vector2 Pivot) ParentFrame()
    {
        if (Transform.Parent?.SceneObject is not { } parent)
        {
            return (Vector2.Zero, Vector2.Zero);
        }

        if (parent.GetComponent<UIRect>() is { } rect)
        {
            return (rect.Size, rect.Pivot);
        }

        return parent.GetComponent<Canvas>() is not null ? (Screen.Size, new Vector2(0.5f, 0.5f)) : (Vector2.Zero, Vector2.Zero);
    }
}
