using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Cleaning;
using Game.Frame;
using Game.Fuel;
using Game.Scenes.Kit;
using Game.Vehicles;

namespace Game.Scenes.Vehicles;

/// <summary>
/// Build index 9: the train route, along one screen. Two gaps in the track stop the train while the
/// cranes lay new rails; the first station stops it until the bell is rung; a level crossing sounds
/// the horn; past the finish flag the last station is the end: the passengers step out, the level
/// is complete and the car wash follows.
/// </summary>
public static class RailwayScene
{
    public const int BuildIndex = SceneNumbers.Railway;
    public const string Name = "9_Railway";

    /// <summary>The top of the rails, where the train's wheels run.</summary>
    public const float RailY = -3.45f;

    /// <summary>The engine's nose when the train has driven in.</summary>
    public const float ArrivalX = -4.5f;

    /// <summary>The middles of the two broken pieces of track.</summary>
    public static readonly float[] GapXs = [-2.2f, 0.9f];

    /// <summary>Where the engine's nose meets each stop zone.</summary>
    public const float FirstStationX = 2.8f;

    public const float CrossingX = 4.2f;
    public const float FinishX = 5.6f;
    public const float StationSoundsX = 5.9f;
    public const float LastStationX = 8f;

    public const float EngineWidth = 4.2f;
    public const float RailPieceWidth = 2.2f;

    /// <summary>How far the crane hooks lower a new rail.</summary>
    public const float HookDrop = 2.3f;

    /// <summary>
    /// The "this way" arrows point right: the left one between the clock and the sun, away from the
    /// backward pedal, the right one under the gear.
    /// </summary>
    private static readonly Vector2 LeftMarker = new(-1.6f, 3.47f);

    private static readonly Vector2 RightMarker = new(7.64f, 1.78f);

    private const float Unit = EngineWidth / 512f;
    private const float TrainHeight = 256f * Unit;
    private const float WagonWidth = 384f * Unit;
    private const float PlatformY = -2.05f;
    private const float RailPieceY = -3.625f;
    private const float HookRaisedY = -0.45f;

    /// <summary>A piece of track, laid, broken or hanging from a crane.</summary>
    private static readonly Vector2 RailPieceSize = new(RailPieceWidth, 0.78f);

    /// <summary>The repair cranes on the platform, and the one in the goods yard behind the station.</summary>
    private const float PlatformCraneWidth = 2.6f;
    private const float YardCraneWidth = 2.3f;

    /// <summary>The yard crane stands small on the platform, between the tree and the station.</summary>
    private const float YardCraneScale = 0.65f;

    private static readonly Vector2 YardCraneFoot = new(-6.1f, -1.42f);

    public static void Build(Scene scene)
    {
        var sounds = scene.AddLevelBasics(Name);

        // The train rolls in quietly; the station zone swells the pedal and running sounds up.
        sounds.loopSource!.Volume = 0.4f;
        sounds.loopSource2!.Volume = 0.4f;
        scene.AddBackground("railway_station");
        var root = scene.Add("Route");
        AddYardCrane(root);

        var pedals = scene.AddPedals(root, "Control", "Control2", PedalLayout.BesideStation);
        var train = AddTrain(scene, root, pedals, out var front, out var wheels, out var steam);
        var results = scene.AddCanvas("ResultCanvas", 30);
        var complete = results.AddResultScreen(SceneNumbers.CarWash)
            .With<CallEvent>(e =>
            {
                e.Completed = true;
                e.EvenName = Name;
            });
        var driver = pedals.Panel.With<ButtonEventControlledMovement>(d =>
        {
            d.Player = [train];
            d.Wheels = wheels;
            d.Race = pedals.Race;
            d.PressingState = PedalPanel.PressedLook;
            d.UnPressState = PedalPanel.ForwardLook;
            d.WrongWay = pedals.WrongWay;
            d.leftSide = root.AddRouteMarker("leftSide", LeftMarker.X, LeftMarker.Y).Transform;
            d.rightSide = root.AddRouteMarker("rightSide", RightMarker.X, RightMarker.Y).Transform;
            d.TrainDrivingBool = true;
            d.ItsStoneBool = true;
            d.FallingPartical = steam;
            d.Blackscreen = scene.AddBlackCover(root, "Blackscreen");
            d.SceneNo = SceneNumbers.CarWash;
        }).GetRequiredComponent<ButtonEventControlledMovement>();
        pedals.Bind(driver.MoveForward, driver.PointerUpForward, driver.MoveBackward, driver.MovebackworedUp);

        AddRepairs(root, front.GetRequiredComponent<DestinationTriger>(), driver, pedals);
        var stop = front.GetRequiredComponent<collitionDetectionForTrainStop>();
        stop.Control = pedals.Panel;
        stop.Control2 = pedals.BackPanel;
        stop.LevelComplete = complete;
        AddFirstStation(root, stop, pedals);
        AddCrossing(root);
        AddFinish(root);
        stop.ChartacteroutAnimation = AddLastStation(root);
        AddStationClock(scene);
        scene.AddSettingsPopup();
    }

    /// <summary>
    /// The engine with its wagon behind, moved from the engine's nose on the rails. The nose carries
    /// the route triggers (tag "1"), the wagon's end the rear collider (tag "2").
    /// </summary>
    private static SceneObject AddTrain(Scene scene, SceneObject root, PedalSet pedals, out SceneObject front, out RotateObject[] wheels, out SceneObject steam)
    {
        var line = root.AddChild("TrainLine").At(ArrivalX + SceneKit.ViewHalfWidth, RailY);
        var train = line.AddChild("Train").At(-16f, 0f);
        var engine = scene.AddVehicleSprite("Engine", "train_engine", -EngineWidth / 2f, TrainHeight / 2f, EngineWidth, SortingLayer.Vehicle, 2).Under(train);
        var wagon = scene.AddVehicleSprite("Wagon", "wagon", -EngineWidth - 0.12f - (WagonWidth / 2f), TrainHeight / 2f, WagonWidth, SortingLayer.Vehicle, 2).Under(train);
        wheels = [.. engine.Transform.Children.Concat(wagon.Transform.Children)
            .Select(c => c.SceneObject.With<RotateObject>(r => r.rotationSpeed = PedalPanel.WheelDegreesPerSecond).GetRequiredComponent<RotateObject>())];
        var person = engine.AddSprite(new SpritePlan("Driver", "driver") { At = new((100f - 256f) * Unit, (128f - 68f) * Unit), Size = new(0.6f, 0.78f), Layer = SortingLayer.Vehicle, Order = 1 })
            .WithDriverLook();
        steam = train.AddChild("FallingPartical").At(-EngineWidth * 0.3f, TrainHeight + 0.1f).Rotated(-70f).WithSmoke().Inactive();
        var dust = train.AddChild("Dustparticals").At(-EngineWidth - WagonWidth, 0.15f).WithDust().Inactive();

        front = train.AddChild("TrainFront").At(-0.2f, TrainHeight * 0.4f).Tagged(VolumeControl.EnterTag)
            .With<BoxCollider2D>(b => b.Size = new Vector2(0.4f, 1.2f))
            .With<DestinationTriger>(d =>
            {
                d.Counter = -1;
                d.PointerUse = true;
            })
            .With<collitionDetectionForTrainStop>();
        train.AddChild("TrainRear").At(-EngineWidth - 0.12f - WagonWidth + 0.15f, TrainHeight * 0.4f).Tagged(VolumeControl.LeaveTag)
            .With<BoxCollider2D>(b => b.Size = new Vector2(0.3f, 1.2f));

        var turning = wheels;
        train.With<TruckControl1>(t =>
        {
            t.Speed = 3f;
            t.PlayerAnimator = person.GetRequiredComponent<Animator>();
            t.Dustparticals = dust;
            t.Wheels = turning;
            t.RightLeftbtn = pedals.Panels;
            t.controller = pedals.Panel;
        });
        return train;
    }

    /// <summary>
    /// The two gaps: a broken piece over each (with its "Track" zone just before it), the new piece
    /// hidden in its place, a crane on the platform whose hook brings the new piece, and a worker
    /// who takes the broken one away.
    /// </summary>
    private static void AddRepairs(SceneObject root, DestinationTriger repair, ButtonEventControlledMovement driver, PedalSet pedals)
    {
        var hooks = root.AddChild("Hockanimation")
            .With<Animator>(a => a.State("Up").State("Down").State("Back")
                .Transition("Up", "Down", "Play")
                .Transition("Down", "Back", "PlayBack")
                .Transition("Back", "Up", "PlayBack", false))
            .With<StatePose>(p =>
            {
                p.Poses = new() { ["Up"] = Vector3.Zero, ["Down"] = new Vector3(0f, -HookDrop, 0f), ["Back"] = Vector3.Zero };
                p.Speed = 1.25f;
            });
        var workers = root.AddChild("backAnimation");
        var broken = new SceneObject[GapXs.Length];
        var carried = new SceneObject[GapXs.Length];
        var laid = new SceneObject[GapXs.Length];
        for (var k = 0; k < GapXs.Length; k++)
        {
            var x = GapXs[k];
            broken[k] = root.AddSprite(new SpritePlan($"BackTracks[{k}]", "rail_broken") { At = new(x, RailPieceY), Size = RailPieceSize, Layer = SortingLayer.Middle, Order = 1 });
            laid[k] = root.AddSprite(new SpritePlan($"RoadTracks[{k}]", "rail") { At = new(x, RailPieceY), Size = RailPieceSize, Layer = SortingLayer.Middle, Order = 1 }).Inactive();
            AddZone(root, $"Gap[{k}]", x - (RailPieceWidth / 2f) - 0.3f, DestinationTriger.TrackTag);
            carried[k] = AddCrane(root, hooks, k, x);
            workers.AddSprite(new SpritePlan($"Worker[{k}]", "mechanic") { At = new(x - 0.6f, PlatformY + 0.75f), Size = new(0.95f, 1.5f), Layer = SortingLayer.Middle, Order = 3 });
        }

        workers.With<Animator>(a => a
            .State("Stand")
            .State("Work", AnimationKind.Walk, s =>
            {
                s.Amplitude = 0.12f;
                s.Frequency = 4f;
                s.Angle = 12f;
                s.Targets.AddRange(Enumerable.Range(0, GapXs.Length).Select(k => $"Worker[{k}]"));
            })
            .Toggle("Play", "Stand", "Work"));

        repair.ControlScript = driver;
        repair.RaceButton = pedals.RaceButton;
        repair.BackTracks = broken;
        repair.HockTracks = carried;
        repair.RoadTracks = laid;
        repair.backAnimation = workers;
        repair.Hockanimation = hooks;
    }

    /// <summary>A crane on the platform with its jib tip over the gap; its hook hangs in the hook group and carries the new piece (returned, hidden).</summary>
    private static SceneObject AddCrane(SceneObject root, SceneObject hooks, int k, float gapX)
    {
        var crane = new CraneArt(PlatformCraneWidth);
        var tip = new Vector2(gapX, PlatformY + (crane.Height / 2f) + crane.TipFromCentre.Y);
        root.AddSprite(new SpritePlan($"Crane[{k}]", CraneArt.Picture) { At = crane.CentreForTip(tip), Size = crane.Size, Order = 1 });
        var hook = hooks.AddSprite(new SpritePlan($"Hook[{k}]", CraneArt.HookPicture) { At = new(gapX, HookRaisedY), Size = new(0.32f, 1f), Layer = SortingLayer.Middle, Order = 4 });
        var top = hook.AddChild("CableEnd").At(0f, 0.5f);
        var anchor = root.AddChild($"JibTip[{k}]").At(tip.X, tip.Y);
        root.AddCable($"Cable[{k}]", anchor.Transform, top.Transform, 0.04f, SortingLayer.Middle, 3);
        return hook.AddSprite(new SpritePlan($"HockTracks[{k}]", "rail") { At = new(0f, RailPieceY + HookDrop - HookRaisedY), Size = RailPieceSize, Layer = SortingLayer.Middle, Order = 5 }).Inactive();
    }

    /// <summary>The first station: its "Stop" zone, and the bell the player rings to drive on.</summary>
    private static void AddFirstStation(SceneObject root, collitionDetectionForTrainStop stop, PedalSet pedals)
    {
        AddZone(root, "FirstStop", FirstStationX, collitionDetectionForTrainStop.StopTag);
        var bell = root.AddSprite(new SpritePlan("Bell", "platform_bell") { At = new(FirstStationX + 0.6f, -0.35f), Size = new(0.9f, 1.18f), Layer = SortingLayer.Middle, Order = 4 })
            .With<BoxCollider2D>(b =>
            {
                b.Size = new Vector2(1.1f, 1.4f);
                b.Enabled = false;
            })
            .With<Animator>(a =>
            {
                a.State("Ring", AnimationKind.Walk, s =>
                {
                    s.Amplitude = 0f;
                    s.Angle = 14f;
                    s.Frequency = 5f;
                });
                a.Enabled = false;
            })
            .With<OnclickFor>(o =>
            {
                o.Controll = pedals.Panel;
                o.Controll1 = pedals.BackPanel;
            });
        bell.AddSprite(new SpritePlan("Passenger", "traveller_2") { At = new(-1.2f, PlatformY + 0.8f + 0.35f), Size = new(0.9f, 1.6f), Layer = SortingLayer.Middle, Order = 5 })
            .With<Animator>(a =>
            {
                a.State("Wave", AnimationKind.Walk, s => s.Amplitude = 0.1f);
                a.Enabled = false;
            });
        // Above the bell, pointing down: below it the hand would cover the engine's cab.
        var hand = bell.AddHintHand("HandPointer", new(0.15f, 0.44f), HintPointing.Down).Inactive();
        stop.ColliderNext = bell.GetRequiredComponent<BoxCollider2D>();
        stop.HandPointer = hand;
    }

    /// <summary>A level crossing: its "2" zone sounds the horn.</summary>
    private static void AddCrossing(SceneObject root)
    {
        AddZone(root, "Crossing", CrossingX, collitionDetectionForTrainStop.WarningTag);
        root.AddSprite(new SpritePlan("CrossingSign", "crossing_sign") { At = new(CrossingX + 0.5f, PlatformY + 0.85f), Size = new(0.9f, 1.7f), Layer = SortingLayer.Middle, Order = 2 });
    }

    /// <summary>The finish flag makes the next station the last.</summary>
    private static void AddFinish(SceneObject root)
    {
        AddZone(root, "FinishLine", FinishX, "Finish").With<LevelCompleteCheck>();
        root.AddSprite(new SpritePlan("FinishFlag", "finish_flag") { At = new(FinishX + 0.3f, PlatformY + 0.8f), Size = new(1.1f, 1.6f), Layer = SortingLayer.Middle, Order = 2 });
        AddZone(root, "StationSounds", StationSoundsX, "Station").With<VolumeControl>();
    }

    /// <summary>The last station's "Stop" zone and the passengers who step out there (returned, hidden).</summary>
    private static SceneObject AddLastStation(SceneObject root)
    {
        AddZone(root, "LastStop", LastStationX, collitionDetectionForTrainStop.StopTag);
        var passengers = root.AddChild("ChartacteroutAnimation").Inactive();
        (string Art, float X)[] people = [("traveller_1", 2.4f), ("traveller_3", 3.5f), ("traveller_2", 4.6f)];
        foreach (var (art, x) in people)
        {
            passengers.AddSprite(new SpritePlan(art, art) { At = new(x, PlatformY + 0.8f), Size = new(0.9f, 1.6f), Layer = SortingLayer.Foreground, Order = 1 })
                .With<Animator>(a => a.State("Walk", AnimationKind.Walk, s => s.Amplitude = 0.1f));
        }

        return passengers;
    }

    /// <summary>A trigger across the track whose left edge the engine's nose meets at <paramref name="x"/>.</summary>
    private static SceneObject AddZone(SceneObject root, string name, float x, string tag) =>
        root.AddChild(name).At(x + 0.1f, RailY + 0.6f).Tagged(tag)
            .With<BoxCollider2D>(b =>
            {
                b.Size = new Vector2(0.2f, 1.2f);
                b.IsTrigger = true;
            });

    /// <summary>
    /// A small crane in the goods yard, standing on the platform between the tree and the station,
    /// its hook going up and down all the while; drawn at its own size and scaled as a whole.
    /// </summary>
    private static void AddYardCrane(SceneObject root)
    {
        const float scale = 0.25f;
        var crane = new CraneArt(YardCraneWidth);

        // Drawn at the crane's own size and scaled as a whole, hook and cable with it.
        var yard = root.AddChild("GoodsYard").At(YardCraneFoot.X, YardCraneFoot.Y + (crane.Height * YardCraneScale / 2f)).Scaled(YardCraneScale);
        yard.AddSprite(new SpritePlan("YardCrane", CraneArt.Picture) { At = Vector2.Zero, Size = crane.Size, Layer = SortingLayer.Background, Order = 1 });
        var tip = yard.AddChild("YardJibTip").At(crane.TipFromCentre.X, crane.TipFromCentre.Y);
        var slide = yard.AddChild("YardHookSlide").At(tip.Transform.LocalPosition.X - (12.4f * scale), -0.43f).Scaled(scale);
        var hook = slide.AddChild("YardHook").At(12.4f, 3.67f).WithSprite(CraneArt.HookPicture, 0.26f / scale, 0.8f / scale, SortingLayer.Background, 2).With<DoTweaneacc>();
        var cableEnd = hook.AddChild("CableEnd").At(0f, 0.4f / scale);
        root.AddCable("YardCable", tip.Transform, cableEnd.Transform, 0.03f * YardCraneScale, SortingLayer.Background, 2);
    }

    /// <summary>The station clock counting the route's time down.</summary>
    private static void AddStationClock(Scene scene)
    {
        var clock = scene.AddCanvas("ClockCanvas", 5).AddImage("StationClock", Art.Square("station_clock", 120f), -230f, -80f, 120f, 120f)
            .Anchored(Anchor.Top);
        clock.AddText("ClockText", "02:30", 0f, -90f, 34f, 160f, 44f).AsTitle(3f).Out(out TextLabel text);
        scene.Add("LevelTimer").With<LevelTimer>(t =>
        {
            t.timeLimits = [150f];
            t.timerText = text;
        });
    }
}
