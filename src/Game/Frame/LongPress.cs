using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>
/// A hidden control for grown-ups and testers: it fires once the pointer has been held on it for
/// <see cref="Seconds"/> of real time, so a child's taps never trigger it.
/// </summary>
public sealed class LongPress : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float Seconds = 3f;

    private float heldFor = -1f;

    public UIEvent OnLongPress { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => heldFor = 0f;

    public void OnPointerUp(PointerEventData eventData) => heldFor = -1f;

    public override void Update()
    {
        if (heldFor < 0f)
        {
            return;
        }

        heldFor += Time.UnscaledDeltaTime;
        if (heldFor >= Seconds)
        {
            heldFor = -1f;
            OnLongPress.Invoke();
        }
    }
}
