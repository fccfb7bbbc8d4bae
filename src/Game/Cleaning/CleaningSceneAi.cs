using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;
using Game.Frame;
using Game.Fuel;
using Game.Hospital;
using Game.Vehicles;

namespace Game.Cleaning;

/// <summary>
/// The vehicle of a washing scene (or of the pump-dial scene, with <see cref="PetrolScene"/>): it drives
/// in, brings the first cleaning tool on arrival and later drives out.
/// </summary>
public sealed class CleaningSceneAi : Behaviour
{
    public const float DriveOutWait = 1f;

    public static CleaningSceneAi? Instance;

    public SceneObject? Player;

    /// <summary>Real seconds before the drive in.</summary>
    public int BeforeMovingTime;

    public Transform? StartingPoint;
    public Transform? TargetPoints;
    public SceneObject? LastPositioningpoint;

    /// <summary>Seconds of each drive.</summary>
    public int Speed;

    public Animator? TruckAnimator;
    public SceneObject? ExastPartical;
    public bool PetrolScene;
    public SceneObject? Pointer;
    public bool itstrian;

    private static GameManager Game => GameManager.Instance;

    /// <summary>The vehicle number whose engine clip plays: the pump scene's vehicle, or the washing scene's.</summary>
    private int VehicleNumber => PetrolScene
        ? PetrolPumphandler.Instance?.Truckno ?? Game.SelectionHandler
        : CleaningSceneManager.instance?.TruckValue ?? 0;

    public override void Start()
    {
        if (PetrolScene)
        {
            Pointer.Hide();
        }

        Instance = this;
        var sounds = SoundManager.instance;
        if (itstrian)
        {
            sounds?.PlayLoop(sounds.TrainRunSound);
        }
        else
        {
            sounds?.PlayEffect(sounds.TruckskajanakaSounds.ElementAtOrDefault(VehicleNumber));
        }

        StartSequence(ScriptedArrival.DriveIn(BeforeMovingTime, Player, StartingPoint, TargetPoints, Speed, Arrived));
    }

    /// <summary>The vehicle leaves for the drive-out point, a real second later.</summary>
    public void LastPositioning() => StartSequence(DriveOut());

    private void Arrived()
    {
        ExastPartical.Hide();
        SoundManager.instance?.StopLoop();
        // The pump scene has no washing controller, so it leaves the first tool out.
        if (!PetrolScene)
        {
            ScriptedArrival.BringFirstTool();
        }

        World.Log.Info("Arha ha ");
        Pointer.Show();
        Game.TireRotation = false;
        if (TruckAnimator is not null)
        {
            TruckAnimator.Enabled = false;
        }
    }

    private IEnumerator DriveOut()
    {
        yield return Wait.RealSeconds(DriveOutWait);
        if (Player is not null && LastPositioningpoint is not null)
        {
            Player.Transform.DriveToX(LastPositioningpoint.Transform.Position.X, Speed)
                .OnComplete(() => SoundManager.instance?.StopLoop());
        }

        Game.TireRotation = true;
    }
}
