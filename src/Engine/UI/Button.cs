namespace Engine.UI;

/// <summary>
/// Calls its click listeners when pressed and released on it while interactable. While held it
/// shrinks a little and on the click it bounces back; that pop is <see cref="FeedbackScale"/>, applied
/// when drawing, so it never fights tweens of the button's own scale.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private const float BounceSeconds = 0.25f;
    private const float SettleRate = 25f;

    private float bounceTime = -1f;

    public UIEvent OnClick { get; } = new();

    /// <summary>The draw scale while held.</summary>
    public float PressedScale { get; set; } = 0.9f;

    /// <summary>The current pop, 1 at rest; drawing scales the button and its children by it.</summary>
    public float FeedbackScale { get; private set; } = 1f;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsPressed)
        {
            bounceTime = -1f;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable)
        {
            return;
        }

        bounceTime = 0f;
        OnClick.Invoke();
    }

    internal override void Tick(float dt)
    {
        base.Tick(dt);
        if (IsPressed)
        {
            FeedbackScale = Settle(FeedbackScale, PressedScale, dt);
        }
        else if (bounceTime >= 0f)
        {
            bounceTime += dt;
            var t = bounceTime / BounceSeconds;
            FeedbackScale = t >= 1f ? 1f : 1f - ((1f - PressedScale) * MathF.Cos(2f * MathF.PI * t) * (1f - t));
            if (t >= 1f)
            {
                bounceTime = -1f;
            }
        }
        else
        {
            FeedbackScale = Settle(FeedbackScale, 1f, dt);
        }
    }

    internal override void Release()
    {
        base.Release();
        bounceTime = -1f;
        FeedbackScale = 1f;
    }

    private static float Settle(float from, float to, float dt)
    {
        var next = to + ((from - to) * MathF.Exp(-SettleRate * dt));
        return MathF.Abs(next - to) < 0.001f ? to : next;
    }
}
