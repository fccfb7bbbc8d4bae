/*
 * Measures how many bytes the test's thread allocates while scenes run, first standing still and
 * then in two driving cases. Each test lets the scene settle, reads the thread's counter, steps
 * frames and compares the difference with 0. Lookups, lambdas and the first press are kept outside
 * the measured stretch, because their own allocations would be counted too.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Scenes.Cleaning;
using Game.Scenes.Frame;
using Game.Scenes.Fuel;
using Game.Scenes.Hospital;
using Game.Scenes.Paint;
using Game.Scenes.Vehicles;
using Game.Scenes.Workshop;
using Game.Tests.Vehicles;
using Game.Vehicles;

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

        // Had the scene changed on its own, the count would describe a different scene from the
        // one named.
        Assert.Equal(scene, host.World.Scenes.ActiveSceneIndex);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Driving_through_the_puddles_with_the_pedal_held_allocates_nothing()
    {
        var host = PedalPressed(TownRoadScene.BuildIndex);
        var fadeZone = host.Get<OntrigereForSoundsOFf>("EngineFade");

        // Up to the zone near the end of the road, where the level starts to end.
        var allocated = 0L;
        var frames = 0;
        // The limit of 600 frames ends the loop if the zone is never reached; the check of OFF
        // below then fails instead of the test hanging.
        while (!fadeZone.OFF && frames++ < 600)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.StepFrame();
            // Counted frame by frame so that the frame which switches the zone off can be left
            // out: its bytes add 0, while those of the frames before it are summed.
            allocated += fadeZone.OFF ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(fadeZone.OFF);
        Assert.All(["Puddle[0]", "Puddle[1]", "Puddle[2]"], p => Assert.Equal(Color.White, host.Get<SpriteRenderer>(p).Color));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_track_repair_reached_with_the_pedal_held_allocates_nothing()
    {
        var host = PedalPressed(RailwayScene.BuildIndex);
        var repair = host.Get<DestinationTriger>("TrainFront");
        var stops = repair.Counter;
        // Waits for the counter to move, which marks the arrival at a repair. The lambda is
        // created here, before counting begins.
        Assert.True(host.RunUntil(() => repair.Counter != stops, 5f));
        var race = host.Get<Button>("Race");
        Assert.False(race.Interactable);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // One second more than the repair lasts, so the count covers the whole repair and its end.
        // The pedal is never released.
        host.Run(DestinationTriger.RepairSeconds + 1f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The pedal button works again, so the repair did finish within the counted time.
        Assert.True(race.Interactable);
        Assert.Equal(0, allocated);
    }

    /// <summary>A settled scene with the forward pedal just pressed and held.</summary>
    private static HeadlessHost PedalPressed(int scene)
    {
        var host = GameHost.StartAt(scene);
        host.Run(SettleSeconds);
        // The pointer goes down and is not lifted, so the pedal stays held in the caller. The
        // frame after it handles the press before any counting starts.
        host.PointerDown(host.ScreenPositionOf(host.Object("Race")));
        host.StepFrame();
        return host;
    }
}
