namespace Engine.Core;

/// <summary>
/// Sorts a list in place by a key, keeping equal keys in their order, without allocating: an
/// insertion sort, linear on lists that are already nearly in order, as draw orders are frame to frame.
/// </summary>
public static class StableOrder
{
    public static void Sort<T, TKey>(List<T> list, Func<T, TKey> key) where TKey : IComparable<TKey>
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(key);
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var itemKey = key(item);
            var j = i - 1;
            while (j >= 0 && key(list[j]).CompareTo(itemKey) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }
}
