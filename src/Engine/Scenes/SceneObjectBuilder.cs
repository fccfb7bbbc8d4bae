/*
 * Lets a scene be written as chained extension calls that change an object in place and hand the
 * same object back. AddChild is the exception: it returns the new child, so calls chained after it
 * act on the child and not the parent. Placement calls write local transform values, which are
 * relative to the parent.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Scenes;

/// <summary>Fluent helpers for scene builders: each returns the object so calls chain.</summary>
public static class SceneObjectBuilder
{
    /// <summary>Creates a child of this object in the same scene.</summary>
    public static SceneObject AddChild(this SceneObject parent, string name)
    {
        var child = parent.World.CreateObject(name, parent.Scene);
        child.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        return child;
    }

    /// <summary>
    /// Leaving z out writes 0; it does not keep the earlier depth.
    /// </summary>
    public static SceneObject At(this SceneObject o, float x, float y, float z = 0f)
    {
        o.Transform.LocalPosition = new Vector3(x, y, z);
        return o;
    }

    public static SceneObject At(this SceneObject o, Vector3 localPosition)
    {
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    public static SceneObject Rotated(this SceneObject o, float degrees)
    {
        // Replaces all three angles, so turns do not add up: Rotated(30) then Rotated(45) leaves
        // 45.
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        return o;
    }

    public static SceneObject Scaled(this SceneObject o, float scale) => o.Scaled(scale, scale);

    public static SceneObject Scaled(this SceneObject o, float x, float y)
    {
        // Z scale is set to 1 each time, so Scaled(2) gives (2, 2, 1).
        o.Transform.LocalScale = new Vector3(x, y, 1f);
        return o;
    }

    public static SceneObject Tagged(this SceneObject o, string tag)
    {
        o.Tag = tag;
        return o;
    }

    public static SceneObject OnLayer(this SceneObject o, int layer)
    {
        o.Layer = layer;
        return o;
    }

    public static SceneObject Inactive(this SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    public static SceneObject Under(this SceneObject o, SceneObject parent)
    {
        // The world position is not kept, so the object may jump when its parent changes.
        o.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        return o;
    }

    /// <summary>Adds a component and lets the builder fill its fields.</summary>
    public static SceneObject With<T>(this SceneObject o, Action<T>? configure = null) where T : Component, new() =>
        o.With(out T _, configure);

    public static SceneObject With<T>(this SceneObject o, out T component, Action<T>? configure = null) where T : Component, new()
    {
        // The component is attached before configure runs, so whatever AddComponent does sees the
        // fields as the constructor left them.
        component = o.AddComponent<T>();
        configure?.Invoke(component);
        return o;
    }
}
