using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Moves its object by velocity each physics step. There is no solid collision response: bodies pass
/// through each other, and only trigger contacts are reported.
/// </summary>
public sealed class Body2D : Component
{
    public BodyType BodyType { get; set; } = BodyType.Dynamic;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    public float GravityScale { get; set; } = 1f;

    public BodyConstraints Constraints { get; set; }

    public Vector2 Position => SceneObject.Position2D;

    // A mask test rather than Enum.HasFlag, which boxes in code the JIT has not optimised yet.
    private bool Frozen(BodyConstraints axes) => (Constraints & axes) == axes;

    internal void Integrate(float dt, Vector2 gravity)
    {
        if (BodyType == BodyType.Static || dt <= 0f)
        {
            return;
        }

        var v = Velocity;
        if (BodyType == BodyType.Dynamic)
        {
            v += gravity * (GravityScale * dt);
        }

        // A frozen axis also loses its speed, so releasing the constraint later starts from rest.
        if (Frozen(BodyConstraints.FreezePositionX))
        {
            v.X = 0f;
        }

        if (Frozen(BodyConstraints.FreezePositionY))
        {
            v.Y = 0f;
        }

        Velocity = v;
        if (v != Vector2.Zero)
        {
            Transform.Position += new Vector3(v * dt, 0f);
        }

        if (Frozen(BodyConstraints.FreezeRotation))
        {
            AngularVelocity = 0f;
        }
        else if (AngularVelocity != 0f)
        {
            Transform.Rotate(0f, 0f, AngularVelocity * dt);
        }
    }
}
