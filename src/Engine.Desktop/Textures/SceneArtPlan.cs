using System.Globalization;

namespace Engine.Desktop.Textures;

/// <summary>
/// Which pictures each scene makes ready, at what size (logical pixels along the longer side), so a
/// scene's art can be prepared before the scene exists: learned at each visit, and seeded from a file
/// shipped with the art (one "scene, art name, pixels" line a picture, tab-separated) for scenes not
/// yet visited in this run. A seed that has fallen behind the scenes only prepares less: whatever
/// it misses is made ready on the scene's first frame, as without it.
/// </summary>
public sealed class SceneArtPlan
{
    public const string FileName = "scene-art.tsv";

    private readonly Dictionary<string, Dictionary<string, float>> scenes = new(StringComparer.Ordinal);

    /// <summary>A plan seeded from <paramref name="file"/>; no file (or an unreadable one) seeds nothing.</summary>
    public static SceneArtPlan Load(string? file)
    {
        var plan = new SceneArtPlan();
        if (file is null || !File.Exists(file))
        {
            return plan;
        }

        try
        {
            foreach (var line in File.ReadLines(file))
            {
                var parts = line.Split('\t');
                if (parts.Length == 3 && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var pixels))
                {
                    plan.SceneOf(parts[0])[parts[1]] = pixels;
                }
            }
        }
        catch (IOException)
        {
            // Only preparation is lost.
        }

        return plan;
    }

    /// <summary>The lines of a seed file for this plan, scenes and pictures in order.</summary>
    public IEnumerable<string> Lines() =>
        scenes.OrderBy(s => s.Key, StringComparer.Ordinal).SelectMany(s => s.Value
            .OrderBy(p => p.Key, StringComparer.Ordinal)
            .Select(p => string.Create(CultureInfo.InvariantCulture, $"{s.Key}\t{p.Key}\t{p.Value:0.#}")));

    /// <summary>Remembers what a scene made ready, given in window pixels at <paramref name="windowScale"/>.</summary>
    public void Learn(string scene, IReadOnlyDictionary<string, float> drawnPixels, float windowScale)
    {
        ArgumentNullException.ThrowIfNull(drawnPixels);
        var sizes = SceneOf(scene);
        sizes.Clear();
        foreach (var (name, pixels) in drawnPixels)
        {
            sizes[name] = pixels / windowScale;
        }
    }

    /// <summary>A scene's pictures in window pixels at <paramref name="windowScale"/>; null when the plan knows nothing of it.</summary>
    public Dictionary<string, float>? SizesFor(string scene, float windowScale) =>
        scenes.TryGetValue(scene, out var sizes) && sizes.Count > 0
            ? sizes.ToDictionary(p => p.Key, p => p.Value * windowScale, StringComparer.Ordinal)
            : null;

    private Dictionary<string, float> SceneOf(string scene)
    {
        if (!scenes.TryGetValue(scene, out var sizes))
        {
            sizes = new Dictionary<string, float>(StringComparer.Ordinal);
            scenes[scene] = sizes;
        }

        return sizes;
    }
}
