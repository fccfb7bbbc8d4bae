using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Benchmarks;

/// <summary>
/// One physics step with 4,000 box colliders still in place, one in ten a trigger, laid out in one
/// column, one row, a square grid, a diagonal or a random crowd; boxes touch their neighbours, so
/// each has a few contacts. The goal: under 2 ms in every layout.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class TriggerContactBenchmarks
{
    private const int Colliders = 4000;
    private const int TriggerEvery = 10;
    private const float Spacing = 0.9f;

    private HeadlessHost host = null!;

    public enum Layout
    {
        Column,
        Row,
        Grid,
        Diagonal,
        Crowd,
    }

    [Params(Layout.Column, Layout.Row, Layout.Grid, Layout.Diagonal, Layout.Crowd)]
    public Layout Shape { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var random = new Random(7);
        var side = (int)MathF.Ceiling(MathF.Sqrt(Colliders));
        host.World.Scenes.Register(0, "Bench", scene =>
        {
            for (var i = 0; i < Colliders; i++)
            {
                var (x, y) = Shape switch
                {
                    Layout.Column => (0f, i * Spacing),
                    Layout.Row => (i * Spacing, 0f),
                    Layout.Grid => (i % side * Spacing, i / side * Spacing),
                    Layout.Diagonal => (i * Spacing, i * Spacing),
                    _ => ((float)random.NextDouble() * side * Spacing, (float)random.NextDouble() * side * Spacing),
                };
                var trigger = i % TriggerEvery == 0;
                scene.Add($"Box {i}").At(x, y).With<BoxCollider2D>(b =>
                {
                    b.Size = Vector2.One;
                    b.IsTrigger = trigger;
                });
            }
        });
        host.Start(0);
        host.StepFrames(2);
    }

    [Benchmark]
    public void PhysicsStep() => host.World.Physics.Step();
}
