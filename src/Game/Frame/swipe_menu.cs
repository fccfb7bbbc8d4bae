using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>
/// The selection carousel, on the scroll view's content: the row snaps to the slot nearest the
/// scroll position, the item nearest the centre grows and is the only one that can be pressed.
/// It stands still while <see cref="GameManager.IsOk"/> is set, until <see cref="OK"/> starts it.
/// </summary>
public sealed class swipe_menu : Behaviour
{
    private const float SnapRate = 0.1f;
    private const float ScaleRate = 0.1f;
    private const float CentredScale = 1.9f;
    private const float SideScale = 1.5f;

    public static swipe_menu? Instance;

    public SceneObject? Scrollbar;
    public Transform? viewport;
    public float scrollPos;
    public List<float> pos = [];
    public List<Button?> childButtons = [];

    private Transform? centred;

    private Scrollbar? Bar => Scrollbar?.GetComponent<Scrollbar>();

    public override void Awake() => Instance = this;

    /// <summary>Starts the carousel where the row stands now.</summary>
    public void OK()
    {
        childButtons = [.. Transform.Children.Select(i => i.SceneObject.GetComponentInChildren<Button>(includeInactive: true))];
        pos = CarouselSlots.Build(Transform.ChildCount);
        var nearest = Nearest();
        if (nearest is not null)
        {
            scrollPos = pos[nearest.GetSiblingIndex()];
            if (Bar is { } bar)
            {
                bar.Value = scrollPos;
            }
        }

        GameManager.Instance.IsOk = false;
    }

    public override void Update()
    {
        if (GameManager.Instance.IsOk)
        {
            return;
        }

        if (pos.Count != Transform.ChildCount)
        {
            pos = CarouselSlots.Build(Transform.ChildCount);
        }

        Snap();
        ScaleAroundCentre();
    }

    private void Snap()
    {
        if (Bar is not { } bar)
        {
            return;
        }

        if (World.Input.GetMouseButton(0))
        {
            scrollPos = bar.Value;
            return;
        }

        var band = CarouselSlots.BandOf(pos, scrollPos);
        if (band >= 0)
        {
            bar.Value = float.Lerp(bar.Value, pos[band], SnapRate);
        }
    }

    private void ScaleAroundCentre()
    {
        var nearest = Nearest();
        if (nearest is null)
        {
            return;
        }

        foreach (var item in Transform.Children)
        {
            var target = item == nearest ? CentredScale : SideScale;
            var s = item.LocalScale;
            item.LocalScale = new Vector3(float.Lerp(s.X, target, ScaleRate), float.Lerp(s.Y, target, ScaleRate), 0f);
            if (item.SceneObject.GetComponentInChildren<Button>(includeInactive: true) is { } button)
            {
                button.Interactable = item == nearest;
            }
        }

        if (nearest != centred)
        {
            // Said when the centre changes: once a frame would bury the rest of the log.
            centred = nearest;
            World.Log.Info("Centered Item: " + nearest.SceneObject.Name);
        }
    }

    private Transform? Nearest() => viewport is null ? null : CarouselSlots.NearestChild(Transform, viewport.Position);
}
