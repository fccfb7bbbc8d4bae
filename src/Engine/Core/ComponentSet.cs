namespace Engine.Core;

/// <summary>Every live component of one type in the world, in the order they were added.</summary>
public sealed class ComponentSet<T> : IComponentSet where T : class
{
    private readonly List<T> items = [];
    private readonly HashSet<Component> members = [];

    public int Count => items.Count;

    public IReadOnlyList<T> Items => items;

    /// <summary>A copy that stays valid while components are added or removed.</summary>
    public T[] Snapshot() => [.. items];

    bool IComponentSet.Accepts(Component component) => component is T;

    void IComponentSet.Add(Component component)
    {
        if (members.Add(component))
        {
            items.Add((T)(object)component);
        }
    }

    void IComponentSet.Remove(Component component)
    {
        if (members.Remove(component))
        {
            items.Remove((T)(object)component);
        }
    }
}
