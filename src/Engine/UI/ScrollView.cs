using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> (a child of <see cref="Viewport"/>) by dragging, within the
/// viewport's edges. The normalised positions run from 0 (content's left or bottom edge at the
/// viewport's) to 1 (its right or top edge at the viewport's). After a drag the content glides on and
/// slows down when <see cref="Inertia"/> is set. Linked scrollbars follow the content and move it.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float StopSpeed = 1f;
    private const float VelocitySmoothing = 10f;

    private readonly Action<float> horizontalBarMoved;
    private readonly Action<float> verticalBarMoved;
    private UIRect? viewport;
    private Scrollbar? horizontalScrollbar;
    private Scrollbar? verticalScrollbar;
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 previousContent;
    private Vector2? reportedPosition;

    public ScrollView()
    {
        horizontalBarMoved = v => HorizontalNormalizedPosition = v;
        verticalBarMoved = v => VerticalNormalizedPosition = v;
    }

    public UIRect? Content { get; set; }

    /// <summary>The visible window: the one set, else the scroll view's own rectangle.</summary>
    public UIRect? Viewport
    {
        get => viewport ?? GetComponent<UIRect>();
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in viewport units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised once a frame in which the normalised position changed.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set => horizontalScrollbar = Relink(horizontalScrollbar, value, horizontalBarMoved);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set => verticalScrollbar = Relink(verticalScrollbar, value, verticalBarMoved);
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedOnAxis(0);
        set => SetNormalizedOnAxis(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedOnAxis(1);
        set => SetNormalizedOnAxis(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>Measures from the press, so the point grabbed stays under the pointer.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null || Viewport is not { } view || !view.TryScreenToLocal(eventData.PressPosition, out var p))
        {
            return;
        }

        IsDragging = true;
        Velocity = Vector2.Zero;
        dragStartPointer = p;
        dragStartContent = ContentPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Viewport is not { } view || !view.TryScreenToLocal(eventData.Position, out var p))
        {
            return;
        }

        var target = dragStartContent + (p - dragStartPointer);
        var current = ContentPosition;
        ContentPosition = Clamp(new Vector2(Horizontal ? target.X : current.X, Vertical ? target.Y : current.Y));
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <summary>Once a frame in real time: glide, keep the content inside, update the scrollbars, report a move.</summary>
    internal void Tick(float dt)
    {
        if (Content is null || Viewport is null)
        {
            return;
        }

        if (IsDragging && dt > 0f)
        {
            var measured = (ContentPosition - previousContent) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, Math.Min(1f, dt * VelocitySmoothing));
        }
        else if (!IsDragging && Inertia && Velocity != Vector2.Zero)
        {
            Glide(dt);
        }
        else if (!Inertia)
        {
            Velocity = Vector2.Zero;
        }

        ContentPosition = Clamp(ContentPosition);
        previousContent = ContentPosition;
        SyncScrollbar(horizontalScrollbar, 0);
        SyncScrollbar(verticalScrollbar, 1);
        var position = NormalizedPosition;
        if (reportedPosition is { } last && last != position)
        {
            OnValueChanged.Invoke(position);
        }

        reportedPosition = position;
    }

    internal void Release() => IsDragging = false;

    private Vector2 ContentPosition
    {
        get => new(Content!.Transform.LocalPosition.X, Content.Transform.LocalPosition.Y);
        set => Content!.Transform.LocalPosition = Content.Transform.LocalPosition with { X = value.X, Y = value.Y };
    }

    private void Glide(float dt)
    {
        var v = Velocity * MathF.Pow(DecelerationRate, dt);
        if (v.Length() < StopSpeed)
        {
            v = Vector2.Zero;
        }

        var wanted = ContentPosition + (v * dt);
        var allowed = Clamp(wanted);
        Velocity = new Vector2(allowed.X == wanted.X ? v.X : 0f, allowed.Y == wanted.Y ? v.Y : 0f);
        ContentPosition = allowed;
    }

    /// <summary>For the content at a position: its lowest corner, how much of it the viewport hides, and the viewport's lowest corner.</summary>
    private (Vector2 Min, Vector2 Hidden, Vector2 ViewMin) Extent(Vector2 position)
    {
        var content = Content!;
        var view = Viewport!;
        var scale = new Vector2(MathF.Abs(content.Transform.LocalScale.X), MathF.Abs(content.Transform.LocalScale.Y));
        var size = content.Size * scale;
        var min = position - (content.Pivot * size);
        return (min, size - view.Size, view.LocalRect.Min);
    }

    private float NormalizedOnAxis(int axis)
    {
        if (Content is null || Viewport is null)
        {
            return 0f;
        }

        var (min, hidden, viewMin) = Extent(ContentPosition);
        return hidden[axis] <= 0f ? 0f : Math.Clamp((viewMin[axis] - min[axis]) / hidden[axis], 0f, 1f);
    }

    private void SetNormalizedOnAxis(int axis, float normalized)
    {
        if (Content is null || Viewport is null || float.IsNaN(normalized))
        {
            return;
        }

        var (min, hidden, viewMin) = Extent(ContentPosition);
        if (hidden[axis] <= 0f)
        {
            return;
        }

        var position = ContentPosition;
        position[axis] += viewMin[axis] - (Math.Clamp(normalized, 0f, 1f) * hidden[axis]) - min[axis];
        ContentPosition = position;
    }

    private Vector2 Clamp(Vector2 position)
    {
        var (min, hidden, viewMin) = Extent(position);
        for (var axis = 0; axis < 2; axis++)
        {
            if (hidden[axis] > 0f && (axis == 0 ? Horizontal : Vertical))
            {
                var clampedMin = Math.Clamp(min[axis], viewMin[axis] - hidden[axis], viewMin[axis]);
                position[axis] += clampedMin - min[axis];
            }
        }

        return position;
    }

    private void SyncScrollbar(Scrollbar? bar, int axis)
    {
        if (bar is null)
        {
            return;
        }

        var contentLength = Content!.Size[axis] * MathF.Abs(axis == 0 ? Content.Transform.LocalScale.X : Content.Transform.LocalScale.Y);
        bar.Size = contentLength <= 0f ? 1f : Viewport!.Size[axis] / contentLength;
        bar.SetValueWithoutNotify(axis == 0 ? HorizontalNormalizedPosition : VerticalNormalizedPosition);
    }

    private static Scrollbar? Relink(Scrollbar? old, Scrollbar? bar, Action<float> listener)
    {
        old?.OnValueChanged.RemoveListener(listener);
        bar?.OnValueChanged.AddListener(listener);
        return bar;
    }
}
