using Game.Tools;

namespace Game.Hospital;

/// <summary>A second syringe, usable while a panel covers the scene, that does not end the treatment.</summary>
public sealed class DragForHadi : SyringeTool
{
    protected override string PressLayer => ToolLayers.CanvasLayer;

    protected override bool BeforePickUp() => WinceAndCheck();
}
