namespace Engine.Core;

/// <summary>Anything attached to a scene object: renderers, colliders, sound sources and behaviours.</summary>
public abstract class Component
{
    private SceneObject? owner;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>True once the component has joined a scene object.</summary>
    public bool IsAttached => owner is not null;

    public World World => SceneObject.World;

    public bool IsDestroyed { get; private set; }

    /// <summary>Component-level switch; a disabled component is ignored by its subsystem.</summary>
    public virtual bool Enabled { get; set; } = true;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => !IsDestroyed && Enabled && SceneObject.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Called once when the component joins its object, before any behaviour hears of it.</summary>
    protected internal virtual void OnAttached()
    {
    }

    /// <summary>Called once when the component or its object is destroyed.</summary>
    protected internal virtual void OnDetached()
    {
    }
}
