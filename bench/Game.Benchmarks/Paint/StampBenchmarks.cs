using BenchmarkDotNet.Attributes;
using Game.Paint;

namespace Game.Benchmarks.Paint;

/// <summary>One radius-24 disc, and a 500-pixel line of them, in each paint rule; none may allocate.</summary>
[MemoryDiagnoser]
public class StampBenchmarks
{
    private readonly Masking canvas = new();

    [Params(false, true)]
    public bool PaintSolidColor { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        canvas.texWidth = CanvasSize.Width;
        canvas.texHeight = CanvasSize.Height;
        canvas.pixels = new byte[CanvasSize.Bytes];
        canvas.clearPixels = new byte[CanvasSize.Bytes];
        canvas.SetBrushSize(24);
        canvas.PaintSolidColor = PaintSolidColor;
        canvas.paintColor = new Rgba32(10, 20, 30, 255);

        // Far from the next measure, so the stamps alone are timed.
        canvas.checkAlphaValue = int.MaxValue;
    }

    [Benchmark]
    public void DiscRadius24() => canvas.DrawCircle(640, 360);

    [Benchmark]
    public void Line500Pixels() => canvas.DrawLine(300, 200, 800, 200);

    [Benchmark]
    public void DiagonalLine500Pixels() => canvas.DrawLine(300, 100, 550, 350);
}
