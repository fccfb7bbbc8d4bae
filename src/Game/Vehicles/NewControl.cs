/*
 * Moves the selected vehicle every frame and keeps its wheels and engine pitch in step with two
 * pedals. Start picks the vehicle index, which then selects both the body and its wheels. The
 * pedal methods set flags, pedal scale and animators; Update reads the flags to travel and turn
 * the wheels. Both travel steps run each frame, held or not, so their creeps partly offset each
 * other.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>
/// The free driver: the vehicle chosen in the ambulance chooser drives while forward or backward
/// is held and never finishes by itself; its wheels are turned directly and its engine (the second
/// loop channel) runs higher while driving forward.
/// </summary>
public sealed class NewControl : PedalDriver
{
    private const float DrivingPitch = 1.3f;
    private const float IdlePitch = 0.8f;

    /// <summary>Degrees a second.</summary>
    public float TireRotationSpeed;

    /// <summary>Per vehicle, its front wheel.</summary>
    public SceneObject?[] FrontTire = [];

    /// <summary>Per vehicle, its back wheel.</summary>
    public SceneObject?[] BackTire = [];

    public Animator? VehicalAnimator;

    private static SoundManager? Sounds => SoundManager.instance;

    private Animator? DrivenAnimator => Driven?.GetComponent<Animator>();

    public override void Start()
    {
        if (Sounds?.loopSource2 is { } engine)
        {
            // Set before the loop starts, so the engine begins at idle whatever pitch the channel
            // had.
            engine.Pitch = IdlePitch;
        }

        Sounds?.PlayLoop2(Sounds.TruckEngineSound);
        VehicalAnimator.SetDriving(false);
        CurrentVehical = GameManager.Instance.Vehicalselection;
    }

    public void MoveForward()
    {
        StartSequence(PitchGlide.Linear(World, Sounds?.loopSource2, DrivingPitch));
        PressPedal(Race);
        // Halts RotateObject1 wheels, which turn only while this switch is clear.
        GameManager.Instance.TireRotation1 = true;
        VehicalAnimator.SetDriving(true);
        FrontTireRotate = true;
        movefront = true;
    }

    public void PointerUpForward()
    {
        StartSequence(PitchGlide.Linear(World, Sounds?.loopSource2, IdlePitch));
        ReleasePedal(Race);
        GameManager.Instance.TireRotation1 = false;
        VehicalAnimator.SetDriving(false);
        FrontTireRotate = false;
        movefront = false;
    }

    public override void MoveBackward()
    {
        base.MoveBackward();
        // Backing up runs the driven vehicle's own animator, looked up through the current index;
        // releasing the pedal disables it again.
        DrivenAnimator.Enable();
    }

    public override void MovebackworedUp()
    {
        base.MovebackworedUp();
        if (DrivenAnimator is { } animator)
        {
            animator.Enabled = false;
        }
    }

    public override void Update()
    {
        if (Driven?.Transform is not { } vehicle)
        {
            return;
        }

        // With the default multipliers and no pedal held, forward creep is 0.005 units a second
        // and backward 0.002, a net drift of 0.003 to the right.
        TravelForward(vehicle, movefront);
        if (!movebackwerd)
        {
            Sounds?.StopLoop();
        }

        TravelBackward(vehicle);
        var turn = TireRotationSpeed * Time.DeltaTime;
        // These flags name a direction, not a wheel: each turns both wheels, and with both set the
        // turns cancel.
        if (BackTireRotate)
        {
            TurnWheels(turn);
        }

        if (FrontTireRotate)
        {
            TurnWheels(-turn);
        }
    }

    private void TurnWheels(float degrees)
    {
        foreach (var wheels in new[] { FrontTire, BackTire })
        {
            // Checked per array, as their lengths may differ; a missing wheel is skipped.
            if (CurrentVehical >= 0 && CurrentVehical < wheels.Length)
            {
                wheels[CurrentVehical]?.Transform.Rotate(0f, 0f, degrees);
            }
        }
    }
}
