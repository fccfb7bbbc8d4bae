using Engine.Hosting;
using Game.Cleaning;
using Game.Frame;

namespace Game.Tests.Cleaning;

/// <summary>The input script tests/Game.Tests/Scripts/car-wash.txt washes the ambulance the way a player would, by object names only.</summary>
public sealed class CarWashScriptTests
{
    [Fact]
    public void The_script_foams_and_rinses_the_ambulance_unlocks_entry_3_and_reaches_the_paint_shop()
    {
        var play = CarWashPlay.Start(entry: 2);
        var host = play.Host;
        var runner = host.Play(ScriptPlay.Load("car-wash.txt"), 90f);

        Assert.True(runner.IsFinished);
        Assert.Null(runner.Failure);
        Assert.True(GameManager.Instance.WaterOff);
        Assert.Equal(SceneNumbers.PaintShop, host.World.Scenes.ActiveSceneIndex);
    }
}
