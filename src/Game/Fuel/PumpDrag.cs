using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Game.Frame;
using Game.Hospital;

using Game.Tools;

namespace Game.Fuel;

/// <summary>
/// The gas station's nozzle: it can be taken only once it has dropped out of the pump
/// (<see cref="GassStationHandler.NozzleOut"/>), so the latch and the pump come first. Tilted while
/// held, it straightens and glides back on release, unless it has reached the tank
/// (<see cref="GameManager.IScheckForPump"/>), where it then stays.
/// </summary>
public sealed class PumpDrag : DraggableTool
{
    public const float HeldTilt = 50f;
    public const float HomeSeconds = 0.5f;
    public const float ReturnDelay = 0.1f;

    /// <summary>Set when the nozzle reaches the tank; nothing reads it.</summary>
    public static bool IsCheck;

    /// <summary>The hint hand, hidden on a press.</summary>
    public SceneObject? Pointer;

    /// <summary>The hose drawn with the nozzle.</summary>
    public SceneObject? Pipe;

    /// <summary>Shown while the nozzle is held.</summary>
    public SceneObject? Obj;

    protected override string PressLayer => ToolLayers.DragLayer;

    protected override bool DragGateHolds => GameManager.Instance.IScheckForPump || GameManager.Instance.ForUI;

    public override void Start() => GameManager.Instance.IScheckForPump = false;

    protected override bool BeforePickUp()
    {
        if (GameManager.Instance.IScheckForPump || GameManager.Instance.ForUI || GassStationHandler.instance is { NozzleOut: false })
        {
            return false;
        }

        Obj.Show();
        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.NormalClick);
        Pointer.Hide();
        Transform.LocalEulerAngles += new Vector3(0f, 0f, HeldTilt);
        return true;
    }

    protected override void AfterPickUp() => Pipe.SortingLayer(ToolLayers.DragLayer);

    protected override bool BeforeReturn() => !GameManager.Instance.IScheckForPump && !GameManager.Instance.ForUI;

    /// <summary>Straighten, then glide home; both sprites stay on the drag layer until it is back.</summary>
    protected override Tween SendBack(Vector3 home)
    {
        var collider = Collider;
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        Obj.Hide();
        Transform.LocalRotateTo(Vector3.Zero, HomeSeconds).SetEase(Ease.Linear);
        return Transform.MoveTo(home, HomeSeconds).SetEase(Ease.Linear).SetDelay(ReturnDelay).OnComplete(() =>
        {
            SceneObject.SortingLayer(FuelLayers.Op);
            Pipe.SortingLayer(FuelLayers.Op);
            if (collider is { IsDestroyed: false })
            {
                collider.Enabled = true;
            }
        });
    }
}
