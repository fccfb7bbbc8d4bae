using Game.Scenes.Cleaning;
using Game.Scenes.Frame;
using Game.Scenes.Fuel;
using Game.Scenes.Hospital;
using Game.Scenes.Paint;
using Game.Scenes.Vehicles;
using Game.Scenes.Workshop;

namespace Game.Tests.Frame;

/// <summary>
/// Scenes that stand still allocate nothing a frame once they have settled: allocation counts on one
/// thread are exact, so a closure or a boxed enumerator made every frame shows as a number above 0.
/// </summary>
public class SteadyAllocationTests
{
    private const float SettleSeconds = 6f;
    private const int CountedFrames = 300;

    [Theory]
    [InlineData(MainMenuScene.BuildIndex)]
    [InlineData(SelectionScene.BuildIndex)]
    [InlineData(AssemblyScene.BuildIndex)]
    [InlineData(TownRoadScene.BuildIndex)]
    [InlineData(FarmScene.BuildIndex)]
    [InlineData(HospitalScene.BuildIndex)]
    [InlineData(GasStationScene.BuildIndex)]
    [InlineData(PumpDialScene.BuildIndex)]
    [InlineData(RailwayScene.BuildIndex)]
    [InlineData(OldWagonScene.BuildIndex)]
    [InlineData(CarWashScene.BuildIndex)]
    [InlineData(DustyTrainScene.BuildIndex)]
    [InlineData(RescueTeamScene.BuildIndex)]
    [InlineData(PaintShopScene.BuildIndex)]
    [InlineData(YardScene.BuildIndex)]
    public void A_settled_scene_standing_still_allocates_nothing(int scene)
    {
        var host = GameHost.StartAt(scene);
        host.Run(SettleSeconds);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(CountedFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(scene, host.World.Scenes.ActiveSceneIndex);
        Assert.Equal(0, allocated);
    }
}
