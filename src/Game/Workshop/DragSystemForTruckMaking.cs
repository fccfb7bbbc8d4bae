using Engine.Core;
using Game.Frame;

namespace Game.Workshop;

/// <summary>A loose part of the assembly scenes; the last one placed finishes the vehicle.</summary>
public sealed class DragSystemForTruckMaking : PartDrag
{
    public static int Counter;

    protected override int PlacedCount
    {
        get => Counter;
        set => Counter = value;
    }

    protected override SceneHandler? Controller => SceneHandler.Instance;

    protected override void OnPickedUp() => SceneHandler.Instance?.Text?.SetActive(false);

    protected override bool OnDroppedOnSlot(SceneObject slot, bool byRelease) => true;
}
