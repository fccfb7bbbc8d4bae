using System.Text;
using System.Text.Json;
using Engine.Device;

namespace Game.Services;

/// <summary>
/// Appends each analytics event as one JSON line to "analytics.jsonl" in the data folder. A failed
/// write is logged once and the game goes on; the events stay in memory for the run. Each line is
/// stamped with the world's wall clock, which a replayable run fixes.
/// </summary>
internal sealed class AnalyticsEventLog(string? path, Log log, Func<DateTimeOffset> clock)
{
    private static readonly Encoding Utf8WithoutMark = new UTF8Encoding(false);
    private bool failed;

    public string? Path { get; } = path;

    public void Append(AnalyticsEvent e, double runSeconds)
    {
        if (Path is null)
        {
            return;
        }

        try
        {
            File.AppendAllText(Path, Line(e, runSeconds, clock().UtcDateTime) + "\n", Utf8WithoutMark);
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
