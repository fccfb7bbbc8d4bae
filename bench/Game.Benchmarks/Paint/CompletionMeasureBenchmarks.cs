/*
 * Times the same count over a shared RGBA buffer as a vectorised call, through the canvas and as a
 * scalar loop, with a plain copy as the baseline. Setup hands the canvas the same array, so no
 * benchmark may write to it.
 */
using BenchmarkDotNet.Attributes;
using Game.Paint;

namespace Game.Benchmarks.Paint;

/// <summary>The completion measure against a plain copy of the same buffer.</summary>
[MemoryDiagnoser]
public class CompletionMeasureBenchmarks
{
    private readonly byte[] pixels = new byte[CanvasSize.Bytes];
    private readonly byte[] copy = new byte[CanvasSize.Bytes];
    private readonly Masking canvas = new();

    [GlobalSetup]
    public void Setup()
    {
        new Random(3).NextBytes(pixels);
        // Alpha is byte 3 of each 4-byte pixel, so a step of 16 clears every fourth pixel; the
        // rest keep random alpha, which is only occasionally 0.
        for (var i = 3; i < pixels.Length; i += 16)
        {
            pixels[i] = 0;
        }

        canvas.pixels = pixels;
        canvas.texWidth = CanvasSize.Width;
        canvas.texHeight = CanvasSize.Height;
    }

    [Benchmark(Baseline = true)]
    public void CopyBuffer() => pixels.AsSpan().CopyTo(copy);

    [Benchmark]
    public int CountVectorised() => PixelCount.TransparentMinusOpaque(pixels);

    /// <summary>The measure as a stamp reaches it: the 30th call counts.</summary>
    [Benchmark]
    public bool MeasureThroughCanvas()
    {
        // Set again before each call, so that every invocation starts from the same counter.
        canvas.checkAlphaValue = 1;
        canvas.CheckAlphaPrecentage();
        return canvas.completed;
    }

    [Benchmark]
    public int CountByteLoop()
    {
        var s = 0;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            s += pixels[i] == 0 ? 1 : -1;
        }

        return s;
    }
}
