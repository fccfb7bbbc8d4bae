using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;
using Game.Frame;

using Game.Tools;

namespace Game.Hospital;

/// <summary>
/// The thermometer: under the patient's arm its display fills the bar and the injection set comes
/// in. It keeps its collider afterwards, so it can still be pressed, but no longer moves.
/// </summary>
public sealed class DragForTemparatureCheck : InstrumentTool
{
    private static readonly Vector3 ReadingPlace = new(-0.03478619f, 2.318033f, 0f);
    private static readonly Vector3 InjectionSetPlace = new(-8.12f, 1.06f, 0f);

    public SceneObject? Thermameter;
    public SceneObject? Injection;
    public SceneObject? BloodBank;

    protected override bool Done
    {
        get => OperationthaterHandling.Read(t => t.CheckTemprature);
        set => OperationthaterHandling.Write(t => t.CheckTemprature = value);
    }

    protected override (SceneObject? Set, Vector3 Place) NextSet => (Injection, InjectionSetPlace);

    public override void Start() => Done = false;

    protected override bool BeforePickUp()
    {
        if (!BeginExamination() || Done || GameManager.Instance.Tapped)
        {
            return false;
        }

        Click();
        return true;
    }

    protected override void Reached(Collider2D other)
    {
        Done = true;
        SettleOnPatient();
        Thermameter?.Transform.LocalMoveTo(ReadingPlace, 1f);
        Display.Show();
        Buttons.Show();
        StartFilling();
    }
}
