namespace Engine.Core;

/// <summary>Every live component of one type in the world, in the order they were added.</summary>
public sealed class ComponentSet<T> : IComponentSet where T : class
{
    private readonly OrderedMembers<T> members = new();
    private T[]? snapshot;

    public int Count => members.Count;

    public ListView<T> Items => new(members.Items);

    /// <summary>
    /// A copy that stays valid while components are added or removed: made again only after the set
    /// changed, so a frame that adds and removes nothing allocates nothing. Callers must not write to it.
    /// </summary>
    public T[] Snapshot() => snapshot ??= [.. members.Items];

    bool IComponentSet.Accepts(Component component) => component is T;

    void IComponentSet.Add(Component component)
    {
        if (members.Add((T)(object)component))
        {
            snapshot = null;
        }
    }

    void IComponentSet.Remove(Component component)
    {
        if (component is T item && members.Remove(item))
        {
            snapshot = null;
        }
    }
}
