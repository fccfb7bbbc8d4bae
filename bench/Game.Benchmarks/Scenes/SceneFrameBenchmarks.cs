using BenchmarkDotNet.Attributes;
using Engine.Hosting;

namespace Game.Benchmarks.Scenes;

/// <summary>
/// Headless simulation speed of each registered scene: one second of play (60 frames of 1/60 s) with
/// random input, as the soak plays it. When the scene has moved on (the splash and the loading scene
/// by themselves, the others when the monkey finds Home or finishes a level) it is opened again, so
/// the frames measured are that scene's, with a scene build now and then. The mean reported is the
/// time of one frame: frames a second = 1 s / that; the goal is 2,000 or more.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private const int FramesPerOperation = 60;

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
}
