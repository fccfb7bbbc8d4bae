using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Frame;

namespace Game.Workshop;

/// <summary>What the slot drags share: the pointer's casts onto their own collider and onto the slot of their name, and the fit into it.</summary>
public static class SlotParts
{
    /// <summary>The pointer's world point, z 0; the origin without a camera.</summary>
    public static Vector3 Pointer(World world) => WorldPointer.Point(world) is { } p ? new Vector3(p, 0f) : Vector3.Zero;

    /// <summary>Whether this frame's press went to the object (drawn on top there) and the object is on the layers.</summary>
    public static bool PressesOwn(SceneObject o, int layerMask) => (layerMask & (1 << o.Layer)) != 0 && o.World.Input.PressWentDownOn(o);

    /// <summary>The slot under the pointer on the layers when it has exactly the object's name; otherwise null.</summary>
    public static SceneObject? SameNamedSlot(SceneObject o, int layerMask) =>
        Top(o.World, layerMask)?.SceneObject is { } slot && slot.Name == o.Name ? slot : null;

    /// <summary>
    /// A part settles in its slot: sparks at the slot, a short shake, both colliders off and the part
    /// back on the placed layer. What counts it and what follows is the caller's.
    /// </summary>
    public static void Fit(SceneObject part, SceneObject slot, SceneHandler? controller)
    {
        if (controller?.FiXingpaartical is { } sparks)
        {
            sparks.Transform.Position = slot.Transform.Position;
            sparks.Play();
        }

        controller?.ShakeCamera(0.1f, 0.1f);
        SetCollider(slot, false);
        SetCollider(part, false);
        SetLayer(part, PartDrag.PlacedLayer);
    }

    public static void SetLayer(SceneObject o, string layer)
    {
        if (o.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.SortingLayerName = layer;
        }
    }

    public static void SetCollider(SceneObject o, bool enabled)
    {
        if (o.GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = enabled;
        }
    }

    private static Collider2D? Top(World world, int layerMask)
    {
        var p = Pointer(world);
        return world.Physics.Raycast(new Vector2(p.X, p.Y), Vector2.Zero, float.PositiveInfinity, layerMask).Collider;
    }
}
