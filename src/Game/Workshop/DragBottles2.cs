using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Frame;
using Game.Hospital;

using Game.Tools;

namespace Game.Workshop;

/// <summary>A good on the shelf, dragged into its place in the vehicle: the place tagged with the good's own name.</summary>
public sealed class DragBottles2 : DraggableTool
{
    /// <summary>The second good in place brings the Next button, once any parts to fit are in too.</summary>
    public const int GoodsForNext = 2;

    /// <summary>The good's own tutorial hand, if it has one.</summary>
    public SceneObject? pointers;

    private static GameManager Game => GameManager.Instance;

    protected override string PressLayer => ToolLayers.DragLayer;

    protected override bool DragGateHolds => Game.ForUI;

    public override void Start() => Game.IscounterForLevel1Accident = 0;

    protected override bool BeforePickUp()
    {
        if (Game.ForUI)
        {
            return false;
        }

        ShopScene.Instance?.Pointer.Hide();
        pointers.Hide();
        return true;
    }

    protected override bool BeforeReturn() => !Game.ForUI;

    protected override bool IsTarget(Collider2D other) => other.SceneObject.Tag == Name;

    protected override void Reached(Collider2D other)
    {
        var place = other.SceneObject;
        SetColor(place, Color.White);
        SetColor(SceneObject, Color.White.WithAlpha(0f));
        if (Collider is { } own)
        {
            own.Enabled = false;
        }

        if (place.GetComponent<BoxCollider2D>() is { } slot)
        {
            slot.Enabled = false;
        }

        Game.IscounterForLevel1Accident += 1;
        Game.Loaded.Add(Name);
        var shop = ShopScene.Instance;
        shop?.ShowNextWhenLoaded();

        SoundManager.instance?.PlayEffect(SoundManager.instance.DropItem);
        if (shop?.starPartical is { } stars)
        {
            stars.Transform.Position = place.Transform.Position;
            stars.Play();
        }

        SceneObject.SetActive(false);
    }

    private static void SetColor(SceneObject o, Color color)
    {
        if (o.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = color;
        }
    }
}
