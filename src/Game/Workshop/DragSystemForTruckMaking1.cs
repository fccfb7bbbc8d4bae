using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Frame;

namespace Game.Workshop;

/// <summary>
/// A painted panel: dropped on its grey outline it gives the outline its picture in
/// <see cref="PlaneColorr"/> and turns the outline's spray to <see cref="PaintColor"/>.
/// </summary>
public sealed class DragSystemForTruckMaking1 : PartDrag
{
    public static int Counter;

    public Color PlaneColorr = Color.White;
    public Color PaintColor = Color.White;

    protected override int PlacedCount
    {
        get => Counter;
        set => Counter = value;
    }

    protected override SceneHandler? Controller => WeldingSceneHandler.Instance;

    protected override bool EngineStartsOnRelease => true;

    protected override bool OnDroppedOnSlot(SceneObject slot, bool byRelease)
    {
        if (!byRelease)
        {
            return true;
        }

        var panel = GetComponent<SpriteRenderer>();
        if (slot.GetComponent<SpriteRenderer>() is { } outline)
        {
            outline.Sprite = panel?.Sprite;
            outline.Color = PlaneColorr;
        }

        if (panel is not null)
        {
            panel.Color = Color.Clear;
        }

        TapOff = true;
        if (slot.GetComponent<IdentityForTr>()?.ParticalShawer?.GetComponent<ParticleSystem>() is { } spray)
        {
            spray.StartColor = PaintColor;
        }

        World.Destroy(GetComponent<BoxCollider2D>());
        return false;
    }

    // The outline now wears the painted panel (the panel itself is see-through): hiding it would
    // take the paint away again, so only a panel dropped by a pause, still visible, hides its outline.
    protected override bool HidesSlot(bool byRelease) => !byRelease;
}
