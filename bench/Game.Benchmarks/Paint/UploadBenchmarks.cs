using BenchmarkDotNet.Attributes;
using Engine.Rendering;

namespace Game.Benchmarks.Paint;

/// <summary>The frame's upload: the picture into the canvas texture, then apply.</summary>
[MemoryDiagnoser]
public class UploadBenchmarks
{
    private readonly byte[] pixels = new byte[CanvasSize.Bytes];
    private readonly Texture2D texture = new(CanvasSize.Width, CanvasSize.Height);

    [Benchmark]
    public void Upload()
    {
        texture.LoadRawTextureData(pixels);
        texture.Apply();
    }
}
