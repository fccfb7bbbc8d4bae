using System.Numerics;
using Engine.Core;

namespace Game.Tools;

/// <summary>The primary pointer as a world point, the way the draggable tools read it.</summary>
public static class ToolPointer
{
    /// <summary>The pointer's screen position turned into a world point at a depth; null without a camera.</summary>
    public static Vector3? WorldPoint(World world, float depth)
    {
        if (world.MainCamera is not { } camera)
        {
            return null;
        }

        var screen = world.Input.MousePosition;
        return camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, depth));
    }

    /// <summary>Where an object shows on the screen, its z the distance in front of the camera.</summary>
    public static Vector3? ScreenPointOf(World world, Transform transform) =>
        world.MainCamera?.WorldToScreenPoint(transform.Position);
}
