namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by code or by pressing and
/// dragging along the slider. It shows the value through its fill image and its handle.
/// </summary>
public sealed class Slider : AxisControl
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    /// <summary>Filled to the value's share.</summary>
    public Image? FillImage { get; set; }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Value = this.value;
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Value = this.value;
        }
    }

    /// <summary>The value, kept within the range (and whole when asked); setting a new one tells the listeners.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + ((maxValue - minValue) * Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected override void Follow(float along) => NormalizedValue = along;

    internal override void Tick(float dt)
    {
        base.Tick(dt);
        ShowValue();
    }

    private void Set(float newValue, bool notify)
    {
        var v = float.IsNaN(newValue) ? minValue : Math.Clamp(newValue, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }

        if (v == value)
        {
            return;
        }

        value = v;
        ShowValue();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        if (FillImage is not null)
        {
            FillImage.FillAmount = t;
        }

        if (Handle is not null && GetComponent<UIRect>() is { } rect)
        {
            HandlePlacement.Place(Handle, rect, Direction, t);
        }
    }
}
