namespace Game.Frame;

/// <summary>Per-vehicle lists filled in the scenes may be short or hold gaps: read them without throwing.</summary>
public static class ListElement
{
    public static T? At<T>(this IReadOnlyList<T?>? list, int index) where T : class =>
        list is not null && index >= 0 && index < list.Count ? list[index] : null;

    public static int? At(this IReadOnlyList<int>? list, int index) =>
        list is not null && index >= 0 && index < list.Count ? list[index] : null;
}
