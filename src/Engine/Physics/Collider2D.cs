using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A 2D shape on a scene object. Enabled colliders on active objects take part in trigger contacts,
/// point casts and pointer presses.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>A trigger reports contacts with any collider it overlaps; two plain colliders report nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The world-space box around the shape.</summary>
    public Bounds2D Bounds => Shape().Bounds;

    /// <summary>The body that moves this collider: its own object's, else the nearest parent's.</summary>
    public Body2D? AttachedBody => SceneObject.GetComponentInParent<Body2D>();

    /// <summary>Order of creation; later colliders lie on top when sorting ties.</summary>
    internal int Order { get; private set; }

    internal bool IsLive => IsActiveAndEnabled;

    public bool OverlapPoint(Vector2 point) => Shape().Contains(point);

    internal abstract ColliderShape Shape();

    /// <summary>World centre, lossy scale and z rotation of the shape.</summary>
    private protected (Vector2 Center, Vector2 Scale, float Degrees) Placement()
    {
        var t = Transform;
        var center = t.TransformPoint(new Vector3(Offset, 0f));
        var scale = t.LossyScale;
        return (new Vector2(center.X, center.Y), new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)), t.EulerAngles.Z);
    }

    protected internal override void OnAttached() => Order = World.Physics.Add(this);

    protected internal override void OnDetached() => World.Physics.Remove(this);
}
