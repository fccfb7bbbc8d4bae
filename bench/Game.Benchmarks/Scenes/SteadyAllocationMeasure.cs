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
/// frame of play in both. The settling seconds are counted too, as the scene's start. Each line says
/// how many frames allocated and the largest, so a one-off shows as such. An advert is counted
/// apart: the frame it opens in and the frames under it (the game is paused), and closing it with
/// the second after, while the next one is fetched.
/// Run with: dotnet bench/Game.Benchmarks/bin/Release/net10.0/Game.Benchmarks.dll steady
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
        var closes = new List<long>();
        var openings = new List<long>();
        foreach (var index in BenchGame.SceneIndices())
        {
            // Closed in the scene it opened in, so the next scene does not start under it.
            Closed(game.CloseAdvert(), closes);
            game.Open(index);
            var name = game.World.Scenes.NameOf(index) ?? index.ToString(CultureInfo.InvariantCulture);
            var start = FrameAllocations.Count(game, index, game.Host.FramesFor(SettleSeconds));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-16} first {SettleSeconds:0} s      {start}"));
            Opened(start, openings);
            if (start.MovedOnAfter is not null)
            {
                continue;
            }

            Closed(game.CloseAdvert(), closes);
            var still = FrameAllocations.Count(game, index, CountedFrames);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-16} standing still {still}"));
            Opened(still, openings);
            worst = Math.Max(worst, still.PlayMean);
            if (still.MovedOnAfter is null && PedalOnScreen(game.World) is { } pedal)
            {
                Closed(game.CloseAdvert(), closes);
                game.Host.PointerDown(game.Host.ScreenPositionOf(pedal));
                game.Host.Run(1f);
                var driving = FrameAllocations.Count(game, index, CountedFrames);
                game.Host.PointerUp();
                game.Host.StepFrame();
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-16} pedal held     {driving}"));
                Opened(driving, openings);
                worst = Math.Max(worst, driving.PlayMean);
            }

            if (index == SelectionScene.BuildIndex)
            {
                // The child picks the first vehicle, so the scenes after the selection have one to play with.
                GameManager.Instance.SelectionHandler = 0;
            }
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Steady play headless: most allocated a frame of play {worst:0.0} B (goal 0)"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Adverts (the game paused under them): {openings.Count} opened, {Range(openings)} B in the frame each opened; {closes.Count} closed, {Each(closes)} B for the close and the second after it, while the next is fetched"));
        return 0;
    }

    private static void Closed(long? bytes, List<long> closes)
    {
        if (bytes is { } b)
        {
            closes.Add(b);
        }
    }

    private static void Opened(FrameAllocations counted, List<long> openings)
    {
        if (counted.AdvertOpenedAt >= 0)
        {
            openings.Add(counted.AdvertOpeningBytes);
        }
    }

    private static string Range(List<long> bytes) =>
        bytes.Count == 0 ? "no" : string.Create(CultureInfo.InvariantCulture, $"{bytes.Min():N0} to {bytes.Max():N0}");

    private static string Each(List<long> bytes) =>
        bytes.Count == 0 ? "no" : string.Join(", ", bytes.Select(b => b.ToString("N0", CultureInfo.InvariantCulture)));

    private static SceneObject? PedalOnScreen(World world) =>
        world.All<HoldButton>().Snapshot().Select(h => h.SceneObject)
            .FirstOrDefault(o => o.Name == Pedal && o.ActiveInHierarchy && ScreenLocator.IsOnScreen(world, o));
}
