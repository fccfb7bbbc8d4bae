using Game.Frame;

namespace Game.Hospital;

/// <summary>A machine whose hum starts on the press and whose both loops stop on every release.</summary>
public sealed class DragMachine : HeldMachine
{
    protected override bool BeforePickUp()
    {
        if (GameManager.Instance.MareezDragCheck)
        {
            return false;
        }

        PlayLoopFromBank(1);
        return true;
    }

    protected override void AfterPickUp() => SwitchedOn(true);

    protected override bool BeforeReturn()
    {
        SoundManager.instance?.StopLoop();
        SoundManager.instance?.StopLoop2();
        if (GameManager.Instance.MareezDragCheck)
        {
            return false;
        }

        SwitchedOn(false);
        return true;
    }
}
