using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Game.Cleaning;
using Game.Frame;
using Game.Hospital;

namespace Game.Fuel;

/// <summary>
/// A vehicle's scripted arrival in a washing scene: after a wait it drives in, and on arrival the
/// washing controller's first button pops, its first tool bounces in and the soap bar shows.
/// </summary>
public sealed class Petrol_Pump_Ai : Behaviour
{
    public static Petrol_Pump_Ai? instnace;

    public SceneObject? Player;

    /// <summary>Real seconds before the drive in.</summary>
    public int BeforeMovingTime;

    public Transform? StartingPoint;
    public Transform? TargetPoints;

    /// <summary>Seconds of the drive in.</summary>
    public int Speed;

    public Animator? TruckAnimator;
    public SceneObject? ExastPartical;

    public override void Start()
    {
        instnace = this;
        var sounds = SoundManager.instance;
        sounds?.PlayLoop(sounds.TrainRunSound);
        StartSequence(DealforAiMove());
    }

    private IEnumerator DealforAiMove() => ScriptedArrival.DriveIn(BeforeMovingTime, Player, StartingPoint, TargetPoints, Speed, Arrived);

    private void Arrived()
    {
        var sounds = SoundManager.instance;
        sounds?.StopLoop();
        if (TruckAnimator is not null)
        {
            TruckAnimator.Enabled = false;
        }

        ExastPartical.Hide();
        sounds?.PlayEffect(sounds.PumpDropingSound);
        ScriptedArrival.BringFirstTool();
        GameManager.Instance.TireRotation = false;
    }
}
