using Engine.Desktop.Textures;
using Game.Frame;
using Game.Scenes.Frame;

namespace Game.Benchmarks.Scenes;

/// <summary>
/// Writes the seed of the art plan (which pictures each scene makes ready, at what size) by opening
/// every scene headless, as the window would measure it. Run it again after changing a scene's art:
/// dotnet bench/Game.Benchmarks/bin/Release/net10.0/Game.Benchmarks.dll art-plan assets/art/scene-art.tsv
/// </summary>
public static class ArtPlanWriter
{
    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var file = args.Count > 0 ? args[0] : Path.Combine("assets", "art", SceneArtPlan.FileName);
        var plan = new SceneArtPlan();
        using var game = new BenchGame();
        foreach (var index in BenchGame.SceneIndices())
        {
            game.Open(index, frames: 1);
            game.CloseAdvert();
            var sizes = SceneArtSizes.Of(game.World, 1f);
            plan.Learn(game.World.Scenes.ActiveSceneName, SceneArtSizes.ToPrepare(game.World, sizes, 1f), 1f);
            if (index == SelectionScene.BuildIndex)
            {
                // The child picks the first vehicle, so the scenes after the selection show one.
                GameManager.Instance.SelectionHandler = 0;
            }
        }

        File.WriteAllLines(file, plan.Lines());
        output.WriteLine($"Art plan for {BenchGame.SceneIndices().Count()} scenes written to {file}");
        return 0;
    }
}
