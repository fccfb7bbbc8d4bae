using System.Numerics;
using Engine.Tweens;
using Game.Ads;
using Game.Frame;
using Game.Hospital;

using Game.Tools;

namespace Game.Fuel;

/// <summary>
/// A fuel handle of the pump-dial scene, dragged into the tank mouth. It is locked
/// (<see cref="OFFControll"/>) until the lid opens and its reward key is 1, and again once a handle docks.
/// </summary>
public sealed class PetrolPumpDrag : DraggableTool
{
    /// <summary>The handle is locked: press, drag and release do nothing.</summary>
    public bool OFFControll;

    /// <summary>The local position the handle returns to after fuelling.</summary>
    public Vector3 SpecialCase;

    /// <summary>The handle's number in <see cref="RewardedHandler.Handles"/>.</summary>
    public int Index;

    protected override bool DragGateHolds => GameManager.Instance.ForUI || OFFControll;

    protected override bool BeforePickUp()
    {
        if (GameManager.Instance.ForUI || OFFControll)
        {
            return false;
        }

        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.Bank(2));
        if (RewardedHandler.Instnace is { } handles)
        {
            handles.InstialPosition = Transform;
            handles.HandPointer.Hide();
        }

        return !GameManager.Instance.Tapped;
    }

    protected override bool BeforeReturn()
    {
        if (OFFControll || GameManager.Instance.ForUI)
        {
            return false;
        }

        SoundManager.instance?.StopLoop();
        return true;
    }

    protected override Tween SendBack(Vector3 home) => base.SendBack(home).OnComplete(() =>
    {
        ToolLayers.Set(SceneObject, FuelLayers.Default);
        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.Bank(2));
    });
}
