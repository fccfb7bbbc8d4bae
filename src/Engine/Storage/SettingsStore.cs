using System.Globalization;
using Engine.Device;

namespace Engine.Storage;

/// <summary>
/// The persistent key-value store of integers, floats and strings. A missing integer or float reads
/// 0 and a missing string "", unless the caller names another default; a value read as another
/// type than it was written reads the default too. Every change is saved at once.
/// </summary>
public sealed class SettingsStore
{
    public const string DefaultFileName = "settings.json";

    private readonly SettingsFile? file;
    private readonly SettingsDocument values;

    /// <summary>Opens the store kept in <paramref name="filePath"/>; null keeps it in memory only.</summary>
    public SettingsStore(string? filePath, Log log, SettingsRules? rules = null)
    {
        FilePath = filePath is null ? null : Path.GetFullPath(filePath);
        Log = log;
        file = FilePath is null ? null : new SettingsFile(FilePath, log);
        values = file?.Load(rules ?? SettingsRules.None) ?? new SettingsDocument();
    }

    /// <summary>Raised for every write, with the value as invariant text, or null when the key was deleted.</summary>
    public event Action<string, string?>? Changed;

    public string? FilePath { get; }

    public Log Log { get; }

    public int GetInt(string key, int defaultValue = 0) => values.Ints.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.Floats.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.Strings.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) =>
        Put(key, values.Ints, value, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) =>
        Put(key, values.Floats, value, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, values.Strings, value, value);
    }

    public bool HasKey(string key) =>
        values.Ints.ContainsKey(key) || values.Floats.ContainsKey(key) || values.Strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Remove(key))
        {
            file?.Save(values);
        }

        Changed?.Invoke(key, null);
    }

    public void DeleteAll()
    {
        var keys = values.Ints.Keys.Concat(values.Floats.Keys).Concat(values.Strings.Keys).ToArray();
        values.Ints.Clear();
        values.Floats.Clear();
        values.Strings.Clear();
        file?.Save(values);
        foreach (var key in keys)
        {
            Changed?.Invoke(key, null);
        }
    }

    private void Put<T>(string key, Dictionary<string, T> table, T value, string text)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!table.TryGetValue(key, out var held) || !EqualityComparer<T>.Default.Equals(held, value))
        {
            Remove(key);
            table[key] = value;
            file?.Save(values);
        }

        Changed?.Invoke(key, text);
    }

    private bool Remove(string key) =>
        values.Ints.Remove(key) | values.Floats.Remove(key) | values.Strings.Remove(key);
}
