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

    /// <summary>
    /// How thick the foam is: the mean opacity of the group's sprites, or null when it has none. Read
    /// every frame, so it walks the children in place rather than through <see cref="Of"/>.
    /// </summary>
    public static float? MeanAlpha(SceneObject? group)
    {
        if (group is null)
        {
            return null;
        }

        var count = 0;
        var total = 0f;
        foreach (var child in group.Transform.Children)
        {
            if (child.SceneObject.GetComponent<SpriteRenderer>() is { } sprite)
            {
                count++;
                total += sprite.Color.A;
            }
        }

        return count > 0 ? total / count : null;
    }
}
