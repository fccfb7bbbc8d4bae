namespace Engine.UI;

/// <summary>
/// A control set by where the pointer lies along its rectangle: a slider or a scrollbar. It follows
/// the pointer from the press on, without waiting for the drag threshold.
/// </summary>
public abstract class AxisControl : Selectable, IDragHandler
{
    public UIEvent<float> OnValueChanged { get; } = new();

    public AxisDirection Direction { get; set; }

    /// <summary>Moved to show the value; a child of the control (or of a rectangle inside it).</summary>
    public UIRect? Handle { get; set; }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable && TryAlong(eventData, out var along))
        {
            eventData.UseDragThreshold = false;
            Pressed(along);
            Follow(along);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable && TryAlong(eventData, out var along))
        {
            Follow(along);
        }
    }

    /// <summary>The press landed at the share <paramref name="along"/> of the control.</summary>
    protected virtual void Pressed(float along)
    {
    }

    /// <summary>The pointer is at the share <paramref name="along"/> of the control, 0 at its low end.</summary>
    protected abstract void Follow(float along);

    private bool TryAlong(PointerEventData eventData, out float along)
    {
        along = 0f;
        if (GetComponent<UIRect>() is not { } rect || !rect.TryGetNormalizedPoint(eventData.Position, out var n))
        {
            return false;
        }

        along = Direction.Along(n);
        return true;
    }
}
