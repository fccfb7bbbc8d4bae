namespace Engine.UI;

/// <summary>A switch that flips on each click; its checkmark shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The graphic drawn while on.</summary>
    public Graphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn != value)
            {
                SetIsOnWithoutNotify(value);
                OnValueChanged.Invoke(value);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        if (Checkmark is not null)
        {
            Checkmark.Enabled = value;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            IsOn = !IsOn;
        }
    }
}
