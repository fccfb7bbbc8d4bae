using System.Numerics;

namespace Game.Hospital;

/// <summary>The cuff of a machine without a counting readout; it clicks when picked up.</summary>
public sealed class DragForBP1 : CuffTool
{
    protected override Vector3 AdopterPlace => new(2.85f, 2.61f, 0f);

    protected override bool BeforePickUp()
    {
        if (!base.BeforePickUp())
        {
            return false;
        }

        Click();
        return true;
    }
}
