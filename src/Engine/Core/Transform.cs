/*
 * Places scene objects in a tree and converts points between each object's space and the world.
 * Only local values are stored; world position, angles and scale are worked out on each read by
 * walking up the parents, so moving a parent moves its whole subtree with no update pass.
 * TransformPoint and InverseTransformPoint are mirror images, and the Position getter and setter
 * rest on them. Each link is held twice, in Parent and in the parent's child list, so SetParent
 * and DetachFromParent change both together.
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. The game is 2D: only the
/// z rotation turns things on screen, but all three euler angles are kept as set.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public ListView<Transform> Children => new(children);

    public int ChildCount => children.Count;

    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalEulerAngles { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public string Name => SceneObject.Name;

    public Vector3 Position
    {
        // LocalPosition is a point in the parent's space, so it is the parent's transform that
        // applies, not this object's own scale or rotation.
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World euler angles: the parents' angles added up.</summary>
    public Vector3 EulerAngles
    {
        get => Parent is null ? LocalEulerAngles : Parent.EulerAngles + LocalEulerAngles;
        set => LocalEulerAngles = Parent is null ? value : value - Parent.EulerAngles;
    }

    /// <summary>The scale in world space, assuming no skew.</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    public Transform GetChild(int index) => children[index];

    /// <summary>Reparents, keeping the world position unless <paramref name="keepWorldPosition"/> is false.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // Walking up from the new parent also catches an object parented to itself. A loop in the
        // tree would make the recursive world getters run without end.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");
            }
        }

        // World values must be read before the links change, since the getters go through Parent.
        // The setters below then solve for new local values under the new parent. LocalScale is
        // left alone, so the world scale may change.
        var world = Position;
        var worldAngles = EulerAngles;
        var wasActive = SceneObject.ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPosition)
        {
            Position = world;
            EulerAngles = worldAngles;
        }

        // Told last, once both links and the local values are settled, with the active state from
        // before the move.
        SceneObject.OnParentChanged(wasActive);
    }

    /// <summary>Moves in the object's own space: the offset is turned by its world z rotation.</summary>
    public void Translate(Vector3 offset) => Position += Rotate(offset, EulerAngles.Z);

    public void Translate(float x, float y, float z = 0f) => Translate(new Vector3(x, y, z));

    public void Rotate(Vector3 eulerDelta) => LocalEulerAngles += eulerDelta;

    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    public Vector3 TransformPoint(Vector3 local)
    {
        // Scale, then turn, then shift. With scale 2, z angle 90 and position (10, 0), the point
        // (1, 0) becomes (2, 0), then (0, 2), then (10, 2).
        var scaled = local * LocalScale;
        var world = Rotate(scaled, LocalEulerAngles.Z) + LocalPosition;
        return Parent is null ? world : Parent.TransformPoint(world);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes TransformPoint in reverse order, outermost parent first: (10, 2) in the example
        // there goes back to (0, 2), (2, 0) and (1, 0).
        var inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        var unrotated = Rotate(inParent - LocalPosition, -LocalEulerAngles.Z);
        return new Vector3(
            SafeDivide(unrotated.X, LocalScale.X),
            SafeDivide(unrotated.Y, LocalScale.Y),
            SafeDivide(unrotated.Z, LocalScale.Z));
    }

    /// <summary>Finds a direct child by name, or a descendant by a slash-separated path.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Transform? current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            // Each path part searches only the direct children of the last match; among equal
            // names the earliest child wins.
            current = current.Child(path.AsSpan()[range]);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? SceneObject.RootIndex;

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private static Vector3 Rotate(Vector3 v, float degrees)
    {
        if (degrees == 0f)
        {
            // Skips the trigonometry and returns the vector exactly as given.
            return v;
        }

        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector3((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos), v.Z);
    }

    /// <summary>
    /// An axis scaled to zero cannot be inverted; giving 0 keeps infinities and NaN out of
    /// positions.
    /// </summary>
    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;

    private Transform? Child(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }
}
