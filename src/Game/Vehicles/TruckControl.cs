using System.Collections;
using Engine.Core;
using Engine.Time;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>
/// A truck that drives in to a way-point and, once there, backs up and works its way across when
/// the player holds the pointer down anywhere.
/// </summary>
public sealed class TruckControl : TruckControlBase
{
    public override void Start()
    {
        GameManager.Instance.MudCollition = true;
        PlayerAnimator.Enable();
        Player = SceneObject;
        StartSequence(DealforAiMove(TargetPosition));
    }

    public override void Update()
    {
        if (World.Input.GetMouseButton(0) && ControlEnable)
        {
            World.Log.Info("Print Yes");
            BacWordTostart(Player?.Transform);
        }
    }

    /// <summary>Turns the wheels, waits 0.3 s of real time and drives to <paramref name="Target"/>'s world x.</summary>
    public IEnumerator DealforAiMove(Transform? Target)
    {
        GameManager.Instance.TireRotation = true;
        yield return Wait.RealSeconds(0.3f);
        Player?.Transform.DriveTo(Target, Speed)?.OnComplete(Arrived);
    }

    protected override void DriveInAgain() => StartSequence(DealforAiMove(MidPointBeforControlSecondShift));
}
