using System.Text.Json.Serialization;

namespace Game.Services;

[JsonSourceGenerationOptions(
    WriteIndented = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(ConsentRecord))]
internal sealed partial class ServicesJsonContext : JsonSerializerContext;
