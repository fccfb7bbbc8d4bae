using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>
/// Enlarges the item that sits right at the centre of a scroll view and keeps the others at their
/// normal size. An item is enlarged when it arrives, not again while it stays the last one enlarged.
/// </summary>
public sealed class ScrollViewCenterScaler : Behaviour
{
    public ScrollView? scrollView;
    public UIRect? content;
    public float scaleFactor = 1.5f;
    public float normalScale = 1f;
    public float centerThreshold = 0.01f;
    public List<UIRect> items = [];
    public UIRect? viewport;
    public UIRect? lastCenteredItem;

    public override void Start()
    {
        viewport = scrollView?.Viewport;
        items = content is null ? [] : [.. content.SceneObject.GetComponentsInChildren<UIRect>(includeInactive: true)];
    }

    public override void Update()
    {
        if (viewport is null)
        {
            return;
        }

        var found = FindCentred(viewport);
        if (found is not null && found != lastCenteredItem)
        {
            found.Transform.LocalScale = new Vector3(scaleFactor);
            World.Log.Info("hello");
            lastCenteredItem = found;
        }

        foreach (var item in items)
        {
            if (item != content && item != found && !item.IsDestroyed)
            {
                item.Transform.LocalScale = new Vector3(normalScale);
            }
        }
    }

    private UIRect? FindCentred(UIRect view)
    {
        var centreX = view.Transform.Position.X;
        var best = centerThreshold * view.Width;
        UIRect? found = null;
        foreach (var item in items)
        {
            if (item == content || item.IsDestroyed)
            {
                continue;
            }

            var d = MathF.Abs(item.Transform.Position.X - centreX);
            if (d <= best && (found is null || d < best))
            {
                best = d;
                found = item;
            }
        }

        return found;
    }
}
