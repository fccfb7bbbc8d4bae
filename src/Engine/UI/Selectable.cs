using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A control the player presses: it reacts only while interactable (its own flag and every canvas
/// group above it), and tints its target image pressed or dimmed.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private Image? targetImage;

    public bool Interactable { get; set; } = true;

    /// <summary>The image that shows the control's state: the one set, else the image on the same object.</summary>
    public Image? TargetImage
    {
        get => targetImage ?? GetComponent<Image>();
        set => targetImage = value;
    }

    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>The dimmed look of a control that does not react.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.7f);

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(SceneObject);

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsPressed { get; private set; }

    public virtual void OnPointerDown(PointerEventData eventData) => IsPressed = IsInteractable;

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    /// <summary>Once a frame, in real time, while active: the look of the current state.</summary>
    internal virtual void Tick(float dt)
    {
        if (TargetImage is { } image)
        {
            image.Tint = !IsInteractable ? DisabledTint : IsPressed ? PressedTint : Color.White;
        }
    }

    /// <summary>The object went inactive: drop any press.</summary>
    internal virtual void Release() => IsPressed = false;
}
