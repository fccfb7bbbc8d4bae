using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>
/// A truck controller of a driving scene: it measures the screen edges, drives its own object in to
/// an offset from the left edge and then hands the player the forward and backward buttons.
/// </summary>
public abstract class EdgeTruckControl : TruckControlBase
{
    public Camera? mainCamera;

    /// <summary>The forward and backward buttons, shown on arrival.</summary>
    public SceneObject?[] RightLeftbtn = [];

    /// <summary>The control panel, shown on arrival.</summary>
    public SceneObject? controller;

    /// <summary>World units right of the left screen edge where the drive in ends.</summary>
    protected abstract float ArrivalOffset { get; }

    public override void Start()
    {
        SoundManager.instance?.PlayLoop(SoundManager.instance.TruckEngineSound);
        BecomeInstance();
        GameManager.Instance.MudCollition = true;
        PlayerAnimator.Enable();
        Player = SceneObject;
        StartSequence(DealforAiMove(null));
    }

    /// <summary>Measures the screen edges, waits 0.3 s of real time and drives in; the target is not used.</summary>
    public IEnumerator DealforAiMove(Transform? Target)
    {
        if (!ScriptedMove.MeasureScreenEdges(mainCamera ?? World.MainCamera))
        {
            yield break;
        }

        yield return Wait.RealSeconds(0.3f);
        Player?.Transform.DriveToX(GameManager.Instance.Left.X + ArrivalOffset, Speed).OnComplete(OnArrived);
    }

    /// <summary>Sets the class's static instance to this controller.</summary>
    protected abstract void BecomeInstance();

    protected override void DriveInAgain() => StartSequence(DealforAiMove(null));

    protected virtual void OnArrived()
    {
        foreach (var button in RightLeftbtn)
        {
            button?.SetActive(true);
        }

        controller?.SetActive(true);
        Arrived();
    }
}
