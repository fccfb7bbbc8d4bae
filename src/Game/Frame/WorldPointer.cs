using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Frame;

/// <summary>The primary pointer in the world plane, for the behaviours that poll it every frame.</summary>
public static class WorldPointer
{
    /// <summary>The pointer's world point (z 0) through the main camera; null without a camera.</summary>
    public static Vector2? Point(World world) =>
        world.MainCamera is { } camera ? camera.ScreenToWorldPoint(world.Input.MousePosition) : null;

    /// <summary>The pointer went down this frame on the collider's object, drawn on top of whatever else lies there.</summary>
    public static bool PressedIn(World world, Collider2D? collider) =>
        collider is not null && world.Input.PressWentDownOn(collider.SceneObject);
}
