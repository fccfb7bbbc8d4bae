using Engine.Core;
using Engine.Rendering;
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

    private SpriteRenderer[]? body;
    private Transform? bodyOf;
    private float? startRear;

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

    /// <summary>
    /// Backward travel while held, else the backward creep. It stops once the vehicle's rear reaches
    /// the left edge of the view, or where the rear stood at the first pedal press if that was further
    /// out: a vehicle backed out of sight is lost to a small child.
    /// </summary>
    protected void TravelBackward(Transform vehicle)
    {
        var step = (movebackwerd ? moveSpeed : IdleCreep) * backwardSpeedMultiplier * Time.DeltaTime;
        vehicle.Translate(-MathF.Min(step, RoomBehind(vehicle)), 0f);
    }

    /// <summary>How far the vehicle's shown pictures are from the left edge of the view; none once past it.</summary>
    private float RoomBehind(Transform vehicle)
    {
        if (World.MainCamera is not { } camera)
        {
            return float.PositiveInfinity;
        }

        if (body is null || bodyOf != vehicle)
        {
            bodyOf = vehicle;
            startRear = null;
            body = [.. vehicle.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)];
        }

        var rear = float.PositiveInfinity;
        foreach (var picture in body)
        {
            if (picture.IsActiveAndEnabled && Carries(vehicle, picture.Transform))
            {
                rear = MathF.Min(rear, picture.Bounds.X);
            }
        }

        if (float.IsPositiveInfinity(rear))
        {
            return rear;
        }

        if (startRear is null && (movefront || movebackwerd))
        {
            startRear = rear;
        }

        var limit = MathF.Min(camera.Transform.Position.X - camera.HalfWidth, startRear ?? float.PositiveInfinity);
        return MathF.Max(0f, rear - limit);
    }

    /// <summary>Whether the picture still rides on the vehicle (a towed car may be let go).</summary>
    private static bool Carries(Transform vehicle, Transform? picture)
    {
        for (; picture is not null; picture = picture.Parent)
        {
            if (picture == vehicle)
            {
                return true;
            }
        }

        return false;
    }
}
