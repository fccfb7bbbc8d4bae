/*
 * Ties each scene class's build index, name and Build method to a world's scene registry. Register
 * is the entry point; the private chain beneath it passes every Build as a delegate and runs none
 * itself, so no scene object is made by these lines.
 */
using Engine.Core;
using Game.Frame;
using Game.Scenes.Cleaning;
using Game.Scenes.Frame;
using Game.Scenes.Fuel;
using Game.Scenes.Hospital;
using Game.Scenes.Paint;
using Game.Scenes.Vehicles;
using Game.Scenes.Workshop;

namespace Game.Scenes;

/// <summary>Every scene of the game by build index and name (docs/scenes.md is the plan).</summary>
public static class GameScenes
{
    /// <summary>Readies a world for the game: the sorting layers the scenes draw on, then every scene.</summary>
    public static void Register(World world)
    {
        // The scene builders name layers such as SortingLayer.Background in their sprite plans, so
        // the layers go into this same world before any builder is handed to it.
        SortingLayer.Register(world);
        RegisterScenes(world);
    }

    /// <summary>
    /// A new scene needs its own link in this chain. Index and name come from the scene class, as
    /// with PumpDialScene's "8_FuelPump"; only LoadingScene differs, taking its name from Loading
    /// so that the two cannot drift apart.
    /// </summary>
    private static void RegisterScenes(World world) => world.Scenes
        .Register(SplashScene.BuildIndex, SplashScene.Name, SplashScene.Build)
        .Register(MainMenuScene.BuildIndex, MainMenuScene.Name, MainMenuScene.Build)
        .Register(SelectionScene.BuildIndex, SelectionScene.Name, SelectionScene.Build)
        .Register(AssemblyScene.BuildIndex, AssemblyScene.Name, AssemblyScene.Build)
        .Register(TownRoadScene.BuildIndex, TownRoadScene.Name, TownRoadScene.Build)
        .Register(RescueTeamScene.BuildIndex, RescueTeamScene.Name, RescueTeamScene.Build)
        .Register(YardScene.BuildIndex, YardScene.Name, YardScene.Build)
        .Register(HospitalScene.BuildIndex, HospitalScene.Name, HospitalScene.Build)
        .Register(GasStationScene.BuildIndex, GasStationScene.Name, GasStationScene.Build)
        .Register(PumpDialScene.BuildIndex, PumpDialScene.Name, PumpDialScene.Build)
        .Register(FarmScene.BuildIndex, FarmScene.Name, FarmScene.Build)
        .Register(RailwayScene.BuildIndex, RailwayScene.Name, RailwayScene.Build)
        .Register(CarWashScene.BuildIndex, CarWashScene.Name, CarWashScene.Build)
        .Register(DustyTrainScene.BuildIndex, DustyTrainScene.Name, DustyTrainScene.Build)
        .Register(OldWagonScene.BuildIndex, OldWagonScene.Name, OldWagonScene.Build)
        .Register(PaintShopScene.BuildIndex, PaintShopScene.Name, PaintShopScene.Build)
        .Register(LoadingScene.BuildIndex, Loading.LoadingSceneName, LoadingScene.Build);
}
