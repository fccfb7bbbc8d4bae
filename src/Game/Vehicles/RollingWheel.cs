using Engine.Core;

namespace Game.Vehicles;

/// <summary>
/// A wheel that rolls along the road as far as it is carried: pulled right it turns clockwise, and
/// while whatever carries it stands, it stands too. For a towed vehicle, whose wheels no engine drives.
/// </summary>
public sealed class RollingWheel : Behaviour
{
    /// <summary>The wheel's radius in world units.</summary>
    public float Radius = 0.25f;

    private float lastX;

    public override void Start() => lastX = Transform.Position.X;

    public override void Update()
    {
        var x = Transform.Position.X;
        var travelled = x - lastX;
        lastX = x;
        if (Radius > 0f && travelled != 0f)
        {
            Transform.Rotate(0f, 0f, -travelled / Radius * (180f / MathF.PI));
        }
    }
}
