using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A world's sorting layers by name, back to front. The game registers its order at start-up; until
/// then only "Default" is known. A name outside the order is a mistake in the content: where behaviour
/// exceptions are let through (tests) it throws, in play it is logged once and sorts with "Default".
/// </summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private readonly World world;
    private Dictionary<string, int> indices = new(StringComparer.Ordinal) { [Default] = 0 };
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private string[] order = [Default];

    internal SortingLayers(World world) => this.world = world;

    public IReadOnlyList<string> Names => order;

    /// <summary>Replaces the order; it must name "Default" and no layer twice.</summary>
    public void Register(IReadOnlyList<string> backToFront)
    {
        var next = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < backToFront.Count; i++)
        {
            if (!next.TryAdd(backToFront[i], i))
            {
                throw new ArgumentException($"Sorting layer \"{backToFront[i]}\" is named twice.", nameof(backToFront));
            }
        }

        if (!next.ContainsKey(Default))
        {
            throw new ArgumentException($"The sorting layers must include \"{Default}\".", nameof(backToFront));
        }

        indices = next;
        order = [.. backToFront];
        reported.Clear();
    }

    public bool Contains(string name) => indices.ContainsKey(name);

    /// <summary>The layer's place, back to front; an unknown name throws in tests and sorts with "Default" in play.</summary>
    public int IndexOf(string name)
    {
        if (indices.TryGetValue(name, out var index))
        {
            return index;
        }

        var message = $"Sorting layer \"{name}\" is not registered; it sorts with \"{Default}\".";
        if (world.Options.ThrowBehaviourExceptions)
        {
            throw new InvalidOperationException(message);
        }

        if (reported.Add(name))
        {
            world.Log.Warning(message);
        }

        return indices[Default];
    }
}
