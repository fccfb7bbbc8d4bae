using System.Collections;
using Engine.Core;
using Engine.Time;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>An ambulance that waits, then drives once to its stop and turns its siren loop off.</summary>
public sealed class AiforAmbulance : Behaviour
{
    public SceneObject? Player;
    public Transform? TargetPoints;

    /// <summary>Whole seconds of the drive.</summary>
    public int Speed;

    /// <summary>Whole seconds of real time before the drive.</summary>
    public int BeforeMovingTime;

    public override void Start() => StartSequence(DealforAiMove());

    public IEnumerator DealforAiMove()
    {
        yield return Wait.RealSeconds(BeforeMovingTime);
        GameManager.Instance.TireRotation = true;
        Player?.Transform.DriveTo(TargetPoints, Speed)?.OnComplete(() =>
        {
            GameManager.Instance.TireRotation = false;
            SoundManager.instance?.StopLoop2();
        });
    }
}
