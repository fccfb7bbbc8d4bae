using System.Text;
using System.Text.Json;
using Engine.Device;

namespace Game.Services;

/// <summary>
/// Appends each analytics event as one JSON line to "analytics.jsonl" in the data folder, stamped
/// with the world's wall clock (which a replayable run fixes). The file is bounded: once a line
/// would take it past <see cref="MaxBytes"/> it is renamed to "analytics.1.jsonl" (replacing the
/// one before) and a new file begins, so the two never hold more than twice that. A failed write
/// is logged once and the game goes on.
/// </summary>
internal sealed class AnalyticsEventLog(string? path, Log log, Func<DateTimeOffset> clock)
{
    /// <summary>256 KiB a file, some two thousand events.</summary>
    public const long MaxBytes = 256 * 1024;

    private static readonly Encoding Utf8WithoutMark = new UTF8Encoding(false);
    private bool failed;
    private long? length;

    public string? Path { get; } = path;

    /// <summary>The file the full one is renamed to.</summary>
    public string? OlderPath { get; } = path is null ? null : System.IO.Path.ChangeExtension(path, ".1.jsonl");

    public void Append(AnalyticsEvent e, double runSeconds)
    {
        if (Path is null)
        {
            return;
        }

        var line = Utf8WithoutMark.GetBytes(Line(e, runSeconds, clock().UtcDateTime) + "\n");
        try
        {
            length ??= File.Exists(Path) ? new FileInfo(Path).Length : 0L;
            if (length + line.Length > MaxBytes && length > 0)
            {
                File.Move(Path, OlderPath!, overwrite: true);
                length = 0L;
            }

            using (var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read))
            {
                file.Write(line);
            }

            length += line.Length;
            failed = false;
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException)
        {
            if (!failed)
            {
                log.Warning($"Analytics events could not be written to {Path}: {x.Message}");
                failed = true;
            }
        }
    }

    public bool HasFiles => (Path is not null && File.Exists(Path)) || (OlderPath is not null && File.Exists(OlderPath));

    /// <summary>Deletes both files; true when nothing is left of them.</summary>
    public bool Clear()
    {
        length = null;
        var cleared = true;
        foreach (var file in new[] { Path, OlderPath })
        {
            try
            {
                if (file is not null)
                {
                    File.Delete(file);
                }
            }
            catch (Exception x) when (x is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Analytics events could not be cleared from {file}: {x.Message}");
                cleared = false;
            }
        }

        return cleared;
    }

    internal static string Line(AnalyticsEvent e, double runSeconds, DateTime utc)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("at", utc.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteNumber("time", Math.Round(runSeconds, 3));
            json.WriteString("event", e.Form);
            foreach (var (key, value) in e.Fields())
            {
                json.WritePropertyName(key);
                WriteValue(json, value);
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case IEnumerable<KeyValuePair<string, string>> map:
                json.WriteStartObject();
                foreach (var (k, v) in map)
                {
                    json.WriteString(k, v);
                }

                json.WriteEndObject();
                break;
            case null:
                json.WriteNullValue();
                break;
            default:
                json.WriteStringValue(value.ToString());
                break;
        }
    }
}
