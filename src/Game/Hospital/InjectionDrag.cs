using Engine.Core;
using Game.Frame;

namespace Game.Hospital;

/// <summary>The syringe that ends a treatment: two seconds after it leaves, the back button shows.</summary>
public sealed class InjectionDrag : SyringeTool
{
    public SceneObject? Pointer;
    public SceneObject? Hint;

    protected override bool DragGateHolds => GameManager.Instance.ForUI || base.DragGateHolds;

    protected override bool BeforePickUp()
    {
        if (GameManager.Instance.ForUI)
        {
            return false;
        }

        Patient.SwapHandForHint(Pointer, Hint);
        return WinceAndCheck();
    }

    protected override void AfterLeaving() => Invoke(nameof(Dealyyy), 2f);

    private void Dealyyy() => OperationthaterHandling.instance?.BackButton.Show();
}
