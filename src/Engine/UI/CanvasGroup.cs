using Engine.Core;

namespace Engine.UI;

/// <summary>Fades, disables or lets clicks through a whole UI subtree; nested groups combine.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, the controls below it do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the elements below it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of the groups on and above an object.</summary>
    public static float AlphaAt(SceneObject o)
    {
        var alpha = 1f;
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            foreach (var g in t.SceneObject.GetComponents<CanvasGroup>())
            {
                if (g.IsActiveAndEnabled)
                {
                    alpha *= g.Alpha;
                }
            }
        }

        return alpha;
    }

    public static bool InteractableAt(SceneObject o) => AllGroupsAt(o, static g => g.Interactable);

    public static bool BlocksRaycastsAt(SceneObject o) => AllGroupsAt(o, static g => g.BlocksRaycasts);

    private static bool AllGroupsAt(SceneObject o, Func<CanvasGroup, bool> test)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            foreach (var g in t.SceneObject.GetComponents<CanvasGroup>())
            {
                if (g.IsActiveAndEnabled && !test(g))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
