using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Frame;

// The class keeps the name the scenes know it by, lower case as it is.
#pragma warning disable CS8981

/// <summary>
/// The older carousel, on the scroll view's content: the same snapping as <see cref="swipe_menu"/>,
/// the item in the centre band grows, and clicking an item carries the row to it.
/// </summary>
public sealed class swipe : Behaviour
{
    private const float SnapRate = 0.1f;
    private const float ScaleRate = 0.1f;
    private const float CentredScale = 1.25f;
    private const float SideScale = 0.8f;
    private const float FollowSeconds = 1f;

    public SceneObject? scrollbar;
    public float scroll_pos;
    public List<float> pos = [];
    public bool runIt;
    public float time;
    public Button? takeTheBtn;
    public int btnNumber;

    private int shownLevel = -1;

    private Scrollbar? Bar => scrollbar?.GetComponent<Scrollbar>();

    /// <summary>Bound to each item's button with that button: the row glides to the item.</summary>
    public void WhichBtnClicked(Button btn)
    {
        var item = ItemHolding(btn);
        if (item is null)
        {
            return;
        }

        pos = CarouselSlots.Build(Transform.ChildCount);
        btnNumber = item.GetSiblingIndex();
        takeTheBtn = btn;
        time = 0f;
        runIt = true;
        scroll_pos = pos[btnNumber];
    }

    public override void Update()
    {
        pos = CarouselSlots.Build(Transform.ChildCount);
        if (Bar is not { } bar || pos.Count == 0)
        {
            return;
        }

        if (runIt)
        {
            FollowClick(bar);
        }

        if (World.Input.GetMouseButton(0))
        {
            scroll_pos = bar.Value;
        }
        else if (CarouselSlots.BandOf(pos, scroll_pos) is var band and >= 0)
        {
            bar.Value = float.Lerp(bar.Value, pos[band], SnapRate);
        }

        ScaleBand();
    }

    private void FollowClick(Scrollbar bar)
    {
        if (CarouselSlots.BandOf(pos, scroll_pos) < 0 || btnNumber >= pos.Count)
        {
            return;
        }

        var dt = Time.DeltaTime;
        bar.Value = float.Lerp(bar.Value, pos[btnNumber], dt);
        time += dt;
        if (time > FollowSeconds)
        {
            runIt = false;
            time = 0f;
        }
    }

    private void ScaleBand()
    {
        var band = CarouselSlots.BandOf(pos, scroll_pos);
        if (band < 0)
        {
            return;
        }

        if (band != shownLevel)
        {
            shownLevel = band;
            World.Log.Warning("Current Selected Level" + band);
        }

        var items = Transform.Children.ToArray();
        for (var i = 0; i < items.Length; i++)
        {
            var target = i == band ? CentredScale : SideScale;
            var s = items[i].LocalScale;
            items[i].LocalScale = new Vector3(float.Lerp(s.X, target, ScaleRate), float.Lerp(s.Y, target, ScaleRate), 0f);
        }
    }

    /// <summary>The item (a child of this content) that holds the button.</summary>
    private Transform? ItemHolding(Button btn)
    {
        for (var t = btn.Transform; t is not null; t = t.Parent)
        {
            if (t.Parent == Transform)
            {
                return t;
            }
        }

        return null;
    }
}
