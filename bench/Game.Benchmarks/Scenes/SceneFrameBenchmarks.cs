using BenchmarkDotNet.Attributes;
using Engine.Hosting;

namespace Game.Benchmarks.Scenes;

/// <summary>
/// Headless simulation speed of each registered scene, in frames of 1/60 s with random input, as the
/// soak plays it: <see cref="Frame"/> a second of play at a time, the scene opened again whenever it
/// has moved on (the splash and the loading scene by themselves, the others when the monkey finds
/// Home or finishes a level); <see cref="Opening"/> the scene's first ten seconds from its build,
/// where most scenes do their busiest work (vehicles driving in, tools sliding in). The mean reported
/// is the time of one frame: frames a second = 1 s / that; the goal is 2,000 or more.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private const int FramesPerOperation = 60;
    private const int OpeningFrames = 600;

    private BenchGame game = null!;
    private MonkeyInput monkey = null!;

    [ParamsSource(nameof(Scenes))]
    public int Scene { get; set; }

    public static IEnumerable<int> Scenes() => BenchGame.SceneIndices();

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        game.Open(Scene);
        monkey = new MonkeyInput(game.World, Scene + 1);
        game.Host.Run(2f);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void Frame()
    {
        for (var i = 0; i < FramesPerOperation; i++)
        {
            if (game.World.Scenes.ActiveSceneIndex != Scene)
            {
                game.World.Scenes.LoadScene(Scene);
            }

            monkey.BeforeStep();
            game.Host.StepFrame();
        }
    }

    [Benchmark(OperationsPerInvoke = OpeningFrames)]
    public void Opening()
    {
        game.Open(Scene, frames: 0);
        for (var i = 0; i < OpeningFrames; i++)
        {
            monkey.BeforeStep();
            game.Host.StepFrame();
        }
    }
}
