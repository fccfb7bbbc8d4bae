using Engine.Core;
using Engine.Rendering;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>
/// What the three truck controllers share: their way-points, durations and effects, and the
/// back-and-work cycle (back to the start point, drive to the end, jump to the second start, drive in again).
/// </summary>
public abstract class TruckControlBase : Behaviour
{
    public Transform? TargetPosition;
    public Transform? MidPointBeforControlSecondShift;
    public Transform? Ending;
    public Transform? TruckStartingPoint;
    public Transform? SeconndShiftStartingPoint;

    /// <summary>The moved vehicle: the controller's own object once it has started.</summary>
    public SceneObject? Player;

    public Animator? PlayerAnimator;

    /// <summary>Seconds of the drive in.</summary>
    public float Speed;

    /// <summary>Seconds of the drive back to <see cref="TruckStartingPoint"/>.</summary>
    public float BackworkdSpeed;

    /// <summary>Seconds of the working drive to <see cref="Ending"/>.</summary>
    public float WorkingSpeed;

    /// <summary>The player's controls are live.</summary>
    public bool ControlEnable;

    public SceneObject? Dustparticals;
    public RotateObject[] Wheels = [];

    /// <summary>The back-and-work cycle; the argument is not used.</summary>
    public void BacWordTostart(Transform? Obj)
    {
        if (Player is null)
        {
            return;
        }

        var game = GameManager.Instance;
        WheelTurn.SetDirection(Wheels, forward: false);
        ControlEnable = false;
        PlayerAnimator.Enable();
        game.TireRotation = true;
        PlayerAnimator.SetDriving(false);
        Player.Transform.DriveTo(TruckStartingPoint, BackworkdSpeed)?.OnComplete(Work);
    }

    /// <summary>Starts the drive in again at the end of a cycle.</summary>
    protected abstract void DriveInAgain();

    /// <summary>The drive in is over: the controls are live and the wheels stop.</summary>
    protected void Arrived()
    {
        ControlEnable = true;
        GameManager.Instance.TireRotation = false;
    }

    private void Work()
    {
        GameManager.Instance.MudCollition = false;
        WheelTurn.SetDirection(Wheels, forward: true);
        PlayerAnimator.SetDriving(true);
        Dustparticals?.SetActive(true);
        Player?.Transform.DriveTo(Ending, WorkingSpeed)?.OnComplete(SecondShift);
    }

    private void SecondShift()
    {
        if (Player is null || SeconndShiftStartingPoint is null)
        {
            return;
        }

        Player.Transform.Position = SeconndShiftStartingPoint.Position;
        GameManager.Instance.MudCollition = true;
        PlayerAnimator.Enable();
        PlayerAnimator.SetDriving(false);
        DriveInAgain();
    }
}
