using Engine.Core;
using Engine.Rendering;

namespace Game.Cleaning;

/// <summary>
/// A vehicle's dirt dissolves under the soap: it fades as the foam over it thickens, and stays gone
/// while the foam is rinsed off, so the rinse shows a clean vehicle.
/// </summary>
public sealed class DirtUnderFoam : Behaviour
{
    /// <summary>The dirt drawn over the vehicle.</summary>
    public SpriteRenderer? Dirt;

    /// <summary>The foam group over the vehicle.</summary>
    public SceneObject? Foam;

    public override void Update()
    {
        if (Dirt is null || Dirt.Color.A <= 0f)
        {
            return;
        }

        var count = 0;
        var total = 0f;
        foreach (var foam in FoamSprites.Of(Foam))
        {
            count++;
            total += foam.Color.A;
        }

        if (count > 0)
        {
            Dirt.Color = Dirt.Color.WithAlpha(MathF.Min(Dirt.Color.A, 1f - (total / count)));
        }
    }
}
