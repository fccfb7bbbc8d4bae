using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Time;
using Engine.Tweens;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>
/// The field-work driver: the vehicle crosses the field twice. Each pass ends 4 units before the
/// right edge; after the first the screen goes black, the vehicle returns to the start line and
/// drives in again; after the second it drives itself to <see cref="FinalPosition"/> with the
/// pedals locked. Its truck controller is <see cref="TruckControl2"/>.
/// </summary>
public sealed class ButtonEventControlledMovement1 : PedalDriver
{
    /// <summary>A pass ends this far before the right screen edge.</summary>
    public const float EdgeMargin = 4f;

    /// <summary>Where the return after the first pass ends, right of the left screen edge.</summary>
    public const float ReturnOffset = 15f;

    public const float ReturnSeconds = 5f;
    public const float FinalSeconds = 7f;
    public const float BlackSeconds = 3f;

    private const float DrivingPitch = 1.5f;
    private const float IdlePitch = 1f;

    /// <summary>Passes made; reset on the first frame.</summary>
    public static int Counter;

    public RotateObject[] Wheels = [];

    /// <summary>Forward travel is locked.</summary>
    public bool ControllOnOff;

    /// <summary>Where each pass starts.</summary>
    public Transform? StartingPosition;

    public Transform? leftSide;
    public Transform? rightSide;

    /// <summary>The pedal panels, hidden once the last pass ends and the vehicle parks by itself.</summary>
    public SceneObject?[] Controls = [];

    public SceneObject? NextBtn;
    public SceneObject? BlackImage;

    /// <summary>Where the second pass ends; only x is used.</summary>
    public Vector2 FinalPosition;

    public bool IsitCutting;
    public bool IsItSaeed;
    public bool NextBtnOn;
    public bool OnlyColliderOffInWater;
    public bool FurtilizerSprySound;
    public SceneObject? FillingTank;
    public BoxCollider2D? BoxColiderWaterTank;

    private static SoundManager? Sounds => SoundManager.instance;

    public override void Start() => Counter = 0;

    public void MoveForward()
    {
        var field = TruckControl2.Instance;
        field?.Dustparticals?.SetActive(true);
        Sounds?.PlayLoop(Sounds.TruckEngineSound);
        PressPedal(Race);
        StartSequence(ChangePitch(DrivingPitch));
        if (FurtilizerSprySound)
        {
            Sounds?.PlayLoop2(Sounds.spray);
        }

        GameManager.Instance.MudCollition = false;
        FrontTireRotate = true;
        movefront = true;
        field?.PlayerAnimator.SetDriving(true);
    }

    public void PointerUpForward()
    {
        GameManager.Instance.MudCollition = true;
        StartSequence(ChangePitch(IdlePitch));
        if (FurtilizerSprySound)
        {
            Sounds?.StopLoop2();
        }

        var field = TruckControl2.Instance;
        field?.Dustparticals?.SetActive(false);
        ReleasePedal(Race);
        FrontTireRotate = false;
        movefront = false;
        field?.PlayerAnimator.SetDriving(false);
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            PointerUpForward();
        }
    }

    public override void OnDisable()
    {
        if (FurtilizerSprySound)
        {
            Sounds?.StopLoop2();
        }
    }

    public override void Update()
    {
        if (Driven?.Transform is not { } vehicle)
        {
            return;
        }

        var game = GameManager.Instance;
        if (movefront && !ControllOnOff)
        {
            game.TireRotation = true;
            TravelForward(vehicle, driving: true);
            if (vehicle.Position.X + EdgeMargin > game.Right.X)
            {
                EndPass(vehicle);
            }
        }

        if (!movefront)
        {
            game.TireRotation = false;
            TravelForward(vehicle, driving: false);
        }

        TravelBackward(vehicle);
        if (BackTireRotate || FrontTireRotate)
        {
            WheelTurn.SetDirection(Wheels, forward: true);
        }
    }

    private void EndPass(Transform vehicle)
    {
        Sounds?.PlayLoop2(Sounds.TruckEngineSound);
        TruckControl2.Instance?.Dustparticals?.SetActive(false);
        Log("Cross Right If True");
        Counter += 1;
        Log("Cross Right If True");
        ControllOnOff = true;
        ShowMarkers(false);
        StartSequence(BlackScreen());
        Sounds?.StopLoop2();

        if (StartingPosition is { } start)
        {
            vehicle.DriveToX(start.Position.X, 0f);
            vehicle.LocalMoveTo(start.Position, 0f);
        }

        StartSequence(ChangePitch(IdlePitch));
        if (Counter < 2)
        {
            vehicle.DriveToX(GameManager.Instance.Left.X + ReturnOffset, ReturnSeconds).OnComplete(FirstPassDone);
            return;
        }

        Sounds?.StopLoop2();
        foreach (var panel in Controls)
        {
            panel?.SetActive(false);
        }

        if (OnlyColliderOffInWater && BoxColiderWaterTank is not null)
        {
            BoxColiderWaterTank.Enabled = false;
        }

        vehicle.DriveToX(FinalPosition.X, FinalSeconds).OnComplete(SecondPassDone);
    }

    private void FirstPassDone()
    {
        if (Counter == 1 && IsItSaeed)
        {
            NextBtn?.SetActive(true);
            TruckControl2.Instance?.Dustparticals?.SetActive(false);
            movefront = false;
            ShowMarkers(false);
            Settle();
            ControllOnOff = false;
            Log("Cross Right If True");
        }

        if (Counter < 2)
        {
            ControllOnOff = false;
            movefront = false;
            ShowMarkers(true);
            Settle();
            Log("Cross Right Else True ");
            NextBtn?.SetActive(true);
        }
    }

    private void SecondPassDone()
    {
        // Parked for good: a pedal still held when its panel went stops driving, and the engine stops.
        PointerUpForward();
        Settle();
        Sounds?.StopLoop();
        GameManager.Instance.TireRotation = false;
        if (NextBtnOn)
        {
            NextBtn?.SetActive(true);
        }

        if (IsitCutting)
        {
            movefront = false;
            World.Log.Info("Trueeeeeee");
            FillingTank?.SetActive(true);
        }
    }

    /// <summary>The driver sits back, the wheels stop and the engine falls to idle.</summary>
    private void Settle()
    {
        TruckControl1.Instance?.PlayerAnimator.SetDriving(false);
        TruckControl2.Instance?.PlayerAnimator.SetDriving(false);
        GameManager.Instance.TireRotation = false;
        StartSequence(ChangePitch(IdlePitch));
        Sounds?.StopLoop2();
    }

    private void ShowMarkers(bool shown)
    {
        rightSide?.SceneObject.SetActive(shown);
        leftSide?.SceneObject.SetActive(shown);
    }

    private void Log(string text) => World.Log.Info(text + Counter.ToString(CultureInfo.InvariantCulture));

    private IEnumerator ChangePitch(float targetPitch) => PitchGlide.Linear(World, Sounds?.loopSource, targetPitch);

    private IEnumerator BlackScreen()
    {
        BlackImage?.SetActive(true);
        yield return Wait.RealSeconds(BlackSeconds);
        BlackImage?.SetActive(false);
    }
}
