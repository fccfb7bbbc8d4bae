using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Benchmarks;

/// <summary>
/// One headless frame of a busy scene: 1,000 scripted objects, 200 of them with box colliders (half
/// triggers) packed so that contacts begin and end as they sway.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int Objects = 1000;
    private const int ColliderEvery = 5;
    private const int Columns = 40;

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.World.Scenes.Register(0, "Bench", Build);
        host.Start(0);
        host.StepFrames(120);
    }

    [Benchmark]
    public void Frame() => host.StepFrame();

    /// <summary>The physics share of a frame: bodies and trigger contacts alone.</summary>
    [Benchmark]
    public void PhysicsStep() => host.World.Physics.Step();

    private static void Build(Scene scene)
    {
        for (var i = 0; i < Objects; i++)
        {
            var o = scene.Add($"Object {i}")
                .At((i % Columns) * 0.5f, (i / Columns) * 0.5f)
                .With<Drifter>(d => d.Phase = i * 0.37f);
            if (i % ColliderEvery == 0)
            {
                var trigger = i / ColliderEvery % 2 == 0;
                o.With<BoxCollider2D>(b =>
                {
                    b.Size = new Vector2(0.6f);
                    b.IsTrigger = trigger;
                });
            }
        }
    }
}
