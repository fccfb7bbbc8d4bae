using System.Collections.Concurrent;
using Engine.Desktop.Art;
using Engine.Device;
using Raylib_cs;

namespace Engine.Desktop.Textures;

/// <summary>
/// GPU copies of the SVG art, one per art name at the largest raster scale it was needed at, until
/// <see cref="ReleaseAllBut"/> lets go of those a new scene does not use. A name with no art (or art
/// that cannot be read) is reported once and then drawn as a placeholder.
/// </summary>
internal sealed class ArtTextures(ArtCache cache, Log log) : IDisposable
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly List<string> released = [];
    private BlockingCollection<(Job Job, Picture Picture)>? prepared;
    private Task? preparing;

    /// <summary>
    /// Pictures read at once, and read but not yet uploaded, at most: each holds its pixels until its
    /// turn, so more readers than this would only raise the peak memory of a scene's loading.
    /// </summary>
    private static readonly int Readers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>Drawn at this fraction of its size or more, a picture needs no smaller levels.</summary>
    private const float MinifiedWithoutLevels = 0.6f;

    /// <summary>The raster scale for art seen for the first time, before its drawn size is known.</summary>
    public float DefaultScale { get; set; } = 1f;

    public int Count => entries.Count;

    /// <summary>The bytes the textures take on the GPU, every level included.</summary>
    public long Bytes { get; private set; }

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
            Upload(name, entry, Read(name, FirstScale(name, drawnPixels)), drawnPixels);
        }

        if (UpgradeScale(entry, drawnPixels) is { } scale)
        {
            Upload(name, entry, Read(name, scale), drawnPixels);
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

        LoadAll(unseen, name => FirstScale(name, drawnPixels[name]), drawnPixels);
        var upgrades = drawnPixels
            .Select(p => (Name: p.Key, Scale: UpgradeScale(entries[p.Key], p.Value)))
            .Where(p => p.Scale is not null)
            .ToDictionary(p => p.Name, p => p.Scale!.Value);
        LoadAll([.. upgrades.Keys], name => upgrades[name], drawnPixels);
    }

    /// <summary>
    /// Starts reading, on other threads, the pictures of a scene still to come: those not loaded yet
    /// or too small for their drawn size. <see cref="UploadPrepared"/> then puts them on the GPU a few
    /// a frame; at most a few wait read and not uploaded, so memory stays bounded.
    /// </summary>
    public void BeginPrepare(IReadOnlyDictionary<string, float> drawnPixels)
    {
        ArgumentNullException.ThrowIfNull(drawnPixels);
        FinishPrepared();
        var jobs = drawnPixels
            .Select(p => (Name: p.Key, Drawn: p.Value, Scale: entries.TryGetValue(p.Key, out var entry) ? UpgradeScale(entry, p.Value) : FirstScale(p.Key, p.Value)))
            .Where(j => j.Scale is not null)
            .Select(j => new Job(j.Name, j.Scale!.Value, j.Drawn))
            .ToArray();
        if (jobs.Length == 0)
        {
            return;
        }

        var queue = new BlockingCollection<(Job Job, Picture Picture)>(Readers);
        prepared = queue;
        preparing = Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Readers }, job => queue.Add((job, Read(job.Name, job.Scale))));
            }
            finally
            {
                queue.CompleteAdding();
            }
        });
    }

    /// <summary>Uploads pictures read by <see cref="BeginPrepare"/> until <paramref name="budget"/> is spent.</summary>
    public void UploadPrepared(TimeSpan budget)
    {
        if (prepared is not { } queue)
        {
            return;
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < budget && queue.TryTake(out var item))
        {
            UploadJob(item.Job, item.Picture);
        }

        if (queue.IsCompleted)
        {
            EndPrepare();
        }
    }

    /// <summary>Uploads whatever <see cref="BeginPrepare"/> still has coming, waiting for it.</summary>
    public void FinishPrepared()
    {
        if (prepared is not { } queue)
        {
            return;
        }

        foreach (var (job, picture) in queue.GetConsumingEnumerable())
        {
            UploadJob(job, picture);
        }

        EndPrepare();
    }

    /// <summary>Frees the textures of every art name not in <paramref name="kept"/>; returns how many.</summary>
    public int ReleaseAllBut(IReadOnlyDictionary<string, float> kept)
    {
        released.Clear();
        foreach (var (name, entry) in entries)
        {
            if (!kept.ContainsKey(name))
            {
                released.Add(name);
                Unload(entry);
            }
        }

        foreach (var name in released)
        {
            entries.Remove(name);
        }

        return released.Count;
    }

    public void Dispose()
    {
        FinishPrepared();
        foreach (var entry in entries.Values)
        {
            Unload(entry);
        }

        entries.Clear();
    }

    private void UploadJob(Job job, Picture picture)
    {
        if (!entries.TryGetValue(job.Name, out var entry))
        {
            entry = new Entry();
            entries[job.Name] = entry;
        }

        Upload(job.Name, entry, picture, job.Drawn);
    }

    private void EndPrepare()
    {
        preparing?.Wait();
        prepared?.Dispose();
        (prepared, preparing) = (null, null);
    }

    private void Unload(Entry entry)
    {
        if (entry.Texture is { } texture)
        {
            Raylib.UnloadTexture(texture.Texture);
            Bytes -= entry.Bytes;
            entry.Texture = null;
        }
    }

    /// <summary>
    /// The scale a picture is first loaded at: the step its drawn size needs, when the art's declared
    /// size tells (art declared larger than it is drawn is not rasterised at full size), else the default.
    /// </summary>
    private float FirstScale(string name, float drawnPixels)
    {
        if (drawnPixels <= 0f || cache.DeclaredSide(name) is not { } side)
        {
            return DefaultStep;
        }

        return ArtScale.StepFor(drawnPixels / side);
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
    private void LoadAll(string[] names, Func<string, float> scaleOf, IReadOnlyDictionary<string, float> drawnPixels)
    {
        using var done = new BlockingCollection<(string Name, Picture Picture)>(Readers);
        var reading = Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(names, new ParallelOptions { MaxDegreeOfParallelism = Readers }, name => done.Add((name, Read(name, scaleOf(name)))));
            }
            finally
            {
                done.CompleteAdding();
            }
        });
        foreach (var (name, picture) in done.GetConsumingEnumerable())
        {
            Upload(name, entries[name], picture, drawnPixels[name]);
        }

        reading.Wait();
    }

    /// <summary>The pixels of a picture with their smaller levels; safe to call from any thread.</summary>
    private Picture Read(string name, float scale)
    {
        try
        {
            return cache.Load(name, scale) is { } image
                ? new Picture(image, scale, null)
                : new Picture(null, scale, $"Missing art '{name}': drawing a placeholder.");
        }
        catch (Exception e)
        {
            // Broken art must never stop the game: it shows as missing.
            return new Picture(null, scale, $"Art '{name}' could not be drawn: {e.Message}");
        }
    }

    /// <summary>
    /// Uploads a picture, with its smaller levels only when it is drawn well below its own size (or
    /// at a size not known): most art is rasterised at about its drawn size, and on a software
    /// renderer a texture with levels takes almost twice the memory of its pixels.
    /// </summary>
    private void Upload(string name, Entry entry, Picture picture, float drawnPixels)
    {
        if (picture.Image is not { } image)
        {
            log.Warning(picture.Problem ?? $"Missing art '{name}'.");
            return;
        }

        Loads++;
        using var owned = image;
        var side = Math.Max(image.Width, image.Height);
        var levels = drawnPixels > 0f && drawnPixels >= side * MinifiedWithoutLevels ? 1 : MipChain.LevelCount(image.Width, image.Height);
        var texture = TextureUpload.CreateMipmapped(image.Chain, image.Width, image.Height, levels);
        Unload(entry);

        entry.Bytes = levels == 1 ? image.Width * image.Height * 4L : image.Chain.Length;
        Bytes += entry.Bytes;

        entry.Texture = new GpuTexture(texture, bottomRowFirst: false);
        entry.Scale = image.Scale;
        entry.SourceSide = Math.Max(image.SourceWidth, image.SourceHeight);
        entry.AtLimit = Math.Max(image.Width, image.Height) >= SvgRasterizer.MaxSide || image.Scale < picture.Scale - 1e-3f;
    }

    private sealed record Picture(RasterImage? Image, float Scale, string? Problem);

    private sealed record Job(string Name, float Scale, float Drawn);

    private sealed class Entry
    {
        public GpuTexture? Texture { get; set; }

        public float Scale { get; set; }

        public float SourceSide { get; set; } = 1f;

        public bool AtLimit { get; set; }

        public long Bytes { get; set; }
    }
}
