namespace Engine.Storage;

/// <summary>
/// What a stored value must be to be used: a rule per key, for the game's own keys. A value that
/// breaks its rule is damage: the store drops it (the key reads its default), keeps the file as it
/// was aside and says so. A range rule also refuses NaN.
/// </summary>
public sealed class SettingsRules
{
    private readonly Dictionary<string, Func<int, bool>> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<float, bool>> floats = new(StringComparer.Ordinal);

    public static SettingsRules None { get; } = new();

    /// <summary>An integer key must lie from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public SettingsRules Int(string key, int min, int max)
    {
        ints[key] = v => v >= min && v <= max;
        return this;
    }

    /// <summary>A float key must lie from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public SettingsRules Float(string key, float min, float max)
    {
        floats[key] = v => v >= min && v <= max;
        return this;
    }

    /// <summary>The keys whose values cannot be used, in the order found.</summary>
    internal IReadOnlyList<string> Broken(SettingsDocument document)
    {
        var broken = new List<string>();
        foreach (var (key, value) in document.Ints)
        {
            if (ints.TryGetValue(key, out var rule) && !rule(value))
            {
                broken.Add(key);
            }
        }

        foreach (var (key, value) in document.Floats)
        {
            if (floats.TryGetValue(key, out var rule) && !rule(value))
            {
                broken.Add(key);
            }
        }

        return broken;
    }
}
