using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Cleaning;
using Game.Frame;
using Game.Scenes.Kit;
using Game.Vehicles;

namespace Game.Scenes.Vehicles;

/// <summary>
/// Build index 5: the field work. The tractor pulls its sprayer across the field twice, once along
/// the far row and once along the near one, and plants spring up wherever it sprays; the farm
/// pickup parks by the hay, animals wander behind the fence. Next (after either pass) goes to the
/// car wash.
/// </summary>
public static class FarmScene
{
    public const int BuildIndex = SceneNumbers.Farm;
    public const string Name = "5_Farm";

    /// <summary>The ground line of the far row (the first pass) and of the near row (the second).</summary>
    public const float FarRowY = -2.95f;

    public const float NearRowY = -4.45f;

    /// <summary>The tractor's lane sits this far left, so its drive-ins (left edge + 15) end at the left edge.</summary>
    public const float LaneX = -ButtonEventControlledMovement1.ReturnOffset;

    /// <summary>Where each pass begins, off the left edge, in world x.</summary>
    public const float PassStartX = -14f;

    /// <summary>Where the tractor parks after the second pass, in world x.</summary>
    public const float ParkX = -3.2f;

    /// <summary>The Next button's picture, unlike the forward pedal's green arrow beside it.</summary>
    public const string FinishLook = "finish_flag";

    private const float TractorWidth = 3.4f;
    private const float SprayerWidth = 1.7f;

    /// <summary>The sprayer's nozzle bar is its left part; the tractor is hitched in front of it.</summary>
    private const float HitchX = SprayerWidth - 0.12f;

    /// <summary>
    /// The "this way" arrows point right: they lead from beside the Next button to the forward pedal,
    /// above the hay bales, and none sits by the backward pedal.
    /// </summary>
    private const float MarkerX = 3.2f;

    private const float LeftMarkerX = 1.8f;

    private const float MarkerY = 2f;

    private static readonly float[] PatchXs = [-6f, -4.5f, -3f, -1.5f, 0f, 1.5f, 3f, 4.5f];

    public static void Build(Scene scene)
    {
        scene.AddLevelBasics(Name);
        scene.AddBackground("farm_field");
        var root = scene.Add("Field");
        AddAnimals(scene);
        AddRow(root, "FarPatch", FarRowY);
        AddRow(root, "NearPatch", NearRowY);

        var pedals = scene.AddPedals(root, layout: PedalLayout.AboveField);
        var black = scene.AddBlackCover(root, "BlackImage");
        // A finish flag, not a green arrow: it shows in the sky while the green forward pedal is still there.
        var next = scene.AddCanvas("NextCanvas", 20).AddButton("NextBtn", Art.Square(FinishLook, 170f), 0f, -190f, 170f, 170f)
            .Anchored(Anchor.Top)
            .With<LoopingPulse>()
            .With<CallEvent>(e =>
            {
                e.Completed = true;
                e.EvenName = Name;
            })
            .Inactive();
        next.GetRequiredComponent<Button>().OnClick.AddListener(() => MudSceneHandler.Instance?.NextBtnFuun(SceneNumbers.CarWash));

        var tractor = AddTractor(scene, root, pedals, out var wheels);
        AddPickup(scene, root, pedals);
        var start = scene.Add("StartingPosition").At(PassStartX - LaneX, NearRowY);
        var tank = root.AddSprite(new SpritePlan("FillingTank", "fuel_can") { At = new(6.6f, -1.6f), Size = new(0.9f, 1.1f), Layer = SortingLayer.Middle }).Inactive();
        var driver = root.AddChild("ButtonEventControlledMovement1").With<ButtonEventControlledMovement1>(d =>
        {
            d.Player = [tractor];
            d.Wheels = wheels;
            d.Race = pedals.Race;
            d.Break = pedals.Break;
            d.Controls = pedals.Panels;
            d.WrongWay = pedals.WrongWay;
            d.StartingPosition = start.Transform;
            d.leftSide = root.AddRouteMarker("leftSide", LeftMarkerX, MarkerY).Transform;
            d.rightSide = root.AddRouteMarker("rightSide", MarkerX, MarkerY).Transform;
            d.NextBtn = next;
            d.BlackImage = black;
            d.FinalPosition = new Vector2(ParkX - LaneX, 0f);
            d.FurtilizerSprySound = true;
            d.NextBtnOn = true;
            d.FillingTank = tank;
            d.BoxColiderWaterTank = tank.With<BoxCollider2D>(b => b.IsTrigger = true).GetRequiredComponent<BoxCollider2D>();
        }).GetRequiredComponent<ButtonEventControlledMovement1>();
        pedals.Bind(driver.MoveForward, driver.PointerUpForward, driver.MoveBackward, driver.MovebackworedUp);
        scene.AddSettingsPopup();
    }

    /// <summary>A row of soil patches (tag "Mud") the sprayer turns into sprouts.</summary>
    private static void AddRow(SceneObject root, string name, float groundY)
    {
        for (var i = 0; i < PatchXs.Length; i++)
        {
            root.AddSprite(new SpritePlan($"{name}[{i}]", "soil_patch") { At = new(PatchXs[i], groundY + 0.22f), Size = new(1.3f, 0.52f), Layer = SortingLayer.Middle, Order = 1 })
                .Tagged(MudCollitionDetect.MudTag)
                .With<BoxCollider2D>(b =>
                {
                    b.Size = new Vector2(0.9f, 0.4f);
                    b.IsTrigger = true;
                });
        }
    }

    /// <summary>
    /// The tractor with its sprayer, on a lane left of the field so its drive-ins end at the left
    /// edge. The moved object's origin is the sprayer's left end on the ground.
    /// </summary>
    private static SceneObject AddTractor(Scene scene, SceneObject root, PedalSet pedals, out RotateObject[] wheels)
    {
        var lane = root.AddChild("TractorLane").At(LaneX, 0f);
        var tractor = lane.AddChild("Tractor").At(PassStartX - LaneX, FarRowY);
        var layout = VehicleArt.Of("tractor");
        var unit = TractorWidth / layout.Width;
        var height = layout.Height * unit;
        var body = scene.AddVehicleSprite("Body", "tractor", HitchX + (TractorWidth / 2f), height / 2f, TractorWidth).Under(tractor);
        var person = body.AddSprite(new SpritePlan("Driver", "driver") { At = new((150f - (layout.Width / 2f)) * unit, ((layout.Height / 2f) - 92f) * unit), Size = new(0.62f, 0.8f), Layer = SortingLayer.Vehicle, Order = -1 })
            .WithDriverLook();

        var sprayer = AddSprayer(tractor);
        RotateObject[] turning = [.. body.Transform.Children.Concat(sprayer.Transform.Children)
            .Where(c => c.Name.StartsWith("Wheel", StringComparison.Ordinal))
            .Select(c => c.SceneObject.With<RotateObject>(r => r.rotationSpeed = PedalPanel.WheelDegreesPerSecond).GetRequiredComponent<RotateObject>())];
        var spray = tractor.AddChild("Dustparticals").At(0.75f, 0.22f).Rotated(180f)
            .With<ParticleSystem>(p =>
            {
                p.Shape = ParticleShape.Box;
                p.BoxSize = new Vector2(1.4f, 0.05f);
                p.StartColor = Color.FromHex("#7fd3ff").WithAlpha(0.9f);
                p.EmissionRate = 70f;
                p.StartSpeed = 1.6f;
                p.StartSize = 0.09f;
                p.EndSizeFactor = 0.6f;
                p.StartLifetime = 0.35f;
                p.Gravity = 4f;
                p.SortingLayerName = SortingLayer.Vehicle;
                p.SortingOrder = 6;
            })
            .Inactive();
        spray.AddSprite(new SpritePlan("Drops", "spray_drops") { At = new(0f, 0.25f), Size = new(1.3f, 0.6f), Layer = SortingLayer.Vehicle, Order = 5 }).Rotated(180f)
            .With<Animator>(a => a.State("Fall", AnimationKind.Bob, s =>
            {
                s.Amplitude = 0.05f;
                s.Frequency = 4f;
            }));

        tractor.With<TruckControl2>(t =>
        {
            t.Speed = 2.5f;
            t.PlayerAnimator = person.GetRequiredComponent<Animator>();
            t.Dustparticals = spray;
            t.Wheels = turning;
            t.RightLeftbtn = pedals.Panels;
            t.controller = pedals.Panel;
        });
        wheels = turning;
        return tractor;
    }

    /// <summary>The sprayer behind the tractor; its nozzle bar carries the sprouting rule.</summary>
    private static SceneObject AddSprayer(SceneObject tractor)
    {
        var unit = SprayerWidth / 240f;
        var height = 200f * unit;
        var sprayer = tractor.AddSprite(new SpritePlan("Sprayer", "tractor_sprayer") { At = new(SprayerWidth / 2f, height / 2f), Size = new(SprayerWidth, height), Layer = SortingLayer.Vehicle, Order = 2 })
            .With<BoxCollider2D>(b =>
            {
                b.Size = new Vector2(1.2f, 0.4f);
                b.Offset = new Vector2(-0.1f, 0.2f - (height / 2f));
                b.IsTrigger = true;
            })
            .With<MudCollitionDetect>(m =>
            {
                m.ISSpecific = true;
                m.Fertilizer = true;
                m.CheckAdit = true;
                m.GrowthSprite = Art.Of("sprout", 0.62f, 0.75f);
            });
        var wheel = 72f * unit * 1.25f;
        sprayer.AddSprite(new SpritePlan("Wheel[0]", "wheel_small") { At = new((105f - 120f) * unit, (100f - 164f) * unit), Size = new(wheel, wheel), Layer = SortingLayer.Vehicle, Order = 3 });
        return sprayer;
    }

    /// <summary>The farm pickup drives in behind the tractor and parks by the hay bales.</summary>
    private static void AddPickup(Scene scene, SceneObject root, PedalSet pedals)
    {
        var parking = root.AddChild("PickupLane").At(13.2f, 0f);
        var pickup = parking.AddChild("Pickup").At(-34f, -1.3f);
        var body = scene.AddVehicleSprite("PickupBody", "truck", 1.7f, 0f, 3.4f, SortingLayer.Middle, 3).Under(pickup);
        var wheels = body.Transform.Children
            .Select(c => c.SceneObject.With<RotateObject>(r =>
            {
                r.Front = true;
                r.rotationSpeed = PedalPanel.WheelDegreesPerSecond;
            }).GetRequiredComponent<RotateObject>())
            .ToArray();
        var farmer = body.AddSprite(new SpritePlan("Farmer", "driver") { At = new(0.78f, 0.28f), Size = new(0.5f, 0.65f), Layer = SortingLayer.Middle, Order = 2 })
            .With<Animator>(a => a.State("Idle").State("Driving", AnimationKind.Bob).Toggle(ScriptedMove.DrivingParameter, "Idle", "Driving"));
        pickup.With<TruckControl1>(t =>
        {
            t.Speed = 3f;
            t.PlayerAnimator = farmer.GetRequiredComponent<Animator>();
            t.Wheels = wheels;
            t.RightLeftbtn = pedals.Panels;
            t.controller = pedals.Panel;
        });
    }

    /// <summary>Cows, sheep and ducks wander along the hill behind the fence, again and again.</summary>
    private static void AddAnimals(Scene scene)
    {
        (string Art, float Width, float Height, float Y, int Speed, int Delay)[] animals =
        [
            ("cow", 1.7f, 1.2f, -0.55f, 26, 1),
            ("sheep", 1.3f, 1f, -0.35f, 32, 7),
            ("duck", 0.8f, 0.73f, -0.85f, 20, 12),
        ];
        foreach (var (art, width, height, y, speed, delay) in animals)
        {
            var walker = scene.AddSprite(new SpritePlan(art, art) { At = new(-11f, y), Size = new(width, height), Layer = SortingLayer.Background, Order = 2 })
                .With<Animator>(a => a.State("Walk", AnimationKind.Walk));
            var from = scene.Add(art + "Start").At(-11f, y);
            var to = scene.Add(art + "Target").At(11f, y);
            scene.Add(art + "Walk").With<AiforAnimals>(a =>
            {
                a.Player = walker;
                a.StartingPoint = from.Transform;
                a.TargetPoints = to.Transform;
                a.Speed = speed;
                a.BeforeMovingTime = delay;
            });
        }
    }
}
