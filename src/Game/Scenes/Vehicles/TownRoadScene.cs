using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Cleaning;
using Game.Frame;
using Game.Scenes.Hospital;
using Game.Scenes.Kit;

namespace Game.Scenes.Vehicles;

/// <summary>
/// Build index 4: the town road. <see cref="SceneHandler"/> shows the set-up of the chosen entry:
/// [0] the muddy delivery drive, [2] the ambulance test drive, [3] the towing, [4] the construction
/// drive and [8] the ambulance rescue; the entries without a road level of their own repeat [0].
/// </summary>
public static class TownRoadScene
{
    public const int BuildIndex = SceneNumbers.TownRoad;
    public const string Name = "4_TownRoad";

    public const int SetUpCount = 9;

    /// <summary>Where the delivery truck's engine starts to fade, near the end of the road.</summary>
    public const float EngineFadeX = 6.5f;

    public static void Build(Scene scene)
    {
        var picker = scene.Add("SceneHandler").With<SceneHandler>().GetRequiredComponent<SceneHandler>();
        scene.AddMainCamera();
        scene.AddBgSound();
        scene.AddSoundManager();
        scene.Add("MudSceneHandler").With<MudSceneHandler>();

        var delivery = AddMuddyDelivery(scene, scene.Add("TotalTrucks[0]").Inactive());
        var construction = AddConstructionDrive(scene, scene.Add("TotalTrucks[4]").Inactive());
        var rescue = scene.AddRescueSetUp(scene.Add("TotalTrucks[8]").Inactive());

        // Built after the others: set-ups share object names, and a lookup of an inactive object finds the first one built.
        var testDrive = scene.AddAmbulanceTestDrive(scene.Add("TotalTrucks[2]").Inactive());
        var towing = scene.AddTowing(scene.Add("TotalTrucks[3]").Inactive());
        picker.TotalTrucks = [.. Enumerable.Range(0, SetUpCount).Select(i => i switch
        {
            TestDriveSetUp.Entry => testDrive,
            TowingSetUp.Entry => towing,
            4 => construction,
            RescueSetUp.SetUpIndex => rescue,
            _ => delivery,
        })];
        scene.AddSettingsPopup();
    }

    /// <summary>[0]: the delivery truck splashes through the puddles of a country road.</summary>
    private static SceneObject AddMuddyDelivery(Scene scene, SceneObject root)
    {
        var look = new DrivingLook("drive_road", "truck", "truck", new Vector2(373f, 77f));
        scene.AddDrivingSetUp(root, look, SceneNumbers.CarWash).FadingEffectAdd = true;
        root.AddEngineFadeZone(EngineFadeX);
        foreach (var (x, i) in new[] { -2.2f, 2.4f, 6.2f }.Select((x, i) => (x, i)))
        {
            AddPuddle(root, $"Puddle[{i}]", x, look.GroundY + 0.15f);
        }

        return root;
    }

    /// <summary>[4]: the loaded dump truck drives past the road works; the two flag workers wave it on while it moves.</summary>
    private static SceneObject AddConstructionDrive(Scene scene, SceneObject root)
    {
        var look = new DrivingLook("drive_road", "dump_truck_loaded", "dump_truck", new Vector2(375f, 77f));
        var driver = scene.AddDrivingSetUp(root, look, SceneNumbers.CarWash);
        scene.AddVehicleSprite("CementMixer", "cement_mixer", 5.6f, -0.9f, 3.4f, SortingLayer.Middle).Under(root);
        foreach (var (x, i) in new[] { -3.6f, 0.4f, 4.2f }.Select((x, i) => (x, i)))
        {
            root.AddSprite(new SpritePlan($"Cone[{i}]", "traffic_cone") { At = new(x, -1.95f), Size = new(0.6f, 0.75f), Layer = SortingLayer.Middle });
        }

        driver.ConstructScene = true;
        driver.ItsStoneBool = true;
        driver.UseSound = true;
        driver.Front = AddFlagWorker(root, "Front", 1.6f);
        driver.Back = AddFlagWorker(root, "Back", -5.4f);
        return root;
    }

    private static Animator AddFlagWorker(SceneObject root, string name, float x) =>
        root.AddSprite(new SpritePlan(name, "flag_worker") { At = new(x, -1.3f), Size = new(1.35f, 1.8f), Layer = SortingLayer.Middle, Order = 1 })
            .With<Animator>(a => a
                .State("Stand", AnimationKind.Bob, s =>
                {
                    s.Amplitude = 0.03f;
                    s.Frequency = 0.6f;
                })
                .State("Wave", AnimationKind.Walk, s =>
                {
                    s.Amplitude = 0.12f;
                    s.Frequency = 3f;
                    s.Angle = 10f;
                })
                .Toggle("Play", "Stand", "Wave"))
            .GetRequiredComponent<Animator>();

    /// <summary>A faint puddle on the road; driven through, it shows fully and splashes for a while.</summary>
    private static void AddPuddle(SceneObject root, string name, float x, float y)
    {
        var puddle = root.AddSprite(new SpritePlan(name, "puddle") { At = new(x, y), Size = new(2.2f, 0.48f), Layer = SortingLayer.Middle, Order = 2 })
            .Tagged(MudCollitionDetect.MudTag)
            .With<BoxCollider2D>(b =>
            {
                b.Size = new Vector2(2f, 0.5f);
                b.IsTrigger = true;
            });
        puddle.GetRequiredComponent<SpriteRenderer>().Color = Color.White.WithAlpha(0.55f);
        puddle.AddSprite(new SpritePlan("Splash", "mud_splash") { At = new(0f, 0.55f), Size = new(1.9f, 1.17f), Layer = SortingLayer.Vehicle, Order = 3 })
            .With<ParticleSystem>(p =>
            {
                p.Shape = ParticleShape.Cone;
                p.ConeAngle = 45f;
                p.StartColor = Color.FromHex("#8a5a3c");
                p.BurstCount = 18;
                p.EmissionRate = 0f;
                p.StartSpeed = 3f;
                p.StartSize = 0.16f;
                p.StartLifetime = 0.7f;
                p.Duration = 0.7f;
                p.Gravity = 6f;
                p.Looping = false;
                p.PlayOnAwake = false;
                p.SortingLayerName = SortingLayer.Vehicle;
                p.SortingOrder = 4;
            })
            .Inactive();
    }
}
