/*
 * Checks that goods recorded in GameManager.Loaded show up as cargo objects on the truck in later
 * scenes. One test fills Loaded by playing the yard script and then walks four scenes; the other
 * two start a scene directly, with Loaded filled by hand or left alone. Each sets SelectionHandler
 * before host.Start and looks for the cargo through Carries.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Frame;
using Game.Scenes.Cleaning;
using Game.Scenes.Fuel;
using Game.Scenes.Vehicles;
using Game.Scenes.Workshop;
using Game.Vehicles;

namespace Game.Tests.Chains;

/// <summary>The parcels loaded in the yard ride on the truck in the later scenes of its chain.</summary>
public sealed class CargoTests
{
    /// <summary>
    /// An object that exists but is inactive, itself or through a parent, does not count as
    /// carried.
    /// </summary>
    private static bool Carries(HeadlessHost host, string good) =>
        host.World.AllObjects().Any(o => o.Name == CargoOnBoard.NameOf(good) && o.ActiveInHierarchy);

    private static void Enter(HeadlessHost host, int scene)
    {
        Loading.LoadFromActiveScene(scene);
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveSceneIndex == scene, 10f), $"Scene {scene} did not load.");
        host.StepFrames(2);
    }

    [Fact]
    public void Parcels_loaded_in_the_yard_stay_on_the_truck_bed_at_the_pump_on_the_road_in_the_wash_and_in_the_paint_shop()
    {
        var host = GameHost.Create();
        GameManager.Instance.SelectionHandler = 0;
        host.Start(YardScene.BuildIndex);
        var runner = host.PlayScript("yard-parcels.txt", 15f);
        Assert.True(runner.IsFinished, runner.Failure);
        // Sorted first, so the order in which the script loads the parcels does not matter.
        Assert.Equal(["box", "gift"], GameManager.Instance.Loaded.Order());

        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveSceneIndex == GasStationScene.BuildIndex, 10f));
        host.StepFrames(2);
        foreach (var scene in new[] { GasStationScene.BuildIndex, TownRoadScene.BuildIndex, CarWashScene.BuildIndex, PaintShopScene.BuildIndex })
        {
            // The yard's own exit has already led to the pump, so the first pass loads nothing;
            // the other three scenes are entered one after another in the same game.
            if (host.World.Scenes.ActiveSceneIndex != scene)
            {
                Enter(host, scene);
            }

            Assert.True(Carries(host, "box"), $"No box on the truck in scene {scene}.");
            Assert.True(Carries(host, "gift"), $"No gift on the truck in scene {scene}.");
        }
    }

    [Fact]
    public void The_tow_truck_tows_with_the_tools_put_in_its_box_and_only_those()
    {
        var host = GameHost.Create();
        GameManager.Instance.SelectionHandler = TowingSetUp.Entry;
        // Put in directly instead of playing the yard; "crate" stays out so the last assertion
        // catches cargo that was never loaded.
        GameManager.Instance.Loaded.Add("wrench");
        host.Start(TownRoadScene.BuildIndex);
        host.StepFrames(2);
        Assert.True(Carries(host, "wrench"));
        Assert.False(Carries(host, "crate"));
    }

    [Fact]
    public void A_truck_whose_yard_visit_loaded_nothing_carries_nothing()
    {
        var host = GameHost.Create();
        GameManager.Instance.SelectionHandler = 0;
        host.Start(GasStationScene.BuildIndex);
        host.StepFrames(2);
        Assert.False(Carries(host, "box"));
        Assert.False(Carries(host, "gift"));
    }
}
