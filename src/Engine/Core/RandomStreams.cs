namespace Engine.Core;

/// <summary>
/// One random source per purpose ("wash.foam", "particles"), each seeded from the run's seed and the
/// purpose's name alone. A part that draws often (blinking eyes, particle sprays) then never shifts
/// the choices of another (a foam layout, a grown-up's sum), so a script stays valid when play
/// before it changes. The names are hashed with a fixed function: a string's own hash code differs
/// from process to process.
/// </summary>
public sealed class RandomStreams(int seed)
{
    private readonly Dictionary<string, Random> streams = new(StringComparer.Ordinal);

    public int Seed { get; } = seed;

    /// <summary>The source for a purpose, the same object on every call.</summary>
    public Random For(string purpose)
    {
        if (!streams.TryGetValue(purpose, out var random))
        {
            random = new Random(Derive(Seed, purpose));
            streams.Add(purpose, random);
        }

        return random;
    }

    /// <summary>A seed for a purpose: FNV-1a over the name, mixed with the run's seed by SplitMix64's finaliser.</summary>
    public static int Derive(int seed, string purpose)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in purpose)
        {
            hash = unchecked((hash ^ c) * 1099511628211UL);
        }

        var z = unchecked(hash + ((ulong)(uint)seed * 0x9E3779B97F4A7C15UL));
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        z ^= z >> 31;
        return (int)(z & int.MaxValue);
    }
}
