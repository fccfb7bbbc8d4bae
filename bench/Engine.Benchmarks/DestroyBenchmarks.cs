using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Benchmarks;

/// <summary>
/// Destroying every one of n objects with a collider and a behaviour, the last made first (the worst
/// order for a search from the front), and the frame that carries it out. Linear when the time per
/// object stays flat as n grows.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class DestroyBenchmarks
{
    private HeadlessHost host = null!;

    [Params(1000, 2000, 4000, 8000)]
    public int Objects { get; set; }

    [IterationSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.World.Scenes.Register(0, "Bench", scene =>
        {
            for (var i = 0; i < Objects; i++)
            {
                scene.Add($"Object {i}").At(i * 0.5f, 0f).With<Drifter>().With<BoxCollider2D>(b => b.Size = Vector2.One);
            }
        });
        host.Start(0);
        host.StepFrame();
    }

    [Benchmark]
    public void DestroyAll()
    {
        foreach (var root in host.World.Scenes.ActiveScene!.Roots.Reverse().ToArray())
        {
            host.World.Destroy(root);
        }

        host.StepFrame();
    }
}
