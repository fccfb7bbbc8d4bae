using Engine.Core;
using Engine.Tweens;

namespace Game.Vehicles;

/// <summary>
/// What the pedal drivers of the road and train drives, the field work and the free drive share:
/// the travel speeds, the driven vehicle, the two pedals that shrink while held and the backward warning.
/// </summary>
public abstract class PedalDriver : Behaviour
{
    /// <summary>The share of a multiplier a vehicle creeps by when its pedal is not held.</summary>
    protected const float IdleCreep = 0.01f;

    private const float HeldScale = 0.7f;
    private const float ReleasedScale = 0.8f;
    private const float PedalSeconds = 0.2f;

    public float moveSpeed = 5f;
    public float backwardSpeedMultiplier = 0.2f;
    public float FrontSpedMultiplay = 0.5f;
    public SceneObject?[] Player = [];
    public int CurrentVehical;

    /// <summary>The forward pedal.</summary>
    public SceneObject? Race;

    /// <summary>The backward pedal.</summary>
    public SceneObject? Break;

    /// <summary>Shown while backward is held.</summary>
    public SceneObject? WrongWay;

    public bool movefront;
    public bool movebackwerd;
    public bool FrontTireRotate;
    public bool BackTireRotate;

    /// <summary>The vehicle at <see cref="CurrentVehical"/>, when there is one.</summary>
    protected SceneObject? Driven => CurrentVehical >= 0 && CurrentVehical < Player.Length ? Player[CurrentVehical] : null;

    public virtual void MoveBackward()
    {
        PressPedal(Break);
        WrongWay?.SetActive(true);
        movebackwerd = true;
        BackTireRotate = true;
    }

    public virtual void MovebackworedUp()
    {
        WrongWay?.SetActive(false);
        ReleasePedal(Break);
        movebackwerd = false;
        BackTireRotate = false;
    }

    protected static void PressPedal(SceneObject? pedal) => pedal?.Transform.ScaleTo(HeldScale, PedalSeconds);

    protected static void ReleasePedal(SceneObject? pedal) => pedal?.Transform.ScaleTo(ReleasedScale, PedalSeconds);

    /// <summary>Forward travel while held, else the forward creep.</summary>
    protected void TravelForward(Transform vehicle, bool driving) =>
        vehicle.Translate((driving ? moveSpeed : IdleCreep) * FrontSpedMultiplay * Time.DeltaTime, 0f);

    /// <summary>Backward travel while held, else the backward creep.</summary>
    protected void TravelBackward(Transform vehicle) =>
        vehicle.Translate(-(movebackwerd ? moveSpeed : IdleCreep) * backwardSpeedMultiplier * Time.DeltaTime, 0f);
}
