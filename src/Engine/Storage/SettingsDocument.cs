using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Storage;

/// <summary>The settings file: one table per value type, so every value reads back as the type it was written.</summary>
internal sealed class SettingsDocument
{
    public Dictionary<string, int> Ints { get; set; } = [];

    public Dictionary<string, float> Floats { get; set; } = [];

    public Dictionary<string, string> Strings { get; set; } = [];

    /// <summary>Sections the store does not know ("Ints" for "ints", or a later version's); never written back.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
