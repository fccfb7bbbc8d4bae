namespace Engine.Core;

/// <summary>
/// A list in the order things were added that also answers "is it in?" at once, and whose removals
/// are swept out together the next time the list is read: removing n of N is O(N + n), not O(N * n).
/// </summary>
internal sealed class OrderedMembers<T> where T : class
{
    private readonly List<T> items = [];
    private readonly HashSet<T> members = new(ReferenceEqualityComparer.Instance);
    private readonly Predicate<T> gone;
    private bool removed;

    public OrderedMembers() => gone = item => !members.Contains(item);

    public int Count => members.Count;

    /// <summary>The members in order; the list is the same object every time.</summary>
    public List<T> Items
    {
        get
        {
            if (removed)
            {
                items.RemoveAll(gone);
                removed = false;
            }

            return items;
        }
    }

    public bool Contains(T item) => members.Contains(item);

    public bool Add(T item)
    {
        if (members.Contains(item))
        {
            return false;
        }

        // Swept first: a member taken out and back in would otherwise stand in the list twice.
        var list = Items;
        members.Add(item);
        list.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!members.Remove(item))
        {
            return false;
        }

        removed = true;
        return true;
    }
}
