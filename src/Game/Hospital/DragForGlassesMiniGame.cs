using Game.Frame;

using Game.Tools;

namespace Game.Hospital;

/// <summary>A pair of glasses: dragged onto its matching face, which takes it (<see cref="Collitiondetectformatchingglassesgame"/>).</summary>
public sealed class DragForGlassesMiniGame : DraggableTool
{
    protected override string PressLayer => ToolLayers.CanvasLayer;

    protected override bool BeforePickUp() => !GameManager.Instance.Tapped;
}
