using System.Numerics;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>An entity of a loaded scene: a name, tag, layer, transform, active flag and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(World world, Scene? scene, string name)
    {
        World = world;
        Scene = scene;
        Name = name;
        // The constructor does not list the object as a root; World.CreateObject does that through
        // RootsChanged.
        Transform = new Transform(this);
    }

    public World World { get; }

    /// <summary>The scene the object belongs to; null once it is kept across loads.</summary>
    public Scene? Scene { get; internal set; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Set on a root object whose behaviours go on while the app is paused (what the platform draws
    /// over the app, such as a full-screen advert); the game's own objects stand still.
    /// </summary>
    public bool RunsWhilePaused { get; set; }

    /// <summary>Whether this object's root runs while the app is paused.</summary>
    public bool IsPauseExempt
    {
        get
        {
            var o = this;
            while (o.Transform.Parent is { } parent)
            {
                o = parent.SceneObject;
            }

            return o.RunsWhilePaused;
        }
    }

    /// <summary>
    /// Recurses upwards: an object whose own flag is true still yields false when its grandparent
    /// is switched off.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    internal int RootIndex => World.RootIndexOf(this);

    /// <summary>Activates or deactivates the object; behaviours below it hear enabled or disabled.</summary>
    public void SetActive(bool active)
    {
        if (active == activeSelf || IsDestroyed)
        {
            return;
        }

        // Must be read before the flag changes, because Lifecycle compares it with the new value
        // to detect a real transition.
        var was = ActiveInHierarchy;
        activeSelf = active;
        World.Lifecycle.ActiveChanged(this, was);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        // Attaching comes first because SceneObject throws until then. ComponentAdded comes last
        // because it may run Awake at once, and that Awake can already find the component on its
        // object.
        component.Attach(this);
        components.Add(component);
        component.OnAttached();
        World.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public T GetRequiredComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public ComponentsOf<T> GetComponents<T>() where T : class => new(components);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Components of this object and its descendants, depth first in child order.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        // Ends the whole branch, since descendants of an inactive object are inactive too.
        if (!includeInactive && !ActiveInHierarchy)
        {
            yield break;
        }

        foreach (var c in GetComponents<T>())
        {
            yield return c;
        }

        // Copied because the caller runs between yields and may reparent children.
        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var c in child.SceneObject.GetComponentsInChildren<T>(includeInactive))
            {
                yield return c;
            }
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search begins with this object itself and also considers inactive ones.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This object and every descendant, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var o in child.SceneObject.SelfAndDescendants())
            {
                yield return o;
            }
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => $"{Name} ({(ActiveInHierarchy ? "active" : "inactive")})";

    internal void RemoveComponent(Component component)
    {
        // Found by reference: the list's own search makes the type's default comparer the first time.
        for (var i = 0; i < components.Count; i++)
        {
            if (ReferenceEquals(components[i], component))
            {
                components.RemoveAt(i);
                return;
            }
        }
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void OnParentChanged(bool wasActive)
    {
        // Root lists and the scene of the whole subtree are updated first, so behaviours woken or
        // put to sleep below see the new placement.
        World.RootsChanged(this);
        if (wasActive != ActiveInHierarchy)
        {
            World.Lifecycle.ActiveChanged(this, wasActive);
        }
    }

    /// <summary>Shortcut for the world position in the plane.</summary>
    public Vector2 Position2D => new(Transform.Position.X, Transform.Position.Y);
}
