using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Engine.Desktop.Textures;

namespace Engine.Desktop.Art;

/// <summary>
/// Finds art by name under the art folder and keeps rasterised copies on disk, keyed by the file's
/// contents and the scale, so a warm start reads pixels instead of drawing vectors again. Each copy
/// is the whole mip chain, compressed (flat-coloured art shrinks some forty times); the folder is held
/// under <see cref="DefaultBound"/> bytes by removing the copies used longest ago, and copies of older
/// formats are removed the first time it writes.
/// </summary>
public sealed class ArtCache
{
    /// <summary>The most the cache folder holds: every scene at two or three window sizes fits in a fraction of it.</summary>
    public const long DefaultBound = 64L * 1024 * 1024;

    private const int FormatVersion = 3;
    private const int HeaderBytes = 16;
    private const string Extension = ".art";
    private readonly Dictionary<string, string> pathsByName = new(StringComparer.Ordinal);
    private readonly string? cacheFolder;
    private readonly long bound;
    private readonly object sizeLock = new();
    private long folderBytes = -1;
    private int rasterised;

    public ArtCache(string artFolder, string? cacheFolder, long bound = DefaultBound)
    {
        ArtFolder = artFolder;
        this.cacheFolder = cacheFolder;
        this.bound = bound;
        if (Directory.Exists(artFolder))
        {
            foreach (var file in Directory.EnumerateFiles(artFolder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                pathsByName.TryAdd(Path.GetFileNameWithoutExtension(file), file);
                var relative = Path.GetRelativePath(artFolder, file).Replace('\\', '/');
                pathsByName.TryAdd(relative[..^4], file);
            }
        }
    }

    public string ArtFolder { get; }

    public IReadOnlyCollection<string> Names => pathsByName.Keys;

    /// <summary>Pictures drawn from their vectors so far, for want of a cached copy.</summary>
    public int Rasterised => rasterised;

    public bool Has(string name) => pathsByName.ContainsKey(name);

    /// <summary>The longer side an art's SVG declares, in its own units; null when there is no such art or it declares none.</summary>
    public float? DeclaredSide(string name) => pathsByName.TryGetValue(name, out var path) ? SvgSize.LongerSide(path) : null;

    /// <summary>The picture for an art name with its mip chain, or null when there is no such art; safe to call from any thread.</summary>
    public RasterImage? Load(string name, float scale)
    {
        if (!pathsByName.TryGetValue(name, out var path))
        {
            return null;
        }

        var bytes = File.ReadAllBytes(path);
        var key = Key(bytes, scale);
        if (TryRead(key) is { } cached)
        {
            return cached;
        }

        var image = SvgRasterizer.Rasterize(path, scale);
        Interlocked.Increment(ref rasterised);
        TryWrite(key, image);
        return image;
    }

    private static string Key(byte[] svg, float scale)
    {
        var hash = SHA256.HashData(svg.Concat(Encoding.UTF8.GetBytes($"|{scale:R}|{FormatVersion}")).ToArray());
        return Convert.ToHexString(hash)[..32];
    }

    private RasterImage? TryRead(string key)
    {
        if (cacheFolder is null)
        {
            return null;
        }

        var file = Path.Combine(cacheFolder, key + Extension);
        try
        {
            if (!File.Exists(file))
            {
                return null;
            }

            using var stream = File.OpenRead(file);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (stream.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) < HeaderBytes)
            {
                return null;
            }

            var width = BitConverter.ToInt32(header[..4]);
            var height = BitConverter.ToInt32(header[4..8]);
            var sourceWidth = BitConverter.ToSingle(header[8..12]);
            var sourceHeight = BitConverter.ToSingle(header[12..16]);
            if (width is <= 0 or > SvgRasterizer.MaxSide || height is <= 0 or > SvgRasterizer.MaxSide)
            {
                return null;
            }

            var chain = new PixelBuffer(MipChain.Size(width, height));
            try
            {
                using (var unzip = new ZLibStream(stream, CompressionMode.Decompress))
                {
                    unzip.ReadExactly(chain.Span);
                }

                Touch(file);
                return new RasterImage(width, height, chain, sourceWidth, sourceHeight);
            }
            catch
            {
                chain.Dispose();
                throw;
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // A damaged or vanished copy is drawn again.
            return null;
        }
    }

    private void TryWrite(string key, RasterImage image)
    {
        if (cacheFolder is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(cacheFolder);
            var file = Path.Combine(cacheFolder, key + Extension);
            var temp = file + "." + Environment.CurrentManagedThreadId + ".tmp";
            using (var stream = File.Create(temp))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BitConverter.TryWriteBytes(header[..4], image.Width);
                BitConverter.TryWriteBytes(header[4..8], image.Height);
                BitConverter.TryWriteBytes(header[8..12], image.SourceWidth);
                BitConverter.TryWriteBytes(header[12..16], image.SourceHeight);
                stream.Write(header);
                using var zip = new ZLibStream(stream, CompressionLevel.Fastest);
                zip.Write(image.Chain.Span);
            }

            var written = new FileInfo(temp).Length;
            File.Move(temp, file, overwrite: true);
            Added(written);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs time on the next start.
        }
    }

    private static void Touch(string file)
    {
        try
        {
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the order of removal suffers.
        }
    }

    /// <summary>Counts a new copy and, past the bound, removes the copies used longest ago.</summary>
    private void Added(long bytes)
    {
        lock (sizeLock)
        {
            folderBytes = folderBytes < 0 ? long.MaxValue : folderBytes + bytes;
            if (folderBytes > bound)
            {
                // The first write also counts the folder as earlier runs left it.
                folderBytes = Prune(cacheFolder!, bound, DateTime.UtcNow.AddSeconds(-1));
            }
        }
    }

    /// <summary>
    /// Removes files of older formats and left-over temporary files, then the least recently used
    /// copies until the folder holds at most <paramref name="limit"/> bytes; copies used after
    /// <paramref name="sparedAfter"/> (the scene being made ready) stay. Returns the bytes left.
    /// </summary>
    private static long Prune(string folder, long limit, DateTime sparedAfter)
    {
        var copies = new List<FileInfo>();
        long total = 0;
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles())
        {
            if (file.Extension != Extension)
            {
                if (file.Extension is ".rgba" || (file.Extension is ".tmp" && file.LastWriteTimeUtc < DateTime.UtcNow.AddMinutes(-1)))
                {
                    TryDelete(file);
                }

                continue;
            }

            copies.Add(file);
            total += file.Length;
        }

        foreach (var file in copies.OrderBy(f => f.LastWriteTimeUtc))
        {
            if (total <= limit || file.LastWriteTimeUtc > sparedAfter)
            {
                break;
            }

            if (TryDelete(file))
            {
                total -= file.Length;
            }
        }

        return total;
    }

    private static bool TryDelete(FileInfo file)
    {
        try
        {
            file.Delete();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
