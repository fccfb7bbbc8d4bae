using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;
using Engine.UI;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>
/// The driver of a driving level: while forward is held the vehicle drives right with its wheels,
/// engine pitch, dust and driver animation; past a margin beyond the right screen edge the level
/// ends on a black screen and the next scene loads. It also fades a stones rumble in and out.
/// </summary>
public sealed class ButtonEventControlledMovement : PedalDriver
{
    /// <summary>The finish margin beyond the right edge, in world units.</summary>
    public const float RoadMargin = 6f;

    public const float TrainMargin = 60f;

    private const float DrivingPitch = 1.5f;
    private const float IdlePitch = 1f;

    public RotateObject[] Wheels = [];

    /// <summary>The image the forward button (<see cref="PedalDriver.Race"/>) shows while held.</summary>
    public Sprite? PressingState;

    public Sprite? UnPressState;
    public Transform? leftSide;
    public Transform? rightSide;
    public int Counter;
    public bool ItsStoneBool;
    public bool TrainDrivingBool;
    public float ValueForTrain;
    public bool UseAnimator;
    public Animator? PlayerAnimator;
    public SceneObject? FallingPartical;
    public bool ConstructScene;
    public Animator? Front;
    public Animator? Back;
    public SceneObject? Blackscreen;

    /// <summary>Build index loaded 1.5 s after the finish.</summary>
    public int SceneNo;

    /// <summary>Tell the road's engine-fade zones (<see cref="OntrigereForSoundsOFf"/>) whether the pedal is held.</summary>
    public bool FadingEffectAdd;

    public bool UseSound;
    public bool SpecialCase;
    public int coun;

    /// <summary>The stones rumble is wanted.</summary>
    public bool Press;

    public float fadeSpeed = 1f;

    /// <summary>Forward travel is locked.</summary>
    public bool ControllOnOff;

    /// <summary>
    /// The pedal panel of a road drive: once the vehicle is out of sight it hides with the route
    /// arrows and the vehicle rolls on by itself to the finish, so no pedal is left that does nothing.
    /// </summary>
    public SceneObject? Controls;

    /// <summary>How far past the right edge the vehicle's position is when its rear has left the view.</summary>
    public float OutOfSightMargin;

    /// <summary>The vehicle has left the view and drives itself to the finish.</summary>
    public bool Leaving { get; private set; }

    private static SoundManager? Sounds => SoundManager.instance;

    public override void OnEnable() => ValueForTrain = TrainDrivingBool ? TrainMargin : RoadMargin;

    public override void Start()
    {
        if (TrainDrivingBool)
        {
            StartSequence(ChangePitch(IdlePitch));
            Sounds?.PlayLoop2(Sounds.Bank(0));
        }
        else
        {
            Sounds?.PlayLoop(Sounds.TrainIdial);
        }

        Counter = 0;
    }

    public void MoveForward()
    {
        if (FadingEffectAdd)
        {
            OntrigereForSoundsOFf.ONCRace = true;
        }

        SetConstructing(true);
        if (World.Settings.GetInt(SettingsKeys.Music) == 1 && coun == 0)
        {
            Sounds?.PlayLoop(Sounds.Training);
            coun = 99;
        }

        ShowRace(PressingState);
        var truck = TruckControl1.Instance;
        truck?.Dustparticals?.SetActive(true);
        StartSequence(ChangePitch(DrivingPitch));
        GameManager.Instance.MudCollition = false;
        FrontTireRotate = true;
        movefront = true;
        if (UseAnimator)
        {
            PlayerAnimator?.SetBool("Live", true);
        }

        if (UseSound)
        {
            Sounds?.PlayLoop2(Sounds.Bank(0));
        }

        StartSequence(DealyForON(1));
        truck?.PlayerAnimator.SetDriving(true);
    }

    public void PointerUpForward()
    {
        if (FadingEffectAdd)
        {
            OntrigereForSoundsOFf.ONCRace = false;
        }

        if (SpecialCase)
        {
            Sounds?.StopLoop();
        }

        coun = 0;
        SetConstructing(false);
        ShowRace(UnPressState);
        StartSequence(DealyForON(0));
        GameManager.Instance.MudCollition = true;
        StartSequence(ChangePitch(IdlePitch));
        var truck = TruckControl1.Instance;
        truck?.PlayerAnimator.SetDriving(false);
        truck?.Dustparticals?.SetActive(false);
        FrontTireRotate = false;
        movefront = false;
        if (UseAnimator)
        {
            PlayerAnimator?.SetBool("Live", false);
        }

        if (UseSound)
        {
            Sounds?.StopLoop2();
        }
    }

    public void FadeinStones()
    {
        Press = true;
        StartSequence(DealyForin());
    }

    public void FadeOutStones()
    {
        Press = false;
        StartSequence(DealyFor());
    }

    public override void Update()
    {
        if (Driven?.Transform is not { } vehicle)
        {
            return;
        }

        var game = GameManager.Instance;
        if (Controls is not null && !Leaving && movefront && vehicle.Position.X - OutOfSightMargin > game.Right.X)
        {
            Leave();
        }

        if ((movefront || Leaving) && !ControllOnOff)
        {
            game.TireRotation = true;
            TravelForward(vehicle, driving: true);
            var margin = ItsStoneBool ? ValueForTrain : RoadMargin;
            if (vehicle.Position.X - margin > game.Right.X)
            {
                CrossRightSide();
            }
        }

        if (!movefront && !Leaving)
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

    private void Leave()
    {
        Leaving = true;
        ShowMarkers(false);
        Controls?.SetActive(false);
    }

    private void CrossRightSide()
    {
        Leaving = false;
        ControllOnOff = true;
        ShowMarkers(false);
        StartSequence(ChangePitch(IdlePitch));
        movefront = false;
        TruckControl1.Instance?.PlayerAnimator.SetDriving(false);
        GameManager.Instance.TireRotation = false;
        ControllOnOff = false;
        StartSequence(DealyForNext());
        Counter += 1;
        World.Log.Info("Cross Right Side" + Counter.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Shows or hides the "this way" arrows.</summary>
    public void ShowMarkers(bool shown)
    {
        rightSide?.SceneObject.SetActive(shown);
        leftSide?.SceneObject.SetActive(shown);
    }

    private void SetConstructing(bool playing)
    {
        if (ConstructScene)
        {
            Front?.SetBool("Play", playing);
            Back?.SetBool("Play", playing);
        }
    }

    private void ShowRace(Sprite? look)
    {
        if (Race?.GetComponent<Image>() is { } image)
        {
            image.Sprite = look;
        }
    }

    private IEnumerator ChangePitch(float targetPitch) => PitchGlide.Linear(World, Sounds?.loopSource, targetPitch);

    private IEnumerator DealyForON(int Cond)
    {
        yield return Wait.Seconds(0.4f);
        FallingPartical?.SetActive(Cond != 0);
    }

    private IEnumerator DealyForNext()
    {
        Blackscreen?.SetActive(true);
        yield return Wait.Seconds(1.5f);
        World.Scenes.LoadScene(SceneNo);
    }

    private IEnumerator DealyForin()
    {
        yield return Wait.Seconds(0.8f);
        if (Sounds?.loopSource2 is { } channel)
        {
            channel.Volume = 0f;
            Sounds.PlayLoop2(Sounds.Bank(0));
        }

        StartSequence(FadeAudio(1f));
    }

    private IEnumerator DealyFor()
    {
        if (Sounds?.loopSource2 is { } channel && channel.Volume < 1f)
        {
            channel.Volume = 0f;
        }

        yield return Wait.Seconds(0.1f);
        StartSequence(FadeAudio2(0f));
    }

    private IEnumerator FadeAudio(float targetVolume) => Press ? Fade(targetVolume) : Nothing();

    private IEnumerator FadeAudio2(float targetVolume) => Press ? Nothing() : Fade(targetVolume);

    private IEnumerator Fade(float targetVolume) => VolumeFade.Toward(World, Sounds?.loopSource2, targetVolume, fadeSpeed);

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
