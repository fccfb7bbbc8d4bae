using System.Security.Cryptography;
using System.Text;

namespace Engine.Desktop.Art;

/// <summary>
/// Finds art by name under the art folder and keeps rasterised copies on disk, keyed by the file's
/// contents and the scale, so a warm start reads pixels instead of drawing vectors again.
/// </summary>
public sealed class ArtCache
{
    private const int FormatVersion = 2;
    private const int HeaderBytes = 16;
    private readonly Dictionary<string, string> pathsByName = new(StringComparer.Ordinal);
    private readonly string? cacheFolder;

    public ArtCache(string artFolder, string? cacheFolder)
    {
        ArtFolder = artFolder;
        this.cacheFolder = cacheFolder;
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

    public bool Has(string name) => pathsByName.ContainsKey(name);

    /// <summary>The longer side an art's SVG declares, in its own units; null when there is no such art or it declares none.</summary>
    public float? DeclaredSide(string name) => pathsByName.TryGetValue(name, out var path) ? SvgSize.LongerSide(path) : null;

    /// <summary>The picture for an art name, or null when there is no such art.</summary>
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

        var file = Path.Combine(cacheFolder, key + ".rgba");
        try
        {
            if (!File.Exists(file))
            {
                return null;
            }

            var data = File.ReadAllBytes(file);
            if (data.Length < HeaderBytes)
            {
                return null;
            }

            var width = BitConverter.ToInt32(data, 0);
            var height = BitConverter.ToInt32(data, 4);
            var sourceWidth = BitConverter.ToSingle(data, 8);
            var sourceHeight = BitConverter.ToSingle(data, 12);
            return width > 0 && height > 0 && (long)width * height * 4 == data.Length - HeaderBytes
                ? new RasterImage(width, height, data[HeaderBytes..], sourceWidth, sourceHeight)
                : null;
        }
        catch (IOException)
        {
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
            var file = Path.Combine(cacheFolder, key + ".rgba");
            var temp = file + ".tmp";
            using (var stream = File.Create(temp))
            {
                stream.Write(BitConverter.GetBytes(image.Width));
                stream.Write(BitConverter.GetBytes(image.Height));
                stream.Write(BitConverter.GetBytes(image.SourceWidth));
                stream.Write(BitConverter.GetBytes(image.SourceHeight));
                stream.Write(image.Pixels);
            }

            File.Move(temp, file, overwrite: true);
        }
        catch (IOException)
        {
            // A cache that cannot be written only costs time on the next start.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
    }
}
