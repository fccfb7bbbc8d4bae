using Engine.Rendering;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture2D;

namespace Engine.Desktop.Textures;

/// <summary>
/// GPU copies of textures made in code. A copy is updated in place when its texture's version moves,
/// at most once a frame, and let go when the texture is destroyed or has not been drawn for a while,
/// so textures of objects gone with a scene do not pile up.
/// </summary>
internal sealed class EngineTextures : IDisposable
{
    /// <summary>Frames a copy survives without being drawn; long enough for a blink of an inactive object.</summary>
    public const int KeepFrames = 180;

    private readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> dropped = [];

    public int Count => entries.Count;

    public GpuTexture Get(EngineTexture texture, int frame)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            var gpu = TextureUpload.Create(texture.Pixels, texture.Width, texture.Height);
            entry = new Entry(new GpuTexture(gpu, bottomRowFirst: true), texture.Version);
            entries[texture] = entry;
            ApplySampling(entry, texture);
        }
        else if (entry.Version != texture.Version && entry.UploadedFrame != frame)
        {
            TextureUpload.Update(entry.Gpu.Texture, texture.Pixels);
            entry.Version = texture.Version;
            entry.UploadedFrame = frame;
        }

        if (entry.Filter != texture.FilterMode || entry.Wrap != texture.WrapMode)
        {
            ApplySampling(entry, texture);
        }

        entry.LastUsedFrame = frame;
        return entry.Gpu;
    }

    /// <summary>Frees the copies of destroyed textures and of those not drawn for <see cref="KeepFrames"/>.</summary>
    public void Sweep(int frame)
    {
        foreach (var (texture, entry) in entries)
        {
            if (texture.IsDestroyed || frame - entry.LastUsedFrame > KeepFrames)
            {
                dropped.Add(texture);
            }
        }

        foreach (var texture in dropped)
        {
            Raylib.UnloadTexture(entries[texture].Gpu.Texture);
            entries.Remove(texture);
        }

        dropped.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu.Texture);
        }

        entries.Clear();
    }

    private static void ApplySampling(Entry entry, EngineTexture texture)
    {
        entry.Filter = texture.FilterMode;
        entry.Wrap = texture.WrapMode;
        Raylib.SetTextureFilter(entry.Gpu.Texture, texture.FilterMode == TextureFilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(entry.Gpu.Texture, texture.WrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    private sealed class Entry(GpuTexture gpu, int version)
    {
        public GpuTexture Gpu { get; } = gpu;

        public int Version { get; set; } = version;

        public int UploadedFrame { get; set; } = -1;

        public int LastUsedFrame { get; set; }

        public TextureFilterMode Filter { get; set; }

        public TextureWrapMode Wrap { get; set; }
    }
}
