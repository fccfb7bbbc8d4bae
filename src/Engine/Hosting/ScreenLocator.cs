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

    /// <summary>Whether the point a script would press on the object lies inside the logical screen.</summary>
    public static bool IsOnScreen(World world, SceneObject o) => new Rect(0f, 0f, Screen.Width, Screen.Height).Contains(Of(world, o));

    /// <summary>
    /// The screen box a script rubs over: a UI element's rectangle; for a world object, its collider's
    /// box, else its renderer's, through the main camera; kept inside the screen.
    /// </summary>
    public static Rect AreaOf(World world, SceneObject o)
    {
        Rect box;
        if (o.GetComponent<UIRect>() is { } rect)
        {
            box = rect.ScreenRect;
        }
        else
        {
            var bounds = o.GetComponent<Collider2D>() is { } collider ? Rect.FromMinMax(collider.Bounds.Min, collider.Bounds.Max)
                : o.GetComponent<Renderer>() is { } renderer ? renderer.Bounds
                : new Rect(o.Position2D.X, o.Position2D.Y, 0f, 0f);
            box = world.MainCamera is { } camera
                ? Rect.FromMinMax(ToScreen(camera, bounds.Min), ToScreen(camera, bounds.Max))
                : bounds;
        }

        var min = Vector2.Clamp(box.Min, Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
        var max = Vector2.Clamp(box.Max, Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
        return Rect.FromMinMax(min, max);
    }

    private static Vector2 ToScreen(Camera camera, Vector2 world)
    {
        var screen = camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(screen.X, screen.Y);
    }
}
