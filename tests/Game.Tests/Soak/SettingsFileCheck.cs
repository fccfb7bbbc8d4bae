/*
 * Compares the settings file on disk with the live store and returns the first problem as text.
 * Problem looks for stray files, then for a missing file, then parses the JSON and passes its
 * three tables to Mismatch, which reads each saved entry and asks the game for the same key.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Storage;

namespace Game.Tests.Soak;

/// <summary>
/// After play, the settings file must parse and hold exactly what the running game holds, with no
/// file set aside as damaged and no half-written temporary file left.
/// </summary>
public static class SettingsFileCheck
{
    /// <summary>The problem found, or null when the file is intact.</summary>
    public static string? Problem(string folder, SettingsStore live)
    {
        // The wildcard also catches names that extend the file's own, such as settings.json.tmp;
        // the settings file itself is then filtered out.
        var leftovers = Directory.GetFiles(folder, SettingsStore.DefaultFileName + "*")
            .Where(f => Path.GetFileName(f) != SettingsStore.DefaultFileName)
            .ToArray();
        if (leftovers.Length > 0)
        {
            return $"left beside the settings file: {string.Join(", ", leftovers.Select(Path.GetFileName))}";
        }

        var path = SoakGame.SettingsFileIn(folder);
        if (!File.Exists(path))
        {
            return "no settings file was written";
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            // The fallbacks make a key the game lacks show up as a difference: NaN cannot be a
            // JSON number, and null differs from any saved string.
            return Mismatch(document.RootElement, "ints", e => e.GetInt32(), k => live.GetInt(k, int.MinValue))
                ?? Mismatch(document.RootElement, "floats", e => e.GetSingle(), k => live.GetFloat(k, float.NaN))
                ?? Mismatch(document.RootElement, "strings", e => e.GetString(), k => live.HasKey(k) ? live.GetString(k) : null);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            // Besides broken JSON, this covers a missing table, a value of the wrong kind and a
            // number that does not fit its type.
            return $"the settings file does not parse: {e.Message}";
        }
    }

    private static string? Mismatch<T>(JsonElement root, string table, Func<JsonElement, T> read, Func<string, T> inGame)
    {
        foreach (var entry in root.GetProperty(table).EnumerateObject())
        {
            var saved = read(entry.Value);
            var playing = inGame(entry.Name);
            if (!EqualityComparer<T>.Default.Equals(saved, playing))
            {
                // The invariant culture keeps the decimal point the same on each machine.
                return string.Create(CultureInfo.InvariantCulture, $"\"{entry.Name}\" is {saved} in the file but {playing} in the game");
            }
        }

        return null;
    }
}
