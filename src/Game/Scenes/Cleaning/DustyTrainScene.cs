using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Cleaning;
using Game.Frame;
using Game.Fuel;
using Game.Scenes.Kit;
using Game.Tools;

namespace Game.Scenes.Cleaning;

/// <summary>
/// Build index 12: the dusty train rolls into the train wash; the player blasts the mud chunks off
/// with the water gun, hangs the gun up, wipes the dusty windows with the cloth and taps Next; the
/// level is saved and the paint shop follows.
/// </summary>
public static class DustyTrainScene
{
    public const int BuildIndex = SceneNumbers.DustyTrain;
    public const string Name = "12_DustyTrain";

    public static void Build(Scene scene)
    {
        var bay = WashBay.Open(scene);
        var manager = bay.Manager;

        var canvas = scene.AddCanvas();
        var (card, badges) = canvas.AddStepCard([WashScreen.MudIcon, WashScreen.ClothIcon]);
        card.SetActive(false);
        var skip = canvas.AddLeaveButtons(manager);
        // On the floor in front of the engine, clear of its wheels and of the Skip corner.
        var next = canvas.AddButton("NextButton", Art.Square("next", 150f), 380f, -270f, 150f, 150f, manager.NextBtn)
            .With<LoopingPulse>().Inactive();
        var finish = canvas.AddFinish();

        var vehicle = WashVehicles.Of(WashVehicles.TrainNumber);
        var train = scene.AddDirtyVehicle(vehicle, null, out var shake, out var exhaust);
        train.AddMudChunks(vehicle);
        train.AddDustyWindows(vehicle, next);
        train.With<Petrol_Pump_Ai>(ai =>
        {
            ai.Player = train;
            ai.BeforeMovingTime = WashBay.BeforeMovingSeconds;
            ai.StartingPoint = bay.Start;
            ai.TargetPoints = bay.Stop;
            ai.Speed = WashBay.DriveSeconds;
            ai.TruckAnimator = shake;
            ai.ExastPartical = exhaust;
        });

        var bucket = scene.AddSprite(new SpritePlan("Bucket", "bucket") { At = new(-7.9f, -3.85f), Size = WashStage.BucketSize, Layer = SortingLayer.Vehicle, Order = 2 });
        var cloth = scene.AddCloth(bay.Camera);
        var hook = scene.AddGunHook(cloth, out var twinkle);
        var gun = scene.AddMudGun(twinkle, hook);

        // Only the dusty train comes here, so every vehicle number shows it.
        manager.Trucks = [.. Enumerable.Repeat(train, WashVehicles.All.Count)];
        manager.CleaningItems = [gun, null, bucket, cloth];
        manager.Buttons = [card];
        manager.Bar1 = card;
        manager.NextButton = next;
        manager.NextBtnn = finish;
        manager.SkipButtonBtn = skip;
        scene.AddSettingsPopup();

        // The mud badge ticks once every chunk is off, the cloth badge once both windows shine.
        var held = gun.Transform.Find("Gun")!.SceneObject;
        var mud = held.GetComponentInChildren<lIPcLEANING>(includeInactive: true)!;
        card.With<StepTicks>(t => t.Steps =
        [
            (badges[0], () => mud.IsDone),
            (badges[1], () => manager.DustCleaning >= CleanMirror.LastPatchCount),
        ]);

        // The gun's hand stays on the gun wherever it lies, until the gun hangs on its hook.
        scene.AddHints(new HintStep(held.GetRequiredComponent<DragBottles1>().Pointer, () => GameManager.Instance.Drag)
        {
            Target = held,
            Beside = WashStage.GunGrip,
        });
    }
}
