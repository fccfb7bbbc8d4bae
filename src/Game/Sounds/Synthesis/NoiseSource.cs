namespace Game.Sounds.Synthesis;

/// <summary>Seeded white noise and random numbers (SplitMix64): the same seed always gives the same sound.</summary>
public sealed class NoiseSource
{
    private ulong state;

    public NoiseSource(int seed)
    {
        state = unchecked((ulong)seed * 0x2545F4914F6CDD1DUL) ^ 0x9E3779B97F4A7C15UL;
    }

    /// <summary>A value in [0, 1).</summary>
    public double NextUnit()
    {
        unchecked
        {
            state += 0x9E3779B97F4A7C15UL;
            var z = state;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            z ^= z >> 31;
            return (z >> 11) * (1.0 / (1UL << 53));
        }
    }

    /// <summary>A white-noise sample in [-1, 1).</summary>
    public double Next() => (2.0 * NextUnit()) - 1.0;

    /// <summary>A value in [<paramref name="low"/>, <paramref name="high"/>).</summary>
    public double Between(double low, double high) => low + ((high - low) * NextUnit());
}
