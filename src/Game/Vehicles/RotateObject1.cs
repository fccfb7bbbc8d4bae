using Engine.Core;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>A wheel on the inverse switch: it turns while <see cref="GameManager.TireRotation1"/> is clear.</summary>
public sealed class RotateObject1 : Behaviour
{
    public float rotationSpeed = 10f;
    public bool Front;
    public bool Back;

    public override void Start() => GameManager.Instance.TireRotation1 = false;

    public override void Update()
    {
        if (!GameManager.Instance.TireRotation1)
        {
            WheelTurn.Apply(Transform, Front, Back, rotationSpeed * Time.DeltaTime);
        }
    }
}
