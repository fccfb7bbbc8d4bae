using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Vehicles;

/// <summary>
/// A button that is held, not clicked: pressed from the moment a pointer, a finger or its key goes
/// down on it until the last of them lets go, wherever that happens. It calls its press listeners
/// when the hold begins and its release listeners when it ends. A <see cref="Selectable"/> on the
/// same object that is not interactable keeps new holds from starting.
/// </summary>
public sealed class HoldButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private readonly HashSet<int> fingers = [];
    private bool pointer;
    private bool key;

    /// <summary>The keyboard key that holds it too; <see cref="Key.None"/> for none.</summary>
    public Key HoldKey { get; set; } = Key.None;

    public UIEvent OnPress { get; } = new();

    public UIEvent OnRelease { get; } = new();

    public bool IsHeld { get; private set; }

    private bool CanBegin => GetComponent<Selectable>()?.IsInteractable ?? true;

    public void OnPointerDown(PointerEventData eventData)
    {
        pointer = CanBegin;
        Refresh();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        pointer = false;
        Refresh();
    }

    public override void Update()
    {
        var input = World.Input;
        key = HoldKey != Key.None && input.GetKey(HoldKey) && (key || CanBegin);
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Began && CanBegin && IsOnThis(touch.Position))
            {
                fingers.Add(touch.FingerId);
            }
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                fingers.Remove(touch.FingerId);
            }
        }

        Refresh();
    }

    /// <summary>A hidden button lets go quietly: whoever hid it decides what that means.</summary>
    public override void OnDisable()
    {
        pointer = false;
        key = false;
        fingers.Clear();
        IsHeld = false;
    }

    private bool IsOnThis(System.Numerics.Vector2 screen)
    {
        for (var t = World.UI.Raycast(screen)?.Transform; t is not null; t = t.Parent)
        {
            if (t == Transform)
            {
                return true;
            }
        }

        return false;
    }

    private void Refresh()
    {
        var held = pointer || key || fingers.Count > 0;
        if (held == IsHeld)
        {
            return;
        }

        IsHeld = held;
        (held ? OnPress : OnRelease).Invoke();
    }
}
