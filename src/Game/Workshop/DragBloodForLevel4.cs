using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;
using Game.Frame;
using Game.Hospital;

using Game.Tools;

namespace Game.Workshop;

/// <summary>
/// The welding torch. It is held by its tutorial hand's place: on the press it jumps to where the
/// hand points and then moves with the pointer. Holding it makes the current seam layer touchable;
/// the seams and their spots react to it, not the torch.
/// </summary>
public sealed class DragBloodForLevel4 : DraggableTool
{
    public static DragBloodForLevel4? instance;

    public SceneObject? WeldingPartical;
    public SceneObject? Handpoinnter;

    private static bool Blocked => GameManager.Instance.ForUI;

    protected override Transform GrabAnchor => Handpoinnter?.Transform ?? Transform;

    protected override bool DragGateHolds => Blocked;

    public override void Start()
    {
        instance = this;
        if (GetComponent<BoxCollider2D>() is { } collider)
        {
            collider.Enabled = true;
        }
    }

    protected override bool BeforePickUp()
    {
        if (Blocked)
        {
            return false;
        }

        Handpoinnter.Hide();
        WeldingSceneHandler.instance?.WaldingPointerTrue();
        return true;
    }

    protected override bool BeforeReturn()
    {
        if (Blocked)
        {
            return false;
        }

        WeldingPartical.Hide();
        SoundManager.instance?.StopLoop();
        WeldingSceneHandler.instance?.WaldingPointerfalse();
        return true;
    }

    /// <summary>The hand comes back with the torch, once it is home.</summary>
    protected override Tween SendBack(Vector3 home) => base.SendBack(home).OnComplete(() => Handpoinnter.Show());
}
