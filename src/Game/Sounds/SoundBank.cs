using Engine.Audio;

namespace Game.Sounds;

/// <summary>
/// The game's sounds by name (<see cref="SoundNames"/>). Each clip is synthesised the first
/// time it is asked for and kept; the same name always gives the same samples. Main thread only.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, SoundRecipe> recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> made = new(StringComparer.Ordinal);

    public SoundBank()
        : this(SoundCatalog.All)
    {
    }

    public SoundBank(IEnumerable<SoundRecipe> recipes)
    {
        foreach (var recipe in recipes)
        {
            if (!this.recipes.TryAdd(recipe.Name, recipe))
            {
                throw new ArgumentException($"Two recipes are named \"{recipe.Name}\".", nameof(recipes));
            }
        }
    }

    /// <summary>One bank for the whole game; its clips never change, so sharing it is safe.</summary>
    public static SoundBank Shared { get; } = new();

    public IReadOnlyCollection<string> Names => recipes.Keys;

    public AudioClip this[string name] => Get(name);

    public bool Contains(string name) => recipes.ContainsKey(name);

    /// <summary>True for clips made to repeat seamlessly; play them on a looping source.</summary>
    public bool IsLoop(string name) => Recipe(name).Loops;

    public AudioClip Get(string name)
    {
        if (!made.TryGetValue(name, out var clip))
        {
            clip = Recipe(name).Make();
            made.Add(name, clip);
        }

        return clip;
    }

    /// <summary>Makes every clip now, so none is synthesised in the middle of play.</summary>
    public IReadOnlyList<AudioClip> MakeAll() => recipes.Keys.Select(Get).ToArray();

    private SoundRecipe Recipe(string name) =>
        recipes.TryGetValue(name, out var recipe)
            ? recipe
            : throw new KeyNotFoundException($"There is no sound named \"{name}\".");
}
