using System.Collections.Concurrent;
using Engine.Audio;
using Game.Sounds.Levels;

namespace Game.Sounds;

/// <summary>
/// The game's sounds by name (<see cref="SoundNames"/>). Each clip is synthesised the first
/// time it is asked for (or all at once, see <see cref="StartMakingAll"/>) and kept; the same name
/// always gives the same samples. Main thread only.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, SoundRecipe> recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> made = new(StringComparer.Ordinal);
    private Task<AudioClip[]>? making;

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

    /// <summary>What the sound is for, which sets its level.</summary>
    public SoundKind KindOf(string name) => Recipe(name).Kind;

    public AudioClip Get(string name)
    {
        JoinMaking();
        if (!made.TryGetValue(name, out var clip))
        {
            clip = Recipe(name).Make();
            made.Add(name, clip);
        }

        return clip;
    }

    /// <summary>Makes every clip now, so none is synthesised in the middle of play.</summary>
    public IReadOnlyList<AudioClip> MakeAll()
    {
        StartMakingAll();
        return recipes.Keys.Select(Get).ToArray();
    }

    /// <summary>
    /// Starts making every missing clip on the machine's other cores and returns at once: the app
    /// opens its window meanwhile. The clips join the bank on the next <see cref="Get"/> (on the main
    /// thread, waiting for the rest if needed); the workers only run recipes, which read nothing
    /// but their own sources.
    /// </summary>
    public void StartMakingAll()
    {
        if (making is not null)
        {
            return;
        }

        // The long tunes first and one recipe per hand-out, so no core is left with two of them.
        var missing = recipes.Values.Where(r => !made.ContainsKey(r.Name)).OrderByDescending(r => r.LoopSeconds ?? 0).ToArray();
        if (missing.Length == 0)
        {
            return;
        }

        making = Task.Run(() =>
        {
            var clips = new AudioClip[missing.Length];
            Parallel.ForEach(Partitioner.Create(0, missing.Length, 1), range =>
            {
                for (var i = range.Item1; i < range.Item2; i++)
                {
                    clips[i] = missing[i].Make();
                }
            });
            return clips;
        });
    }

    private void JoinMaking()
    {
        if (making is not { } task)
        {
            return;
        }

        making = null;
        foreach (var clip in task.GetAwaiter().GetResult())
        {
            made.TryAdd(clip.Name, clip);
        }
    }

    private SoundRecipe Recipe(string name) =>
        recipes.TryGetValue(name, out var recipe)
            ? recipe
            : throw new KeyNotFoundException($"There is no sound named \"{name}\".");
}
