/*
 * Builds the workshop in one pass: the handler comes first, then the backdrop, one assembly set
 * for each entry of WorkshopVehicles.All, the driver, the effects and the canvases. The last block
 * hands these objects to the handler through its fields. Its per-vehicle lists are all projected
 * from the same sets list, so one index means the same vehicle in each.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Frame;
using Game.Scenes.Kit;
using Game.Workshop;

namespace Game.Scenes.Workshop;

/// <summary>
/// Build index 3: the vehicle chosen in the selection is built from its parts on the workshop floor;
/// the freight wagon gets painted panels instead.
/// </summary>
public static class AssemblyScene
{
    public const int BuildIndex = SceneNumbers.Workshop;
    public const string Name = "3_Workshop";

    public static void Build(Scene scene)
    {
        scene.Add("SceneHandler").With(out SceneHandler handler).With<PaintControllerLink>();
        var camera = scene.AddMainCamera().With<CameraPropertiesCheck>();
        camera.Name = "MainCam";
        scene.AddBackground("workshop");
        scene.AddBgSound();
        scene.AddSoundManager();
        scene.AddTray();
        // ToList builds each set once, here; left lazy, every later pass over sets would add the
        // vehicles to the scene again.
        var sets = WorkshopVehicles.All.Select(scene.AddAssemblySet).ToList();
        var player = scene.AddDriver();
        // OfType drops the nulls from final products that have no CabDriver, so only vehicles with
        // a cab get the walker.
        foreach (var cab in sets.Select(s => s.FinalProduct.GetComponent<CabDriver>()).OfType<CabDriver>())
        {
            cab.Walker = player;
        }

        var fixing = scene.Add("FiXingpaartical").WithSparkles();
        var after = scene.Add("AfterFixing").At(AssemblyKit.VehicleX, 0f).WithBurst(Palette.Sunny, 90, 6f, 0.22f, 1.2f, gravity: 3f);
        // SeatTarget is an offset from the driver path's origin, so the two are added to get the
        // burst's place in the scene.
        var landing = WorkshopStage.DriverPathOrigin + new Vector2(SceneHandler.SeatTarget.X, SceneHandler.SeatTarget.Y);
        var sitting = scene.Add("ParticalSiting").At(landing.X, landing.Y).WithBurst(Color.White, 30, 2.5f, 0.18f, 0.6f);

        // The title names the vehicle the selection sent here.
        var vehicle = WorkshopVehicles.Of(GameManager.Instance.SelectionHandler);
        var real = scene.AddRealCanvas(vehicle?.Title ?? "Build it!");
        // With no vehicle, the comparison with true is false, so the parts wording shows.
        var (demo, text) = scene.AddFirstTimeOverlay(vehicle?.Painted == true ? "Drag each panel onto its outline!" : "Drag each part onto its shadow!");
        var (task, shutter) = scene.AddEnding();
        var settings = scene.AddSettingsPopup();

        handler.MainCam = camera.GetRequiredComponent<Camera>();
        handler.TotalTrucks = [.. sets.Select(s => s.Truck)];
        handler.OldProducts = [.. sets.Select(s => s.OldProduct)];
        handler.Finalproducts = [.. sets.Select(s => s.FinalProduct)];
        handler.Smokes = [.. sets.Select(s => s.Smoke)];
        handler.TotalPartsCompletions = [.. sets.Select(s => s.Parts.Count)];
        handler.FiXingpaartical = fixing.GetRequiredComponent<ParticleSystem>();
        handler.AfterFixing = after.GetRequiredComponent<ParticleSystem>();
        handler.ParticalSiting = sitting.GetRequiredComponent<ParticleSystem>();
        handler.PlayerWalking = player;
        handler.SettingBtn = settings.SettingOpenButton;
        // These two fields differ only in case: the one above takes the button, this one its scene
        // object, or null without a button.
        handler.settingBtn = settings.SettingOpenButton?.SceneObject;
        handler.RealCanvas = real;
        handler.DemoCannvas = demo;
        handler.Text = text;
        handler.TaskComplete = task;
        handler.ShutringEndScene = shutter;
    }
}
