using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Cleaning;
using Game.Frame;
using Game.Scenes.Kit;
using Game.Tools;

namespace Game.Scenes.Cleaning;

/// <summary>
/// Build index 11: the chosen vehicle drives into the wash bay, the player foams it with the soap
/// bottle and rinses it with the water gun, and it drives out clean; the level is saved and the paint
/// shop follows.
/// </summary>
public static class CarWashScene
{
    public const int BuildIndex = SceneNumbers.CarWash;
    public const string Name = "11_CarWash";

    public static void Build(Scene scene)
    {
        var bay = WashBay.Open(scene);
        var manager = bay.Manager;
        var floor = scene.AddFloorWater();

        // The foam is laid over the vehicle this visit washes; every vehicle stops at the same place.
        var washed = WashVehicles.Of(CleaningSceneManager.VehicleFor(GameManager.Instance.SelectionHandler, GameManager.Instance.Last3));
        var foam = scene.AddFoam(washed);
        var hud = WashHud.Add(scene, manager);
        var foamBurst = scene.Add("FoamBurst").At(WashStage.StopX, -1.6f).WithParticles(FoamKit.FoamBurst).GetRequiredComponent<ParticleSystem>();
        var shine = scene.Add("ShineBurst").At(WashStage.StopX, -1.2f).WithSparkles(60, 0.26f).GetRequiredComponent<ParticleSystem>();
        var soap = scene.AddSoapBottle(foam, hud.SoapFill, foamBurst, out var hand);
        var gun = scene.AddWaterGun(foam, hud.RinseFill, shine, floor);
        var bucket = scene.AddSprite(new SpritePlan("Bucket", "bucket") { At = new(7.7f, -3.75f), Size = WashStage.BucketSize, Layer = SortingLayer.Vehicle, Order = 2 });
        var cloth = scene.AddSprite(new SpritePlan("Cloth", "cloth") { At = new(6.3f, -4.1f), Size = new(1.2f, 1.02f), Layer = SortingLayer.Vehicle, Order = 3 });

        manager.Trucks = [.. WashVehicles.All.Select(v => AddVehicle(scene, v, foam, bay, hand))];
        manager.CleaningItems = [soap, gun, bucket, cloth];
        hud.Fill(manager);
        scene.AddSettingsPopup();
        AddHints(scene, soap, gun, hand);
    }

    /// <summary>The soap until the foam is on, then the gun until the rinse is done, the gun's hand kept on the gun wherever it lies.</summary>
    private static void AddHints(Scene scene, SceneObject soap, SceneObject gunSet, SceneObject soapHand)
    {
        var bottle = soap.Transform.Find("Bottle")!.SceneObject.GetRequiredComponent<DragBottles>();
        var gun = gunSet.Transform.Find("Gun")!.SceneObject;
        var game = GameManager.Instance;
        scene.AddHints(
            new(soapHand, () => bottle.OFFControll || game.WaterOff),
            new(gun.GetRequiredComponent<DragBottles1>().Pointer, () => game.WaterOff) { Target = gun, Beside = WashStage.GunGrip });
    }

    private static SceneObject AddVehicle(Scene scene, WashVehicle vehicle, SceneObject foam, WashBay bay, SceneObject hand)
    {
        var root = scene.AddDirtyVehicle(vehicle, foam, out var shake, out var exhaust);
        return root.With<CleaningSceneAi>(ai =>
        {
            ai.Player = root;
            ai.BeforeMovingTime = WashBay.BeforeMovingSeconds;
            ai.StartingPoint = bay.Start;
            ai.TargetPoints = bay.Stop;
            ai.LastPositioningpoint = bay.Exit;
            ai.Speed = WashBay.DriveSeconds;
            ai.TruckAnimator = shake;
            ai.ExastPartical = exhaust;
            ai.Pointer = hand;
            ai.itstrian = vehicle.IsTrain;
        });
    }
}
