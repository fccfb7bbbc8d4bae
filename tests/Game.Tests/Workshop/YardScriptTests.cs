/*
 * Runs each loading script against a fresh yard and checks the scene index that Next hands to the
 * loading scene.
 */
using Engine.Hosting;
using Game.Frame;
using Game.Scenes.Vehicles;

namespace Game.Tests.Workshop;

/// <summary>The input scripts tests/Game.Tests/Scripts/yard-*.txt play the yard's two loading variants to Next.</summary>
public sealed class YardScriptTests
{
    [Theory]
    [InlineData("yard-parcels.txt", 0, 7)]
    [InlineData("yard-grain.txt", 1, 8)]
    public void A_script_loads_the_vehicle_and_leaves_by_next(string script, int entry, int next)
    {
        var host = GameHost.Create();
        // Must be set before the scene starts, because the yard picks its set-up from this value
        // on its first frame.
        GameManager.Instance.SelectionHandler = entry;
        host.Start(YardScene.BuildIndex);
        var runner = host.Play(ScriptPlay.Load(script), 60f);

        Assert.True(runner.IsFinished);
        Assert.Null(runner.Failure);
        Assert.Equal(next, Loading.SceneToLoad);
    }
}
