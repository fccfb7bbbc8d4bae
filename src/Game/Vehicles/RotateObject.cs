using Engine.Core;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>A wheel that turns while <see cref="GameManager.TireRotation"/> is set, the way its flags say.</summary>
public sealed class RotateObject : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 10f;

    /// <summary>Turn as when driving forward (clockwise).</summary>
    public bool Front;

    /// <summary>Turn as when backing up (anticlockwise); with <see cref="Front"/> too the two cancel out.</summary>
    public bool Back;

    /// <summary>The wheel switch every wheel sets on its first frame.</summary>
    public bool IsItRotationOf;

    /// <summary>Turns the wheel switch on once, on the next frame.</summary>
    public bool IsUrgent;

    public override void Start() => GameManager.Instance.TireRotation = IsItRotationOf;

    public override void Update()
    {
        if (IsUrgent)
        {
            GameManager.Instance.TireRotation = true;
            IsUrgent = false;
        }

        if (GameManager.Instance.TireRotation)
        {
            WheelTurn.Apply(Transform, Front, Back, rotationSpeed * Time.DeltaTime);
        }
    }
}
