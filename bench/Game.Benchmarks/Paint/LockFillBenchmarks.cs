/*
 * Times two canvas lock fills against a reference breadth-first fill, all from the same seed point
 * on one picture. Setup paints that picture once for each Region value and gives the canvas its
 * lock settings before any fill runs.
 */
using BenchmarkDotNet.Attributes;
using Game.Paint;
using Game.Tests.Paint;

namespace Game.Benchmarks.Paint;

/// <summary>
/// The press-time lock fill against a plain two-queue breadth-first walk of the same canvas, over
/// the whole canvas and over its left half.
/// </summary>
[MemoryDiagnoser]
public class LockFillBenchmarks
{
    private readonly Masking canvas = new();
    /// <summary>
    /// Allocated once and handed to every reference fill, so the buffer itself does not count in
    /// the memory figures.
    /// </summary>
    private readonly byte[] referenceMask = new byte[CanvasSize.Bytes];

    [Params("whole", "half")]
    public string Region { get; set; } = "whole";

    [GlobalSetup]
    public void Setup()
    {
        var white = new Rgba32(255, 255, 255, 255);
        var blue = new Rgba32(30, 60, 200, 255);
        var pixels = new byte[CanvasSize.Bytes];
        // The seed (100, 100) is white in both cases. With "half", columns 640 to 1279 are blue,
        // leaving 640 x 720 = 460,800 connected white pixels instead of 921,600.
        for (var y = 0; y < CanvasSize.Height; y++)
        {
            for (var x = 0; x < CanvasSize.Width; x++)
            {
                (Region == "half" && x >= CanvasSize.Width / 2 ? blue : white).Write(pixels, ((y * CanvasSize.Width) + x) * 4);
            }
        }

        canvas.pixels = pixels;
        canvas.texWidth = CanvasSize.Width;
        canvas.texHeight = CanvasSize.Height;
        canvas.paintColor = new Rgba32(200, 40, 40, 255);
        canvas.useLockArea = true;
        canvas.LockAreaFill(100, 100);
    }

    [Benchmark(Baseline = true)]
    public FillResult BreadthFirstTwoQueues() => ReferenceBreadthFirstFill.Fill(
        canvas.pixels, CanvasSize.Width, CanvasSize.Height, 100, 100, ReferenceBreadthFirstFill.Rule.Exact, canvas.paintColor, 0, referenceMask);

    [Benchmark]
    public void LockAreaFill() => canvas.LockAreaFill(100, 100);

    [Benchmark]
    public void LockMaskFillWithThreshold() => canvas.LockMaskFillWithThreshold(100, 100);
}
