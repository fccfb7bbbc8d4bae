using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Hospital;

/// <summary>
/// The place a pair of glasses belongs: it takes the glasses whose parent bears its own name, so the
/// dragged pair vanishes, the worn pair (the parent) shows, and the place itself fades.
/// </summary>
public sealed class Collitiondetectformatchingglassesgame : Behaviour
{
    private static readonly Color Transparent = new(1f, 1f, 1f, 0f);

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Transform.Parent?.SceneObject is not { } worn || worn.Name != Name)
        {
            return;
        }

        SetColor(other.SceneObject, Transparent);
        SetCollider(other.SceneObject, false);
        SetColor(worn, Color.White);
        SetCollider(SceneObject, false);
        SetColor(SceneObject, Transparent);
    }

    private static void SetColor(SceneObject o, Color color)
    {
        if (o.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = color;
        }
    }

    private static void SetCollider(SceneObject o, bool enabled)
    {
        if (o.GetComponent<BoxCollider2D>() is { } collider)
        {
            collider.Enabled = enabled;
        }
    }
}
