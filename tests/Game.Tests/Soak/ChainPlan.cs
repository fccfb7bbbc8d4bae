namespace Game.Tests.Soak;

/// <summary>The scenes each entry of the selection scene plays through, after docs/scenes.md's chain table.</summary>
public static class ChainPlan
{
    public static readonly IReadOnlyList<IReadOnlyList<int>> Chains =
    [
        [3, 16, 7, 4, 11, 15],
        [3, 16, 8, 5, 11, 15],
        [3, 16, 4, 11, 15],
        [3, 16, 4, 11, 15],
        [3, 16, 4, 11, 15],
        [9, 11, 15],
        [10, 3, 16, 11, 15],
        [12, 15],
        [13, 4, 6],
    ];

    /// <summary>The entries whose chain passes through a scene; for the frame scenes, every entry.</summary>
    public static IReadOnlyList<int> EntriesThrough(int buildIndex)
    {
        var entries = Enumerable.Range(0, Chains.Count).Where(e => Chains[e].Contains(buildIndex)).ToArray();
        return entries.Length > 0 ? entries : Enumerable.Range(0, Chains.Count).ToArray();
    }
}
