using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Kit;
using Game.Tools;
using Game.Vehicles;
using Game.Workshop;

namespace Game.Scenes.Workshop;

/// <summary>
/// Build index 15: the paint shop. The torch welds a repair plate in three passes along one seam,
/// the grinder takes the rust off, the player picks the vehicle's colour and sprays the primer spots
/// until the painted vehicle shows; a photo card and Next end the chain.
/// </summary>
public static class PaintShopScene
{
    public const int BuildIndex = SceneNumbers.PaintShop;
    public const string Name = "15_PaintShop";
    public const string SeamTag = "Seam";
    public const int SpotsPerVehicle = 4;
    public const int PiecesPerLayer = TriggerEventSystem.PiecesPerLayer;

    /// <summary>Colour buttons in list order, with the bottle each puts on the spray gun.</summary>
    public static readonly IReadOnlyList<(string Name, Color Paint)> Colours =
    [
        ("red", Color.FromHex("#ff5a5f")), ("orange", Color.FromHex("#ff9f1c")), ("yellow", Color.FromHex("#ffd23f")),
        ("green", Color.FromHex("#5cc85a")), ("blue", Color.FromHex("#3a86ff")), ("purple", Color.FromHex("#9b5de5")),
        ("pink", Color.FromHex("#ff8fab")), ("white", Color.FromHex("#f4f6fb")),
    ];

    /// <summary>Vehicles 0 to 5: truck red, tractor green, ambulance white, tow truck orange, dump truck yellow, train blue.</summary>
    public static readonly IReadOnlyList<PaintShopVehicle> Vehicles =
    [
        new("truck", 0), new("tractor", 3), new("ambulance", 7), new("tow_truck", 1), new("dump_truck", 2), new("train_engine", 4),
    ];

    /// <summary>The seam the three passes follow, right end first (where the torch's hand points).</summary>
    public static readonly Vector2 SeamRight = new(-1.84f, -0.2f);
    public const float PieceSpacing = 0.26f;

    private const float VehicleWidth = 8f;
    /// <summary>High enough that the tallest vehicle, the tractor, stands clear above the colour list.</summary>
    private static readonly Vector2 VehicleCentre = new(-1.6f, -0.5f);

    /// <summary>Where each tool holds its working tip, from the tool's centre.</summary>
    private static readonly Vector2 TorchTip = new(-0.92f, -0.86f);
    private static readonly Vector2 GrinderDisc = new(-0.74f, -0.46f);
    private static readonly Vector2 SprayNozzle = new(-1.0f, 0.37f);
    private static readonly Vector3 ToolWaiting = new(12f, -0.7f, 0f);

    public static float SeamLength => PieceSpacing * PiecesPerLayer;

    public static void Build(Scene scene)
    {
        scene.Add("WeldingSceneHandler").With(out WeldingSceneHandler station);
        scene.Add("LevelHandlerMain").With(out LevelHandlerMain level);
        var camera = scene.AddMainCamera().With<CameraPropertiesCheck>();
        scene.AddBackground("paint_booth");
        scene.AddBgSound();
        scene.AddSoundManager();
        scene.Add("LevelStarted").With<CallEvent>(e =>
        {
            e.Started = true;
            e.EvenName = Name;
        });

        for (var v = 0; v < Vehicles.Count; v++)
        {
            var body = VehicleArt.Of(Vehicles[v].Body);
            var vehicle = scene.AddVehicleSprite($"Trucks[{v}]", body.Art, VehicleCentre.X, VehicleCentre.Y, VehicleWidth, SortingLayer.Vehicle, 0).Inactive();
            station.Trucks.Add(vehicle);
            station.TruckParts.Add(AddSpots(scene, v, body));
            station.LimitsOfTrucks.Add(SpotsPerVehicle);
            station.TruckValues_Store.Add(Vehicles[v].Colour);
        }

        var (welding, layers, hands) = AddRepairPlate(scene);
        level.Layers = layers;
        level.WaldingHandPointer = hands;

        var torch = AddTorch(scene);
        var grinder = AddGrinder(scene);
        var (spray, bottle, mist) = AddSprayGun(scene);
        station.FirstWalding = torch;
        station.WeldingMachine = grinder;
        station.SprayMartchine = spray;
        station.MachineBotol = bottle;
        station.PainPartical = mist;
        level.Coliderss = [.. new[] { torch, grinder, spray }.Select(t => t.GetComponent<BoxCollider2D>())];

        station.SubtaskCompletePartical = scene.Add("SubtaskCompletePartical").At(VehicleCentre.X, VehicleCentre.Y + 1.5f)
            .WithBurst(Palette.Sunny, 40, 4f, 0.2f, 0.8f, gravity: 2f).GetRequiredComponent<ParticleSystem>();
        station.MainCam = camera.GetRequiredComponent<Camera>();

        // Each step's title shows for a moment as the step begins.
        var steps = scene.AddCanvas("StepCanvas", 3);
        var grinding = AddStepTitle(steps, "GrindStep", "Grind the rust away!", 1);
        var grindHint = scene.Add("GrindHint").Inactive();
        var arrow = grindHint.AddSprite(new SpritePlan("Arrow", "arrow_hint") { Size = new(0.7f, 0.88f), Layer = SortingLayer.Top })
            .With<Animator>(a => a.State("Point", AnimationKind.Bob, s => s.Amplitude = 0.15f)).Inactive();
        grindHint.With<ShuttringAnimation>(s => s.ShuttringAnimation_panel = arrow);
        if (station.TruckParts[0]?.Transform.Find("Rust[0]") is { } firstRust)
        {
            grindHint.Transform.Position = firstRust.Position + new Vector3(0f, 0.9f, 0f);
        }

        level.Parts = [welding, grinding, grindHint];
        station.Part2 = AddStepTitle(steps, "PaintStep", "Pick the colour and spray!", 2);
        AddColourList(scene, station);
        station.Taskcomplete = AddFinish(scene, station);
        scene.AddSettingsPopup();

        // The torch, then the grinder, each while it can be taken; a tool's collider goes once its job is done.
        bool Usable(SceneObject tool) => tool.GetComponent<BoxCollider2D>() is { Enabled: true };
        bool Done(SceneObject tool) => tool.GetComponent<BoxCollider2D>() is null;
        scene.AddHints(
            new(torch.GetRequiredComponent<DragBloodForLevel4>().Handpoinnter, () => Done(torch)) { CanTake = () => Usable(torch) },
            new(grinder.Transform.Find("GrinderHand")!.SceneObject, () => Done(grinder)) { CanTake = () => Usable(grinder) });
    }

    /// <summary>A step's group: its title flashes up when the group shows, and only the step's tool can be taken.</summary>
    private static SceneObject AddStepTitle(SceneObject canvas, string name, string title, int tool)
    {
        var step = canvas.AddRect(name, 0f, 270f, 900f, 70f);
        var text = step.AddText("Title", title, 0f, 0f, 46f, 900f, 70f).AsTitle(4f).PassThrough().Inactive();
        return step.With<OnenableCollideroff>(o => o.identity = tool)
            .With<ShuttringAnimation>(s => s.ShuttringAnimation_panel = text)
            .Inactive();
    }

    /// <summary>A vehicle's rust spots (tag "1") over its primer spots (tag "2"), each pair at one place.</summary>
    private static SceneObject AddSpots(Scene scene, int v, VehicleArt.Body body)
    {
        var group = scene.Add($"TruckParts[{v}]").At(VehicleCentre.X, VehicleCentre.Y).Inactive();
        var size = new Vector2(VehicleWidth, VehicleWidth * body.Height / body.Width);
        Vector2[] places = [new(0.58f, 0.42f), new(0.74f, 0.62f), new(0.9f, 0.48f), new(0.7f, 0.26f)];
        for (var i = 0; i < SpotsPerVehicle; i++)
        {
            var at = (places[i] - new Vector2(0.5f)) * size * new Vector2(1f, -1f);
            group.AddSprite(new SpritePlan($"Primer[{i}]", "primer_spot") { At = new(at.X, at.Y), Size = new(1f, 0.79f), Layer = SortingLayer.Vehicle, Order = 10 }).Tagged(CollitionDetectionWldingObject1.PrimerTag)
                .With<BoxCollider2D>(c => c.Size = new Vector2(0.8f, 0.6f));
            group.AddSprite(new SpritePlan($"Rust[{i}]", "rust_spot") { At = new(at.X, at.Y), Size = new(0.95f, 0.75f), Layer = SortingLayer.Vehicle, Order = 11 }).Tagged(CollitionDetectionWldingObject.RustTag)
                .With<BoxCollider2D>(c => c.Size = new Vector2(0.8f, 0.6f));
        }

        return group;
    }

    /// <summary>
    /// The welding group: a repair plate with one seam welded in three passes, each pass twelve pieces
    /// that show as the torch's tip rests on them, a hand for each pass, and the seam's sound zone.
    /// </summary>
    private static (SceneObject Group, List<SceneObject?> Layers, List<SceneObject?> Hands) AddRepairPlate(Scene scene)
    {
        var group = scene.Add("WeldingGroup").With<OnenableCollideroff>(o => o.identity = 0);
        var middle = SeamRight.X - (SeamLength / 2f) + (PieceSpacing / 2f);
        group.AddSprite(new SpritePlan("Plate", "metal_plate") { At = new(middle, SeamRight.Y - 0.2f), Size = new(3.9f, 2.6f), Layer = SortingLayer.Vehicle, Order = 20 });
        group.AddSprite(new SpritePlan("SeamGuide", "seam_guide") { At = new(middle, SeamRight.Y), Size = new(SeamLength, 0.3f), Layer = SortingLayer.Vehicle, Order = 21 });

        // The seam's sound zone: while the torch's tip is on it, the torch sparks and hums.
        group.AddChild("WeldSpot").At(middle, SeamRight.Y)
            .With<BoxCollider2D>(c =>
            {
                c.Size = new Vector2(SeamLength + PieceSpacing, 0.4f);
                c.IsTrigger = true;
            })
            .With<SounDetect>();
        var layers = new List<SceneObject?>();
        var hands = new List<SceneObject?>();
        for (var layer = 0; layer < WeldingSceneHandler.LayerCount; layer++)
        {
            var pieces = group.AddChild($"Layers[{layer}]");
            for (var i = 0; i < PiecesPerLayer; i++)
            {
                pieces.AddSprite(new SpritePlan($"Seam[{layer}][{i}]", "seam_line") { At = new(SeamRight.X - (PieceSpacing * i), SeamRight.Y), Size = new(0.27f, 0.1f + (0.04f * layer)), Layer = SortingLayer.Vehicle, Order = 22 + layer })
                    .Tagged(SeamTag)
                    .With<BoxCollider2D>(c =>
                    {
                        c.Size = new Vector2(0.24f, 0.3f);
                        c.Enabled = false;
                    })
                    .GetRequiredComponent<SpriteRenderer>().Color = Color.White.WithAlpha(0f);
            }

            layers.Add(pieces);
            hands.Add(group.AddSprite(new SpritePlan($"WaldingHandPointer[{layer}]", "arrow_hint") { At = new(SeamRight.X - SeamLength + 0.2f, SeamRight.Y + 0.75f), Size = new(0.6f, 0.75f), Layer = SortingLayer.Top })
                .With<Animator>(a => a.State("Point", AnimationKind.Bob, s => s.Amplitude = 0.12f))
                .Inactive());
        }

        return (group, layers, hands);
    }

    private static SceneObject AddTorch(Scene scene)
    {
        var torch = scene.AddSprite(new SpritePlan("FirstWalding", "welding_torch") { At = new(ToolWaiting.X, ToolWaiting.Y), Size = new(2.2f, 2.02f), Layer = ToolLayers.UILayer })
            .With<BoxCollider2D>(c => c.Size = new Vector2(2f, 1.8f));
        var tip = torch.AddChild("Tip").At(TorchTip.X, TorchTip.Y).Tagged(SounDetect.TorchTag)
            .With<BoxCollider2D>(c =>
            {
                c.Size = new Vector2(0.2f, 0.2f);
                c.IsTrigger = true;
            })
            .With<TriggerEventSystem>(t => t.Tag = SeamTag);
        tip.AddSprite(new SpritePlan("Flame", "torch_flame") { At = new(-0.1f, -0.1f), Size = new(0.5f, 0.5f), Layer = ToolLayers.UILayer, Order = 1 });
        var sparks = tip.AddChild("WeldingPartical").Rotated(30f)
            .WithStream(Color.FromHex("#ff9f1c"), 90f, 3.5f, 0.15f, 0.4f, cone: 70f, gravity: 6f).Inactive();

        // The hand marks where the tip goes; the press puts the torch's middle at the hand's place.
        var hand = scene.Add("Handpoinnter").At(SeamRight.X - TorchTip.X, SeamRight.Y - TorchTip.Y);
        hand.AddHintHand("Hand", TorchTip + new Vector2(0f, 0.08f), HintPointing.Down);

        // An input script sweeps the seam by dragging the torch from its waiting place to this mark.
        scene.Add("WeldStroke").At(WeldingSceneHandler.ToolPlace.X - SeamLength, WeldingSceneHandler.ToolPlace.Y);
        return torch.With<DragBloodForLevel4>(d =>
        {
            d.WeldingPartical = sparks;
            d.Handpoinnter = hand;
            d.Home = WeldingSceneHandler.ToolPlace;
        });
    }

    private static SceneObject AddGrinder(Scene scene)
    {
        var grinder = scene.AddSprite(new SpritePlan("WeldingMachine", "grinder") { At = new(ToolWaiting.X, ToolWaiting.Y), Size = new(2.4f, 1.85f), Layer = ToolLayers.UILayer })
            .With<BoxCollider2D>(c =>
            {
                c.Size = new Vector2(1.6f, 1.3f);
                c.Offset = GrinderDisc;
                c.Enabled = false;
            });
        var disc = grinder.AddChild("Disc").At(GrinderDisc.X, GrinderDisc.Y)
            .With<BoxCollider2D>(c =>
            {
                c.Size = new Vector2(0.45f, 0.45f);
                c.IsTrigger = true;
            });
        var sparks = disc.AddChild("SparkingPartical").Rotated(120f)
            .WithStream(Color.FromHex("#ffb347"), 70f, 4f, 0.08f, 0.3f, cone: 30f, gravity: 5f).Inactive();
        disc.With<CollitionDetectionWldingObject>(c => c.SparkingPartical = sparks);

        // The rust arrow shows only briefly: this hand stays on the grinder until it is picked up.
        var hand = grinder.AddHintHand("GrinderHand", new(0.3f, -0.68f));
        return grinder.With<Game.Hospital.DragMachine>(m =>
        {
            m.Home = WeldingSceneHandler.ToolPlace;
            m.ActionDownEvent += () => hand.SetActive(false);
        });
    }

    private static (SceneObject Gun, SpriteRenderer Bottle, ParticleSystem Mist) AddSprayGun(Scene scene)
    {
        var gun = scene.AddSprite(new SpritePlan("SprayMartchine", "spray_gun") { At = new(ToolWaiting.X, ToolWaiting.Y), Size = new(2.2f, 2.02f), Layer = ToolLayers.UILayer })
            .With<BoxCollider2D>(c =>
            {
                c.Size = new Vector2(1.6f, 1.4f);
                c.Offset = SprayNozzle;
                c.Enabled = false;
            });
        var bottle = gun.AddSprite(new SpritePlan("MachineBotol", "paint_bucket_white") { At = new(0.35f, 0.75f), Size = new(0.8f, 0.8f), Layer = ToolLayers.UILayer, Order = 1 });
        gun.AddChild("Nozzle").At(SprayNozzle.X, SprayNozzle.Y)
            .With<BoxCollider2D>(c =>
            {
                c.Size = new Vector2(0.5f, 0.5f);
                c.IsTrigger = true;
            })
            .With<CollitionDetectionWldingObject1>();
        var on = gun.AddChild("On").At(SprayNozzle.X - 0.1f, SprayNozzle.Y).Rotated(90f)
            .WithStream(Color.White, 40f, 2.2f, 0.25f, 0.5f, cone: 18f).Inactive();
        gun.With<Game.Hospital.DragMachinePain>(d =>
        {
            d.On = on;
            d.Home = WeldingSceneHandler.ToolPlace;
        });
        return (gun, bottle.GetRequiredComponent<SpriteRenderer>(), on.GetRequiredComponent<ParticleSystem>());
    }

    /// <summary>The colour list: eight buttons in a scrolling row with arrows; each button's first child is its hint.</summary>
    /// <summary>The photo frame's window, and the share of its size the photo card settles at.</summary>
    public static readonly Vector2 PhotoWindow = new(462f, 324f);

    public const float PhotoSettledScale = 0.74956f;

    /// <summary>The colour list along the bottom edge, below the vehicle's wheels.</summary>
    public const float ColourListHeight = 126f;

    private static void AddColourList(Scene scene, WeldingSceneHandler station)
    {
        const float button = 100f;
        const float gap = 24f;
        var canvas = scene.AddCanvas("ColourCanvas", 4);
        var list = canvas.AddPanel("Scroller", Palette.Cream.WithAlpha(0.85f), 0f, -297f, 860f, ColourListHeight);
        var view = list.AddScrollView("Colours", 0f, 0f, 660f, ColourListHeight - 10f, (Colours.Count * (button + gap)) + gap, ColourListHeight - 10f);
        var content = view.Transform.Find("Content")!.SceneObject;
        for (var i = 0; i < Colours.Count; i++)
        {
            var index = i;
            var choice = content.AddButton($"SelectionButtons[{i}]", Art.Square("color_" + Colours[i].Name, button), 0f, 0f, button, button, () => station.PainSelection(index));

            // The hint lies over the button's top, so a tap on it reaches the button: a script taps "ColourHint".
            choice.AddImage("ColourHint", Art.Of("arrow_hint", 56f, 70f), 0f, 30f, 56f, 70f).PassThrough().Inactive();
            station.SelectionButtons.Add(choice);
            station.Buttoles.Add(Art.Square("paint_bucket_" + Colours[i].Name, 0.8f));
            station.PainColors.Add(Colours[i].Paint);
        }

        content.LayoutRow(gap, gap);
        var scroll = view.GetRequiredComponent<ScrollView>();
        list.With<ScrollController>(s => s.scrollRect = scroll).With<CenterItemScaler>(c => c.scrollRect = scroll);
        var arrows = list.GetRequiredComponent<ScrollController>();
        list.AddButton("ScrollLeft", Art.Square("back", 90f), -375f, 0f, 90f, 90f, arrows.ScrollLeft);
        list.AddButton("ScrollRight", Art.Square("next", 90f), 375f, 0f, 90f, 90f, arrows.ScrollRight);
        station.Scroller = list.Inactive();
    }

    /// <summary>
    /// The finish panel: a ribbon over the painted vehicle and, at the side so that the photo shows the
    /// vehicle, the camera button, then Next in its place once the photo card is taken; Home leaves for the menu.
    /// </summary>
    private static SceneObject AddFinish(Scene scene, WeldingSceneHandler station)
    {
        var canvas = scene.AddCanvas("FinishCanvas", 15);
        var panel = canvas.AddRect("Taskcomplete", 0f, 0f, Screen.Width, Screen.Height)
            .With<CallEvent>(e =>
            {
                e.Completed = true;
                e.EvenName = Name;
            });
        panel.AddImage("Ribbon", Art.Of("banner", 560f, 168f), 0f, 270f, 560f, 168f).PassThrough()
            .AddText("Title", "All shiny!", 0f, 8f, 52f, 400f, 70f).AsTitle().PassThrough();
        var frame = panel.AddImage("PhotoFrame", Art.Of("photo_frame", 520f, 460f), -60f, -10f, 520f, 460f).PassThrough().Inactive();
        // The card settles at three quarters of its size: drawn a third larger, it then fills the
        // frame's window, on a white backing, clipped to the window while it pops in.
        var window = frame.AddPanel("Window", Color.White, 0f, 38f, PhotoWindow.X, PhotoWindow.Y).PassThrough().With<RectMask>();
        var photo = window.AddImage("Photo", null, 0f, 0f, PhotoWindow.X / PhotoSettledScale, PhotoWindow.Y / PhotoSettledScale).PassThrough();
        var flash = frame.AddPanel("Flash", Color.White.WithAlpha(0.75f), 0f, 38f, 456f, 294f).PassThrough().Inactive();
        frame.With<ShuttringAnimation>(s => s.ShuttringAnimation_panel = flash);
        scene.Add("ScreenRecorder").With<Camera>().With(out ScreenRecorder shots);
        var capture = panel.AddButton("CaptureBtn", Art.Square("camera", 140f), -85f, 40f, 140f, 140f, shots.takeScreenShot)
            .Anchored(Anchor.Right).With<LoopingPulse>();
        var next = panel.AddButton("NextBtn", Art.Square("next", 140f), -85f, 40f, 140f, 140f, station.NextBtnFun)
            .Anchored(Anchor.Right).With<LoopingPulse>().With<OwnClickSound>().Inactive();
        panel.AddButton("HomeBtn", Art.Square("home", 110f), -85f, -140f, 110f, 110f, station.HomeBtn).Anchored(Anchor.Right);
        shots.img = photo.GetRequiredComponent<Image>();
        shots.Subject = () => station.Trucks.At(station.CurrentTruck);
        shots.CaptureBtn = capture;
        shots.NextBtn = next;
        return panel.Inactive();
    }
}
