using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Hospital;

/// <summary>
/// Keeps a UI element over a point of a world object, so an instrument's numbers and bar travel with
/// the instrument when its set slides in or away. The element sits directly on its canvas.
/// </summary>
public sealed class FollowWorldObject : Behaviour
{
    public SceneObject? Target;

    /// <summary>The point followed, in world units from the target's position.</summary>
    public Vector2 Offset;

    public override void Start() => Follow();

    public override void Update() => Follow();

    private void Follow()
    {
        if (Target is null || World.MainCamera is not { } camera)
        {
            return;
        }

        var world = Target.Transform.Position + new Vector3(Offset, 0f);
        var screen = camera.WorldToScreenPoint(world);
        var local = new Vector2(screen.X, screen.Y) - Screen.Center;
        Transform.LocalPosition = new Vector3(local, Transform.LocalPosition.Z);
    }
}
