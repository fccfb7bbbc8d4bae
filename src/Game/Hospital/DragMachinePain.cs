using Game.Frame;

namespace Game.Hospital;

/// <summary>A machine that keeps its depth while dragged and starts its loop once it is lifted.</summary>
public sealed class DragMachinePain : HeldMachine
{
    protected override bool KeepsDepthWhileDragged => true;

    protected override bool BeforePickUp() => !GameManager.Instance.MareezDragCheck;

    protected override void AfterPickUp()
    {
        PlayLoopFromBank(2);
        SwitchedOn(true);
    }

    protected override bool BeforeReturn()
    {
        if (GameManager.Instance.MareezDragCheck)
        {
            return false;
        }

        SwitchedOn(false);
        SoundManager.instance?.StopLoop();
        return true;
    }
}
