using Engine.Desktop.Art;
using Engine.Device;
using Raylib_cs;

namespace Engine.Desktop.Textures;

/// <summary>
/// GPU copies of the SVG art, one per art name at the largest raster scale it was needed at. A name
/// with no art (or art that cannot be read) is reported once and then drawn as a placeholder.
/// </summary>
internal sealed class ArtTextures(ArtCache cache, Log log) : IDisposable
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    /// <summary>The raster scale for art seen for the first time, before its drawn size is known.</summary>
    public float DefaultScale { get; set; } = 1f;

    public int Count => entries.Count;

    /// <summary>Pictures read or rasterised and uploaded so far, upgrades included.</summary>
    public int Loads { get; private set; }

    /// <summary>
    /// The texture for an art name, sharp enough for a picture drawn <paramref name="drawnPixels"/>
    /// window pixels along its longer side (0 when unknown); null when there is no such art.
    /// </summary>
    public GpuTexture? Get(string name, float drawnPixels)
    {
        if (!entries.TryGetValue(name, out var entry))
        {
            entry = new Entry();
            entries[name] = entry;
            Load(name, entry, ArtScale.StepFor(DefaultScale));
        }

        if (entry.Texture is null)
        {
            return null;
        }

        var wanted = drawnPixels / entry.SourceSide;
        if (!entry.AtLimit && ArtScale.NeedsUpgrade(entry.Scale, wanted))
        {
            Load(name, entry, ArtScale.StepFor(wanted));
        }

        return entry.Texture;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.Texture is { } texture)
            {
                Raylib.UnloadTexture(texture.Texture);
            }
        }

        entries.Clear();
    }

    private void Load(string name, Entry entry, float scale)
    {
        RasterImage? image;
        try
        {
            image = cache.Load(name, scale);
        }
        catch (Exception e)
        {
            // Broken art must never stop the game: it shows as missing.
            log.Warning($"Art '{name}' could not be drawn: {e.Message}");
            return;
        }

        if (image is null)
        {
            log.Warning($"Missing art '{name}': drawing a placeholder.");
            return;
        }

        Loads++;
        var texture = TextureUpload.Create(image.Pixels, image.Width, image.Height);
        TextureUpload.MakeSmooth(ref texture);
        if (entry.Texture is { } old)
        {
            Raylib.UnloadTexture(old.Texture);
        }

        entry.Texture = new GpuTexture(texture, bottomRowFirst: false);
        entry.Scale = image.Scale;
        entry.SourceSide = Math.Max(image.SourceWidth, image.SourceHeight);
        entry.AtLimit = Math.Max(image.Width, image.Height) >= SvgRasterizer.MaxSide || image.Scale < scale - 1e-3f;
    }

    private sealed class Entry
    {
        public GpuTexture? Texture { get; set; }

        public float Scale { get; set; }

        public float SourceSide { get; set; } = 1f;

        public bool AtLimit { get; set; }
    }
}
