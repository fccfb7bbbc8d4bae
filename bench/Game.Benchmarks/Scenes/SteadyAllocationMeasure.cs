using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Game.Frame;
using Game.Scenes.Frame;
using Game.Vehicles;

namespace Game.Benchmarks.Scenes;

/// <summary>
/// Bytes the main thread allocates a frame in steady play, headless, for every registered scene:
/// standing still (no input) after the scene has settled, and, where the scene has a forward pedal
/// on screen, with that pedal held down by the pointer while the vehicle drives. The goal is 0 B a
/// frame in both. Run with: dotnet bench/Game.Benchmarks/bin/Release/net10.0/Game.Benchmarks.dll steady
/// </summary>
public static class SteadyAllocationMeasure
{
    private const float SettleSeconds = 6f;
    private const int CountedFrames = 600;
    private const string Pedal = "Race";

    public static int Run(TextWriter output)
    {
        using var game = new BenchGame();
        var worst = 0d;
        foreach (var index in BenchGame.SceneIndices())
        {
            game.Open(index);
            game.Host.Run(SettleSeconds);
            game.CloseAdvert();
            var name = game.World.Scenes.NameOf(index) ?? index.ToString(CultureInfo.InvariantCulture);
            var still = BytesPerFrame(game, index);
            var line = string.Create(CultureInfo.InvariantCulture, $"{name,-22} standing still {Shown(still),8} B a frame");
            worst = Math.Max(worst, still ?? 0d);
            if (PedalOnScreen(game.World) is { } pedal)
            {
                game.Host.PointerDown(game.Host.ScreenPositionOf(pedal));
                game.Host.Run(1f);
                var driving = BytesPerFrame(game, index);
                game.Host.PointerUp();
                game.Host.StepFrame();
                worst = Math.Max(worst, driving ?? 0d);
                line += string.Create(CultureInfo.InvariantCulture, $", pedal held {Shown(driving),8} B a frame");
            }

            output.WriteLine(line);
            if (index == SelectionScene.BuildIndex)
            {
                // The child picks the first vehicle, so the scenes after the selection have one to play with.
                GameManager.Instance.SelectionHandler = 0;
            }
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Steady play headless: most allocated a frame {worst:0.0} B (goal 0)"));
        return 0;
    }

    /// <summary>The mean over the counted frames, or null when the scene moved on by itself (the splash, the loading scene).</summary>
    private static double? BytesPerFrame(BenchGame game, int index)
    {
        var from = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < CountedFrames; i++)
        {
            game.Host.StepFrame();
            if (game.World.Scenes.ActiveSceneIndex != index)
            {
                return null;
            }
        }

        return (GC.GetAllocatedBytesForCurrentThread() - from) / (double)CountedFrames;
    }

    private static string Shown(double? bytes) => bytes is { } b ? b.ToString("0.0", CultureInfo.InvariantCulture) : "moved on";

    private static SceneObject? PedalOnScreen(World world) =>
        world.All<HoldButton>().Snapshot().Select(h => h.SceneObject)
            .FirstOrDefault(o => o.Name == Pedal && o.ActiveInHierarchy && ScreenLocator.IsOnScreen(world, o));
}
