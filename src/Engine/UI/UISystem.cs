using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The UI's frame work: dispatches the primary pointer to UI handlers each frame (right after the
/// pointer-on-collider events), animates controls and scroll views in real time, so they work while
/// the game is paused, and answers whether a point lies on UI. Canvases draw in sort order (creation
/// order on ties) after the world; within one, parents draw before children and earlier siblings
/// before later ones, and hit testing takes the topmost.
/// </summary>
public sealed class UISystem : IUIHitTester
{
    private readonly World world;
    private readonly PointerDispatcher pointer;
    private readonly List<Canvas> canvases = [];
    private readonly List<UIRect> drawOrder = [];

    internal UISystem(World world)
    {
        this.world = world;
        pointer = new PointerDispatcher(this);
        world.Input.UIHitTester = this;
    }

    public World World => world;

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Where labels look up their text as they are drawn; by default the text stays as written.</summary>
    public ITextCatalogue Texts { get; set; } = SourceTextCatalogue.Instance;

    /// <summary>The control pressed last; a press on no control clears it.</summary>
    public SceneObject? SelectedObject { get; set; }

    /// <summary>The pointer while pressed on the UI; null otherwise.</summary>
    public PointerEventData? CurrentPointer => pointer.Current;

    public bool IsOverUI(Vector2 screen) => Raycast(screen) is not null;

    /// <summary>Active canvases, back to front. The list is reused: it holds until the next call.</summary>
    public IReadOnlyList<Canvas> Canvases()
    {
        canvases.Clear();
        foreach (var canvas in world.All<Canvas>().Items)
        {
            if (canvas.IsActiveAndEnabled)
            {
                canvases.Add(canvas);
            }
        }

        StableOrder.Sort(canvases, static c => c.SortOrder);
        return canvases;
    }

    /// <summary>Every active UI element, back to front, canvas by canvas. The list is reused: it holds until the next call.</summary>
    public IReadOnlyList<UIRect> DrawOrder()
    {
        drawOrder.Clear();
        var list = Canvases();
        for (var i = 0; i < list.Count; i++)
        {
            Collect(list[i].SceneObject, list[i].SceneObject, drawOrder);
        }

        return drawOrder;
    }

    /// <summary>The topmost element under a screen point with an enabled raycast-target graphic, or null.</summary>
    public UIRect? Raycast(Vector2 screen)
    {
        var order = DrawOrder();
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var rect = order[i];
            if (CatchesPointer(rect.SceneObject) && rect.Contains(screen) && InsideMasks(rect.SceneObject, screen)
                && CanvasGroup.BlocksRaycastsAt(rect.SceneObject))
            {
                return rect;
            }
        }

        return null;
    }

    internal void DispatchPointer()
    {
        pointer.Dispatch(world.Input);
        Animate(world.Clock.UnscaledDeltaTime);
    }

    /// <summary>As <see cref="Guard(string, Action)"/>, with the call's arguments passed in rather than captured.</summary>
    internal void Guard<TTarget, TArg>(string what, TTarget target, TArg arg, Action<TTarget, TArg> call)
    {
        if (world.Options.ThrowBehaviourExceptions)
        {
            call(target, arg);
            return;
        }

        try
        {
            call(target, arg);
        }
        catch (Exception e)
        {
            world.CountException();
            world.Log.Error($"UI {what}: {e}");
        }
    }

    /// <summary>Runs a call into game code: an exception is logged and counted, as behaviour exceptions are.</summary>
    internal void Guard(string what, Action call)
    {
        if (world.Options.ThrowBehaviourExceptions)
        {
            call();
            return;
        }

        try
        {
            call();
        }
        catch (Exception e)
        {
            world.CountException();
            world.Log.Error($"UI {what}: {e}");
        }
    }

    private void Animate(float dt)
    {
        foreach (var view in world.All<ScrollView>().Snapshot())
        {
            if (view.IsActiveAndEnabled)
            {
                Guard("scroll view", view, dt, static (v, t) => v.Tick(t));
            }
            else
            {
                view.Release();
            }
        }

        foreach (var control in world.All<Selectable>().Snapshot())
        {
            if (control.IsActiveAndEnabled)
            {
                control.Tick(dt);
            }
            else
            {
                control.Release();
            }
        }
    }

    private static void Collect(SceneObject canvasObject, SceneObject o, List<UIRect> into)
    {
        if (!o.ActiveSelf || (o != canvasObject && o.GetComponent<Canvas>() is not null))
        {
            return;
        }

        if (o.GetComponent<UIRect>() is { IsActiveAndEnabled: true } rect)
        {
            into.Add(rect);
        }

        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(canvasObject, children[i].SceneObject, into);
        }
    }

    private static bool CatchesPointer(SceneObject o)
    {
        foreach (var g in o.GetComponents<Graphic>())
        {
            if (g.RaycastTarget && g.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static bool InsideMasks(SceneObject o, Vector2 screen)
    {
        for (var t = o.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true }
                && t.SceneObject.GetComponent<UIRect>() is { } clip && !clip.Contains(screen))
            {
                return false;
            }
        }

        return true;
    }
}
