using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>Where a scene object shows on the logical screen, so scripts can point at it by name.</summary>
public static class ScreenLocator
{
    /// <summary>
    /// The centre of a UI element's rectangle; for a world object, the centre of its collider (what
    /// the pointer hits), else of its renderer, else its position, through the main camera.
    /// </summary>
    public static Vector2 Of(World world, SceneObject o)
    {
        if (o.GetComponent<UIRect>() is { } rect)
        {
            return rect.ScreenCenter;
        }

        var at = o.GetComponent<Collider2D>() is { } collider ? collider.Bounds.Center
            : o.GetComponent<Renderer>() is { } renderer ? renderer.Bounds.Center
            : o.Position2D;
        if (world.MainCamera is not { } camera)
        {
            return at;
        }

        var screen = camera.WorldToScreenPoint(new Vector3(at, 0f));
        return new Vector2(screen.X, screen.Y);
    }
}
