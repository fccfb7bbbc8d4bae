using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Device;

namespace Game.Services;

/// <summary>
/// The optional "ad-settings.json" in the data folder, which sets ids, fill and timings for a run.
/// A file that is missing gives the defaults; one that is damaged, misspelt or out of range gives the
/// defaults and a warning, so a bad file never changes how the game plays in half-understood ways.
/// </summary>
public static class ServiceSettingsFile
{
    public const string FileName = "ad-settings.json";
    private const long MaxBytes = 64 * 1024;
    private const float MaxSeconds = 60f;

    // Read by reflection: generated readers would reset every init-only setting the file leaves out.
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter() },
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static ServiceSettings Load(string? dataFolder, Log log)
    {
        if (dataFolder is null)
        {
            return new ServiceSettings();
        }

        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (!File.Exists(path))
            {
                return new ServiceSettings();
            }

            if (new FileInfo(path).Length > MaxBytes)
            {
                return Rejected(log, path, "is too large");
            }

            var settings = JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), Options);
            if (settings is null)
            {
                return Rejected(log, path, "is empty");
            }

            return Problem(settings) is { } problem ? Rejected(log, path, problem) : settings;
        }
        catch (JsonException e)
        {
            return Rejected(log, path, $"is not valid ({e.Message})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Rejected(log, path, $"could not be read ({e.Message})");
        }
    }

    private static ServiceSettings Rejected(Log log, string path, string problem)
    {
        log.Warning($"Ad settings file {path} {problem}; using the default ad settings.");
        return new ServiceSettings();
    }

    private static string? Problem(ServiceSettings s) =>
        Problem("primary", s.Primary) ?? Problem("video", s.Video)
        ?? Problem(s.Ads)
        ?? (IsSeconds(s.AnalyticsInitSeconds) && IsSeconds(s.RemoteConfigDelaySeconds) ? null : "has a delay outside 0 to 60 s");

    private static string? Problem(string name, NetworkSettings n) =>
        !IsSeconds(n.InitSeconds) || !IsSeconds(n.LoadSeconds) || !IsSeconds(n.RewardSeconds) ? $"has a {name} time outside 0 to 60 s"
        : !Enum.IsDefined(n.Fill.Mode) || !Enum.IsDefined(n.OpenFailure.Mode) ? $"has a {name} fill mode that does not exist"
        : !IsRate(n.Fill) || !IsRate(n.OpenFailure) ? $"has a {name} rate outside 0 to 1"
        : null;

    /// <summary>A number in place of a name passes the reader: it must still be one of the names.</summary>
    private static string? Problem(AdSettings a) =>
        new[] { a.BannerRightPosition, a.BannerLeftPosition, a.CustomBannerPosition }.All(Enum.IsDefined) ? null : "has a banner position that does not exist";

    private static bool IsSeconds(float s) => float.IsFinite(s) && s >= 0f && s <= MaxSeconds;

    private static bool IsRate(FillSetting f) => f.Mode != FillMode.Rate || (f.Rate is >= 0d and <= 1d);
}
