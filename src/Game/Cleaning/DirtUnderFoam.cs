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

        if (FoamSprites.MeanAlpha(Foam) is { } foam)
        {
            Dirt.Color = Dirt.Color.WithAlpha(MathF.Min(Dirt.Color.A, 1f - foam));
        }
    }
}
