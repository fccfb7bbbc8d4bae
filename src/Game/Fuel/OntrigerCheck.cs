using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Frame;
using Game.Workshop;

namespace Game.Fuel;

/// <summary>A drop target that takes a dragged item of its tag and counts it toward the bag check.</summary>
public sealed class OntrigerCheck : Behaviour
{
    /// <summary>The tag of the items it takes (not its own object's tag).</summary>
    public new string Tag = string.Empty;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var item = other.SceneObject;
        if (item.Tag != Tag)
        {
            return;
        }

        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.Bank(1));
        World.Destroy(item.GetComponent<DragObjectWithCollision>());
        World.Destroy(item.GetComponent<BoxCollider2D>());
        if (item.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Enabled = false;
        }

        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(true);
        }

        if (Transform.ChildCount > 1)
        {
            Transform.GetChild(1).SceneObject.GetComponent<ParticleSystem>()?.Play();
        }

        if (VarificationHandle.instance is { } check)
        {
            check.completionCounter += 1;
            if (check.completionCounter == VarificationHandle.ItemsPerBag)
            {
                check.NextBtn?.SetActive(true);
            }
        }
    }
}
