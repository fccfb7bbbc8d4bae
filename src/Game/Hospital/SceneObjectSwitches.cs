using Engine.Core;

namespace Game.Hospital;

/// <summary>Showing and hiding scene objects that a scene may have left unset.</summary>
public static class SceneObjectSwitches
{
    public static void Show(this SceneObject? o) => o?.SetActive(true);

    public static void Hide(this SceneObject? o) => o?.SetActive(false);

    /// <summary>The first child of an object, when it has one.</summary>
    public static SceneObject? FirstChild(this SceneObject? o) => o is { Transform.ChildCount: > 0 } ? o.Transform.GetChild(0).SceneObject : null;

    /// <summary>A child by index, when there is one.</summary>
    public static SceneObject? ChildAt(this SceneObject? o, int index) =>
        o is not null && index >= 0 && index < o.Transform.ChildCount ? o.Transform.GetChild(index).SceneObject : null;

    /// <summary>An element of a list, when the index is inside it.</summary>
    public static T? ElementOrNothing<T>(this IReadOnlyList<T?> list, int index) where T : class =>
        index >= 0 && index < list.Count ? list[index] : null;
}
