using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Game.Cleaning;
using Game.Frame;
using Game.Hospital;
using Game.Vehicles;

namespace Game.Fuel;

/// <summary>
/// A vehicle's scripted arrival in a washing scene: after a wait it drives in, and on arrival the
/// washing controller's first button pops, its first tool bounces in and the soap bar shows.
/// </summary>
public sealed class Petrol_Pump_Ai : Behaviour
{
    public static readonly Vector3 ToolPlace = new(6.09f, -1.02f, 0f);
    public static readonly Vector3 ButtonSettled = new(0.9374999f, 0.9374999f, 0f);

    public static Petrol_Pump_Ai? instnace;

    public SceneObject? Player;

    /// <summary>Real seconds before the drive in.</summary>
    public int BeforeMovingTime;

    public Transform? StartingPoint;
    public Transform? TargetPoints;

    /// <summary>Seconds of each drive.</summary>
    public int Speed;

    public Animator? TruckAnimator;
    public SceneObject? ExastPartical;
    public SceneObject? LastPositioningpoint;

    public override void Start()
    {
        instnace = this;
        var sounds = SoundManager.instance;
        sounds?.PlayLoop(sounds.TrainRunSound);
        StartSequence(DealforAiMove());
    }

    /// <summary>The vehicle drives out a real second later; nothing in the game calls it.</summary>
    public void LastPositioning() => StartSequence(DriveOut());

    private IEnumerator DealforAiMove()
    {
        yield return Wait.RealSeconds(BeforeMovingTime);
        GameManager.Instance.TireRotation = true;
        if (Player is null || StartingPoint is null || TargetPoints is null)
        {
            yield break;
        }

        var mover = Player.Transform;
        mover.LocalPosition = mover.LocalPosition with { X = StartingPoint.Position.X };
        mover.DriveToX(TargetPoints.Position.X, Speed).OnComplete(Arrived);
    }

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
        if (CleaningSceneManager.instance is { } washing)
        {
            if (washing.Buttons.ElementOrNothing(0) is { } button)
            {
                button.Transform.ScaleTo(Vector3.One, 0.2f).OnComplete(() => button.Transform.ScaleTo(ButtonSettled, 0.1f));
            }

            washing.Bar1.Show();
            washing.Bar2.Hide();
            washing.CleaningItems.ElementOrNothing(0)?.Transform.LocalMoveTo(ToolPlace, 1f).SetEase(Ease.InOutBounce);
        }

        GameManager.Instance.TireRotation = false;
    }

    private IEnumerator DriveOut()
    {
        yield return Wait.RealSeconds(1f);
        GameManager.Instance.TireRotation = true;
        if (Player is not null && LastPositioningpoint is not null)
        {
            Player.Transform.DriveToX(LastPositioningpoint.Transform.Position.X, Speed).OnComplete(() => SoundManager.instance?.StopLoop());
        }
    }
}
