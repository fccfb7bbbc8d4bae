/*
 * Gathers the recipe lists of all sound groups into the one sequence that fills SoundBank's
 * default constructor.
 */
using Game.Sounds.Music;
using Game.Sounds.Recipes;

namespace Game.Sounds;

/// <summary>Every recipe of the game, effects and music.</summary>
internal static class SoundCatalog
{
    /// <summary>
    /// Names must be unique across these lists, or the SoundBank constructor throws.
    /// </summary>
    public static IEnumerable<SoundRecipe> All =>
    [
        .. InterfaceSounds.Recipes,
        .. ToolSounds.Recipes,
        .. RewardSounds.Recipes,
        .. VehicleSounds.Recipes,
        .. TrainSounds.Recipes,
        .. CleaningSounds.Recipes,
        .. FuelSounds.Recipes,
        .. WorkshopSounds.Recipes,
        .. HospitalSounds.Recipes,
        .. AnimalSounds.Recipes,
        .. MusicComposer.Recipes,
    ];
}
