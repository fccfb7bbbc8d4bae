using System.Globalization;
using System.Text.Json;
using Engine.Device;

namespace Engine.Storage;

/// <summary>
/// The settings on disk. A save writes a temporary file beside the target, flushes it to the disk
/// and renames it over the target, so a process killed at any moment leaves the old file or the new
/// one, never half of one. A file that cannot be read, or that names what it does not know, is set
/// aside for inspection, not overwritten; one with values that cannot be used is copied aside.
/// </summary>
internal sealed class SettingsFile(string path, Log log)
{
    public string Path { get; } = path;

    public string TempPath { get; } = path + ".tmp";

    public SettingsDocument Load(SettingsRules rules)
    {
        string text;
        try
        {
            if (!File.Exists(Path))
            {
                return new SettingsDocument();
            }

            text = File.ReadAllText(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SetAside($"could not be read ({e.Message})");
        }

        if (TryParse(text) is not { } document)
        {
            return SetAside("is damaged");
        }

        var broken = rules.Broken(document);
        if (broken.Count > 0 || document.Unknown is { Count: > 0 })
        {
            var which = broken.Select(k => $"\"{k}\"").Concat(document.Unknown?.Keys.Select(k => $"section \"{k}\"") ?? []);
            CopyAside(string.Join(", ", which));
            foreach (var key in broken)
            {
                document.Ints.Remove(key);
                document.Floats.Remove(key);
            }

            document.Unknown = null;
        }

        return document;
    }

    public bool Save(SettingsDocument document)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, document, SettingsJsonContext.Default.SettingsDocument);
                stream.Flush(flushToDisk: true);
            }

            File.Move(TempPath, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings could not be saved to {Path}: {e.Message}");
            DeleteTemp();
            return false;
        }
    }

    private static SettingsDocument? TryParse(string text)
    {
        try
        {
            var document = JsonSerializer.Deserialize(text, SettingsJsonContext.Default.SettingsDocument);
            return document is not null && !document.Strings.ContainsValue(null!) ? document : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Values that cannot be used go back to their defaults; the file as it was is copied aside first, for inspection.</summary>
    private void CopyAside(string which) =>
        PutAside(copy: true, $"holds what cannot be used ({which})", "Those settings start from their defaults.");

    private SettingsDocument SetAside(string problem)
    {
        PutAside(copy: false, problem, "Starting with default settings.");
        return new SettingsDocument();
    }

    private void PutAside(bool copy, string problem, string outcome)
    {
        var aside = $"{Path}.damaged-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture)}";
        var how = copy ? "copied" : "moved";
        try
        {
            if (copy)
            {
                File.Copy(Path, aside);
            }
            else
            {
                File.Move(Path, aside);
            }

            log.Warning($"Settings file {Path} {problem}; {how} to {aside}. {outcome}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings file {Path} {problem} and could not be {how} aside ({e.Message}). {outcome}");
        }
    }

    private void DeleteTemp()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save truncates it; loading never reads it.
        }
    }
}
