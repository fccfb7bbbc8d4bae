using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// The world's 2D colliders and bodies. Each step moves the bodies, then reports trigger contacts.
/// Layer masks are bit masks of <see cref="SceneObject.Layer"/>.
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = ~0;

    private readonly OrderedMembers<Collider2D> colliders = new();
    private readonly TriggerContacts contacts;
    private int nextOrder;

    internal PhysicsWorld(World world)
    {
        World = world;
        Messenger = new BehaviourMessenger(world);
        contacts = new TriggerContacts(Messenger);
    }

    public World World { get; }

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Every live collider, in the order they were made.</summary>
    public IReadOnlyList<Collider2D> Colliders => colliders.Items;

    internal BehaviourMessenger Messenger { get; }

    /// <summary>
    /// The live collider drawn on top at a world point: of those whose object shows a picture there
    /// (its own sprite or a child's), the one with the highest sorted picture, then the latest made.
    /// Only where no picture covers the point (touch margins, invisible colliders) do the rest count,
    /// by their own sprite's sorting.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        Collider2D? top = null;
        var topKey = (Drawn: false, Key: long.MinValue);
        foreach (var c in colliders.Items)
        {
            if (!Matches(c, layerMask) || !c.OverlapPoint(point))
            {
                continue;
            }

            var key = DrawnKeyAt(c, point);
            if (top is null || key.CompareTo(topKey) > 0 || (key == topKey && c.Order > top.Order))
            {
                (top, topKey) = (c, key);
            }
        }

        return top;
    }

    /// <summary>Every live collider at a world point, the one drawn on top first.</summary>
    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) =>
        [.. colliders.Items.Where(c => Matches(c, layerMask) && c.OverlapPoint(point))
            .OrderByDescending(c => DrawnKeyAt(c, point))
            .ThenByDescending(c => c.Order)];

    /// <summary>
    /// The nearest collider along a ray, the topmost among equally near ones. A zero direction tests
    /// the origin only; a collider holding the origin is hit at distance 0.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var unit = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);
        RaycastHit2D best = default;
        foreach (var c in colliders.Items)
        {
            if (!Matches(c, layerMask) || !c.Shape().TryRaycast(origin, unit, out var d) || d > distance)
            {
                continue;
            }

            if (best.Collider is null || d < best.Distance || (d == best.Distance && IsAbove(c, best.Collider)))
            {
                best = new RaycastHit2D(c, origin + (unit * d), d);
            }
        }

        return best;
    }

    internal void Step()
    {
        // Like the frame's tweens and waits, physics stands still at time scale 0: no motion, no contact reports.
        var dt = World.Clock.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        var bodies = World.All<Body2D>().Items;
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].IsActiveAndEnabled)
            {
                bodies[i].Integrate(dt, Gravity);
            }
        }

        contacts.Step(colliders.Items);
    }

    internal int Add(Collider2D collider)
    {
        colliders.Add(collider);
        return nextOrder++;
    }

    internal void Remove(Collider2D collider) => colliders.Remove(collider);

    private static bool Matches(Collider2D c, int layerMask) => c.IsLive && (layerMask & (1 << c.SceneObject.Layer)) != 0;

    private static bool IsAbove(Collider2D a, Collider2D b)
    {
        var (ka, kb) = (SortingKeyOf(a), SortingKeyOf(b));
        return ka != kb ? ka > kb : a.Order > b.Order;
    }

    private static long SortingKeyOf(Collider2D c) => c.GetComponent<SpriteRenderer>()?.SortingKey ?? long.MinValue;

    /// <summary>Whether the collider's object shows a picture at the point, and the sorting it is compared by.</summary>
    private static (bool Drawn, long Key) DrawnKeyAt(Collider2D c, Vector2 point)
    {
        long? drawn = null;
        foreach (var sprite in c.SceneObject.GetComponentsInChildren<SpriteRenderer>())
        {
            if (sprite.IsActiveAndEnabled && sprite.Sprite is not null && sprite.Color.A > 0f && sprite.Bounds.Contains(point) && (drawn is null || sprite.SortingKey > drawn))
            {
                drawn = sprite.SortingKey;
            }
        }

        return drawn is { } key ? (true, key) : (false, SortingKeyOf(c));
    }
}
