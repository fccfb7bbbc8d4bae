using System.Collections.Concurrent;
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

    private float DefaultStep => ArtScale.StepFor(DefaultScale);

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
            Upload(name, entry, Read(name, FirstScale(name, drawnPixels)));
        }

        if (UpgradeScale(entry, drawnPixels) is { } scale)
        {
            Upload(name, entry, Read(name, scale));
        }

        return entry.Texture;
    }

    /// <summary>
    /// Makes the textures of many art names ready at once, as <see cref="Get"/> would one by one: the
    /// files are read, rasterised and shrunk on every core while this thread uploads those done.
    /// </summary>
    public void Preload(IReadOnlyDictionary<string, float> drawnPixels)
    {
        var unseen = drawnPixels.Keys.Where(name => !entries.ContainsKey(name)).ToArray();
        foreach (var name in unseen)
        {
            entries[name] = new Entry();
        }

        LoadAll(unseen, name => FirstScale(name, drawnPixels[name]));
        var upgrades = drawnPixels
            .Select(p => (Name: p.Key, Scale: UpgradeScale(entries[p.Key], p.Value)))
            .Where(p => p.Scale is not null)
            .ToDictionary(p => p.Name, p => p.Scale!.Value);
        LoadAll([.. upgrades.Keys], name => upgrades[name]);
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

    /// <summary>
    /// The scale a picture is first loaded at: the default one, or at once the step its drawn size
    /// would upgrade it to, when the art's declared size tells.
    /// </summary>
    private float FirstScale(string name, float drawnPixels)
    {
        if (drawnPixels <= 0f || cache.DeclaredSide(name) is not { } side)
        {
            return DefaultStep;
        }

        var wanted = drawnPixels / side;
        return ArtScale.NeedsUpgrade(DefaultStep, wanted) ? ArtScale.StepFor(wanted) : DefaultStep;
    }

    private static float? UpgradeScale(Entry entry, float drawnPixels)
    {
        if (entry.Texture is null || entry.AtLimit)
        {
            return null;
        }

        var wanted = drawnPixels / entry.SourceSide;
        return ArtScale.NeedsUpgrade(entry.Scale, wanted) ? ArtScale.StepFor(wanted) : null;
    }

    /// <summary>Reads on the thread pool; <paramref name="scaleOf"/> runs there too, so it must only read.</summary>
    private void LoadAll(string[] names, Func<string, float> scaleOf)
    {
        using var done = new BlockingCollection<(string Name, Picture Picture)>();
        var reading = Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(names, name => done.Add((name, Read(name, scaleOf(name)))));
            }
            finally
            {
                done.CompleteAdding();
            }
        });
        foreach (var (name, picture) in done.GetConsumingEnumerable())
        {
            Upload(name, entries[name], picture);
        }

        reading.Wait();
    }

    /// <summary>The pixels of a picture with their smaller levels; safe to call from any thread.</summary>
    private Picture Read(string name, float scale)
    {
        try
        {
            return cache.Load(name, scale) is { } image
                ? new Picture(image, MipChain.Build(image.Pixels, image.Width, image.Height), scale, null)
                : new Picture(null, null, scale, $"Missing art '{name}': drawing a placeholder.");
        }
        catch (Exception e)
        {
            // Broken art must never stop the game: it shows as missing.
            return new Picture(null, null, scale, $"Art '{name}' could not be drawn: {e.Message}");
        }
    }

    private void Upload(string name, Entry entry, Picture picture)
    {
        if (picture is not { Image: { } image, Chain: { } chain })
        {
            log.Warning(picture.Problem ?? $"Missing art '{name}'.");
            return;
        }

        Loads++;
        var texture = TextureUpload.CreateMipmapped(chain, image.Width, image.Height);
        if (entry.Texture is { } old)
        {
            Raylib.UnloadTexture(old.Texture);
        }

        entry.Texture = new GpuTexture(texture, bottomRowFirst: false);
        entry.Scale = image.Scale;
        entry.SourceSide = Math.Max(image.SourceWidth, image.SourceHeight);
        entry.AtLimit = Math.Max(image.Width, image.Height) >= SvgRasterizer.MaxSide || image.Scale < picture.Scale - 1e-3f;
    }

    private sealed record Picture(RasterImage? Image, byte[]? Chain, float Scale, string? Problem);

    private sealed class Entry
    {
        public GpuTexture? Texture { get; set; }

        public float Scale { get; set; }

        public float SourceSide { get; set; } = 1f;

        public bool AtLimit { get; set; }
    }
}
