namespace Engine.UI;

/// <summary>
/// A position from 0 to 1 shown by a handle whose length is <see cref="Size"/> of the track. Dragging
/// the handle moves it; pressing the track jumps the handle there. A scroll view can drive it and
/// follow it.
/// </summary>
public sealed class Scrollbar : AxisControl
{
    private float value;
    private float size = 0.2f;
    private float grabOffset;

    /// <summary>The position, 0 to 1; setting a new one tells the listeners.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float Size
    {
        get => size;
        set => size = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    /// <summary>A press on the handle keeps the grabbed point under the pointer; one on the track centres the handle there.</summary>
    protected override void Pressed(float along)
    {
        var offset = along - HandleCentre;
        grabOffset = MathF.Abs(offset) <= size / 2f ? offset : 0f;
    }

    protected override void Follow(float along)
    {
        if (size < 1f)
        {
            Value = (along - grabOffset - (size / 2f)) / (1f - size);
        }
    }

    internal override void Tick(float dt)
    {
        base.Tick(dt);
        if (Handle is not null && GetComponent<UIRect>() is { } rect)
        {
            HandlePlacement.Place(Handle, rect, Direction, HandleCentre, size);
        }
    }

    private float HandleCentre => (size / 2f) + (value * (1f - size));

    private void Set(float newValue, bool notify)
    {
        var v = float.IsNaN(newValue) ? 0f : Math.Clamp(newValue, 0f, 1f);
        if (v == value)
        {
            return;
        }

        value = v;
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }
}
