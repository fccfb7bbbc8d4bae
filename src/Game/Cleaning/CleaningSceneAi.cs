using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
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
    public const float ButtonPopSeconds = 0.2f;
    public const float ButtonSettleSeconds = 0.1f;
    public const float ToolInSeconds = 1f;
    public const float DriveOutWait = 1f;

    /// <summary>Where the first cleaning tool bounces in to, by local position.</summary>
    public static readonly Vector3 ToolPlace = new(6.09f, -1.02f, 0f);

    /// <summary>The first button settles just under its full size after the pop (z 0, as the scene wants it).</summary>
    public static readonly Vector3 ButtonSettled = new(0.9374999f, 0.9374999f, 0f);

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

        StartSequence(DriveIn());
    }

    /// <summary>The vehicle leaves for the drive-out point, a real second later.</summary>
    public void LastPositioning() => StartSequence(DriveOut());

    private IEnumerator DriveIn()
    {
        yield return Wait.RealSeconds(BeforeMovingTime);
        Game.TireRotation = true;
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
        ExastPartical.Hide();
        SoundManager.instance?.StopLoop();
        if (!PetrolScene)
        {
            BringFirstTool();
        }

        World.Log.Info("Arha ha ");
        Pointer.Show();
        Game.TireRotation = false;
        if (TruckAnimator is not null)
        {
            TruckAnimator.Enabled = false;
        }
    }

    /// <summary>
    /// The washing controller's first button pops, the first tool bounces in and the first bar shows.
    /// The pump scene has no washing controller, so it leaves this out.
    /// </summary>
    private static void BringFirstTool()
    {
        if (CleaningSceneManager.instance is not { } scene)
        {
            return;
        }

        if (scene.Buttons.ElementOrNothing(0) is { } button)
        {
            button.Transform.ScaleTo(Vector3.One, ButtonPopSeconds)
                .OnComplete(() => button.Transform.ScaleTo(ButtonSettled, ButtonSettleSeconds));
        }

        scene.CleaningItems.ElementOrNothing(0)?.Transform.LocalMoveTo(ToolPlace, ToolInSeconds).SetEase(Ease.InOutBounce);
        scene.Bar1.Show();
        scene.Bar2.Hide();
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
