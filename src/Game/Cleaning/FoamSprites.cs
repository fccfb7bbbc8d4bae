using Engine.Core;
using Engine.Rendering;

namespace Game.Cleaning;

/// <summary>The foam sprites of a foam group: the sprites of its direct children.</summary>
public static class FoamSprites
{
    public static IEnumerable<SpriteRenderer> Of(SceneObject? group)
    {
        if (group is null)
        {
            yield break;
        }

        foreach (var child in group.Transform.Children.ToArray())
        {
            if (child.SceneObject.GetComponent<SpriteRenderer>() is { } sprite)
            {
                yield return sprite;
            }
        }
    }
}
