using System.Globalization;
using Engine.Desktop;
using Game.Scenes.Vehicles;

namespace Game.Benchmarks.Startup;

/// <summary>
/// The quads a scene (the town road unless another build index is given) draws standing still at
/// 1280x720 (its last frame after three seconds), one "width height" line a quad in window pixels,
/// for the bare Raylib-cs loop in bench/Window.Baseline to draw the same.
/// Run under a display: xvfb-run -a dotnet bench/Game.Benchmarks/bin/Release/net10.0/Game.Benchmarks.dll quads FILE [SCENE]
/// </summary>
public static class QuadCensusMeasure
{
    private const float Seconds = 3f;

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var file = args.Count > 0 ? args[0] : "quads.txt";
        var scene = args.Count > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : TownRoadScene.BuildIndex;
        var stats = WindowGame.Run(world =>
        {
            world.Scenes.LoadScene(scene);
            return new DesktopHost().Run(world, WindowGame.Options(_ => true, Seconds));
        });
        File.WriteAllLines(file, stats.LastFrameQuads.Select(q => string.Create(CultureInfo.InvariantCulture, $"{q.Width:0.#} {q.Height:0.#}")));
        var area = stats.LastFrameQuads.Sum(q => (double)q.Width * q.Height) / (1280d * 720d);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{stats.LastFrameQuads.Count} quads a frame covering {area:0.0} windows, written to {file}"));
        return 0;
    }
}
