using Engine.Core;
using Game.Frame;

using Game.Tools;

namespace Game.Hospital;

/// <summary>The injured patient, dragged onto the stretcher, which takes it (<see cref="Stretcher"/>).</summary>
public sealed class PickTheCharacterDrag : DraggableTool
{
    /// <summary>The tutorial hand, hidden on every press that passes the gate.</summary>
    public SceneObject? pointer;

    protected override bool DragGateHolds => GameManager.Instance.MareezDragCheck;

    public override void Start() => GameManager.Instance.MareezDragCheck = false;

    protected override bool BeforePickUp()
    {
        if (GameManager.Instance.MareezDragCheck)
        {
            return false;
        }

        pointer.Hide();
        return true;
    }

    protected override bool BeforeReturn() => !GameManager.Instance.MareezDragCheck;
}
