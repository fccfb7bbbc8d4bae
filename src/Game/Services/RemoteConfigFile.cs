using System.Text.Json;
using Engine.Device;

namespace Game.Services;

/// <summary>
/// The remote configuration as the stand-in serves it: "remote-config.json" in the data folder, one
/// object of keys to values. A missing or damaged file serves nothing, so every value keeps its
/// default, and says so in a warning.
/// </summary>
public static class RemoteConfigFile
{
    public const string FileName = "remote-config.json";
    private const long MaxBytes = 64 * 1024;

    public static IReadOnlyDictionary<string, string> Read(string? dataFolder, Log log)
    {
        if (dataFolder is null)
        {
            log.Warning("No data folder for the remote configuration; remote values keep their defaults.");
            return new Dictionary<string, string>();
        }

        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (!File.Exists(path))
            {
                // The usual case: no remote values were ever served.
                log.Info($"No remote configuration at {path}; remote values keep their defaults.");
                return new Dictionary<string, string>();
            }

            if (new FileInfo(path).Length > MaxBytes)
            {
                return Nothing(log, path, "is too large");
            }

            using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? Values(document.RootElement)
                : Nothing(log, path, "is not an object of keys and values");
        }
        catch (JsonException e)
        {
            return Nothing(log, path, $"is not valid ({e.Message})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Nothing(log, path, $"could not be read ({e.Message})");
        }
    }

    /// <summary>Strings as they stand; true, false and numbers as their JSON text; other values are left out.</summary>
    private static Dictionary<string, string> Values(JsonElement root)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            var value = property.Value.ValueKind switch
            {
                JsonValueKind.String => property.Value.GetString(),
                JsonValueKind.True or JsonValueKind.False or JsonValueKind.Number => property.Value.GetRawText(),
                _ => null,
            };
            if (value is not null)
            {
                values[property.Name] = value;
            }
        }

        return values;
    }

    private static Dictionary<string, string> Nothing(Log log, string path, string problem)
    {
        log.Warning($"Remote configuration {path} {problem}; remote values keep their defaults.");
        return new Dictionary<string, string>();
    }
}
