using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Ads;
using Game.Cleaning;
using Game.Frame;
using Game.Fuel;
using Game.Hospital;
using Game.Scenes.Kit;
using Game.Tools;

namespace Game.Scenes.Fuel;

/// <summary>
/// Build index 8: the fuel pump with a dial. The chosen vehicle drives in; its tank lid opens to a
/// tap, a free handle is dragged into the tank, and five taps on the dial fill it. Handles the child
/// has not unlocked carry an advert badge.
/// </summary>
public static class PumpDialScene
{
    public const int BuildIndex = SceneNumbers.FuelPump;
    public const string Name = "8_FuelPump";
    public const string EventName = "FuelPump";
    public const int HandleCount = 3;

    /// <summary>Where every vehicle's tank lid stops, so the docked handle hangs clear of the pump.</summary>
    private const float LidStopX = 1.4f;
    private const float ArrivalStartX = -15f;
    private const float PumpHeight = 6.2f;
    private const float HandleWidth = 1.1f;
    private static readonly Vector2 PumpAt = new(5.9f, -0.7f);

    /// <summary>The pump's picture (320 by 560) drawn <see cref="PumpHeight"/> tall.</summary>
    private static readonly Vector2 PumpSize = new(PumpHeight * 320f / 560f, PumpHeight);

    /// <summary>Handle art: its size and the spout's tip from its centre (y up), unflipped.</summary>
    private static readonly Vector2 HandleArt = new(220f, 190f);
    private static readonly Vector2 HandleTip = new(102f, 65f);

    /// <summary>The free handle is yellow, so it shows on every vehicle's paint.</summary>
    private static readonly string[] HandleArts = ["pump_handle_3", "pump_handle_1", "pump_handle_2"];

    private static readonly Vector2[] HandleRests = [new(5.05f, -1.6f), new(5.9f, -1.6f), new(6.75f, -1.6f)];

    /// <summary>An advert badge fits between two handles' rests, pulse included.</summary>
    private static readonly Vector2 BadgeSize = new(54f, 36f);

    public static void Build(Scene scene)
    {
        var station = scene.Add("PetrolPumphandler").With<PetrolPumphandler>().GetRequiredComponent<PetrolPumphandler>();
        var rewarded = scene.Add("RewardedHandler").With<RewardedHandler>().GetRequiredComponent<RewardedHandler>();
        scene.AddFuelCamera();
        scene.AddBackground("fuel_forecourt");
        scene.AddBgSound();
        scene.AddSoundManager();
        scene.AddLevelMarker(EventName);

        scene.AddSprite(new SpritePlan("Pump", "pump") { At = PumpAt, Size = PumpSize, Layer = SortingLayer.Background, Order = 5 });
        var canvas = scene.AddCanvas();
        var bar = AddFillBar(canvas);
        var dial = AddDial(scene, bar);
        for (var i = 0; i < HandleCount; i++)
        {
            rewarded.Handles.Add(AddHandle(scene, i));
            var badgeAt = FuelStage.ToCanvas(HandleRests[i] + new Vector2(0f, -0.85f));
            var number = i;
            rewarded.RewardedButtons.Add(canvas.AddButton($"RewardedButtons[{i}]", Art.Of("ad_badge", BadgeSize.X, BadgeSize.Y), badgeAt.X, badgeAt.Y, BadgeSize.X, BadgeSize.Y,
                () => rewarded.RewardedUnlock(number)).With<LoopingPulse>(p => p.PeakScale = 1.05f));
        }

        var handHint = scene.AddHintHand("HandPointer", HandleRests[0] + new Vector2(0.45f, -0.3f)).Inactive();
        var arrivals = new List<(SceneObject Root, SceneObject LidHint, SceneObject Mouth, Func<bool> Parked)>();
        for (var v = 0; v < FuelVehicles.All.Count; v++)
        {
            var arrival = AddVehicle(scene, v);
            station.Trucks.Add(arrival.Root);
            arrivals.Add(arrival);
        }

        scene.AddSettingsPopup();
        var notice = canvas.AddPanel("NoAdvertNotice", Palette.Ink.WithAlpha(0.88f), 0f, 120f, 620f, 130f).PassThrough().Inactive();
        notice.AddImage("NoInternet", Art.Square("no_internet", 96f), -240f, 0f, 96f, 96f).PassThrough();
        notice.AddText("Text", "No video right now", 50f, 0f, 44f, 480f, 70f).AsTitle(3f).PassThrough();
        var (task, shutter) = scene.AddFuelEnding(EventName);

        AddHints(scene, arrivals, rewarded, handHint, dial);

        rewarded.HandPointer = handHint;
        rewarded.Control = dial;
        rewarded.NoAdvertNotice = notice;
        station.TaskComplete = task;
        station.ShutringEndScene = shutter;
    }

    /// <summary>
    /// The lid of the vehicle that came, then a handle to its tank, then the dial until the tank is full;
    /// the other vehicles stay away, so their steps count as done.
    /// </summary>
    private static void AddHints(Scene scene, List<(SceneObject Root, SceneObject LidHint, SceneObject Mouth, Func<bool> Parked)> arrivals,
        RewardedHandler rewarded, SceneObject handHint, SceneObject dial)
    {
        var control = dial.GetRequiredComponent<OnclickForPetrolPumpControl>();
        bool Full() => control.clickCount >= OnclickForPetrolPumpControl.TapsPerFill;
        bool Docked() => Full() || rewarded.CurrentHandle is not null;
        var steps = new List<HintStep>();
        foreach (var (root, lidHint, mouth, parked) in arrivals)
        {
            var away = () => !root.ActiveSelf;
            steps.Add(new(lidHint, () => away() || Docked() || mouth.ActiveSelf) { CanTake = parked });
            steps.Add(new(handHint, () => away() || Docked())
            {
                CanTake = () => mouth.ActiveSelf,
                Target = rewarded.Handles[0],
                Beside = new Vector2(0.45f, -0.3f),
                Goal = mouth,
            });
        }

        steps.Add(new(dial.FirstChild(), Full) { CanTake = () => !control.ClickBlocker && !control.isRotating });
        scene.AddHints([.. steps]);
    }

    private static float PumpUnit => PumpHeight / 560f;

    /// <summary>A point of the pump's art (pixels, y down) in the world.</summary>
    private static Vector2 PumpPoint(float x, float y) => PumpAt + new Vector2((x - 160f) * PumpUnit, (280f - y) * PumpUnit);

    /// <summary>A handle's spout tip from its centre: the handles face left, toward the vehicles.</summary>
    private static Vector2 SpoutOffset => new Vector2(-HandleTip.X, HandleTip.Y) * (HandleWidth / HandleArt.X);

    /// <summary>The vertical fill bar beside the scene, its fill rising from the bottom.</summary>
    private static Slider AddFillBar(SceneObject canvas)
    {
        var bar = canvas.AddRect("fillingBar", -540f, 60f, 80f, 340f).With<Slider>(s =>
        {
            s.Direction = AxisDirection.BottomToTop;
            s.Interactable = false;
        });
        var slider = bar.GetRequiredComponent<Slider>();
        bar.AddImage("Frame", Art.Of("fill_bar_frame", 80f, 340f), 0f, 0f, 80f, 340f).PassThrough();
        slider.FillImage = bar.AddImage("Fill", Art.Of("fill_bar_fill", 40f, 240f), 0f, 30f, 40f, 240f)
            .Filled(FillMethod.Vertical, 0f)
            .PassThrough()
            .GetRequiredComponent<Image>();
        return slider;
    }

    /// <summary>The dial over the pump's face: its hint is child 0, the needle's pivot child 1; it waits for a docked handle.</summary>
    private static SceneObject AddDial(Scene scene, Slider bar)
    {
        var at = PumpPoint(160f, 150f);
        var size = 240f * (96f / 110f) * PumpUnit;
        var dial = scene.AddSprite(new SpritePlan("Control", "pump_dial") { At = at, Size = new(size), Order = 1 })
            .With<BoxCollider2D>(c => c.Size = new Vector2(size, size))
            .With<Animator>(a => a.State("Idle").State("Press", AnimationKind.Pulse, s =>
            {
                s.Amplitude = 0.06f;
                s.Frequency = 3f;
            }).Toggle(OnclickForPetrolPumpControl.PlayParameter, "Idle", "Press"));

        // Drawn mirrored, so the needle's anticlockwise turn runs from red to green.
        dial.GetRequiredComponent<SpriteRenderer>().FlipX = true;
        dial.AddHintHand("DialHint", new Vector2(0f, -size * 0.3f)).Inactive();
        var needleLength = 80f * PumpUnit;
        var pivot = dial.AddChild("needle").Rotated(-50f);
        // The needle turns about its hub, 38 of its 120 pixels up from its middle.
        pivot.AddSprite(new SpritePlan("Needle", "dial_needle") { At = new(0f, needleLength * 38f / 120f), Size = new(needleLength / 3f, needleLength), Order = 2 });
        dial.With<OnclickForPetrolPumpControl>(d =>
        {
            d.needle = pivot;
            d.fillingBar = bar;
            d.ClickBlocker = true;
        });
        return dial;
    }

    /// <summary>A handle resting in the pump's bay, its spout a child trigger tagged "1"; locked until the lid opens.</summary>
    private static SceneObject AddHandle(Scene scene, int index)
    {
        var rest = HandleRests[index];
        var height = HandleWidth * HandleArt.Y / HandleArt.X;
        var handle = scene.AddSprite(new SpritePlan($"Handles[{index}]", HandleArts[index])
        {
            At = rest,
            Size = new(HandleWidth, height),
            Layer = FuelLayers.Default,
            Order = 10 - index,
        })
            .With<BoxCollider2D>(c => c.Size = new Vector2(HandleWidth * 0.8f, height * 0.8f));
        handle.GetRequiredComponent<SpriteRenderer>().FlipX = true;
        handle.AddChild("Spout").At(SpoutOffset.X, SpoutOffset.Y).Tagged(OnTrigerForPumpHandle.SpoutTag)
            .With<BoxCollider2D>(c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector2(0.3f, 0.3f);
            });
        return handle.With<PetrolPumpDrag>(d =>
        {
            d.OFFControll = true;
            d.SpecialCase = new Vector3(rest, 0f);
            d.Index = index;
        });
    }

    /// <summary>A vehicle's set-up: its drive-in, its body with the lid, the tank mouth and the lid's hint.</summary>
    private static (SceneObject Root, SceneObject LidHint, SceneObject Mouth, Func<bool> Parked) AddVehicle(Scene scene, int number)
    {
        var vehicle = FuelVehicles.All[number];
        var root = scene.Add($"Trucks[{number}]").Inactive();
        var lid = vehicle.BodyPoint(vehicle.Tank);
        var parked = new Vector2(LidStopX - lid.X, FuelStage.GroundY + (vehicle.Height / 2f));
        var body = scene.AddFuelVehicle(root, vehicle, $"Vehicle[{number}]", new Vector2(ArrivalStartX, parked.Y), wheelsTurnAtStart: false)
            .With<Animator>(a => a.State("Engine", AnimationKind.Bob, s =>
            {
                s.Amplitude = 0.03f;
                s.Frequency = 9f;
            }));
        var exhaust = body.AddExhaust(vehicle, upwards: vehicle.Art is "tractor" or "train_engine");
        var hint = body.AddHintHand("LidHint", new Vector2(lid.X, lid.Y - 0.35f));

        var mouthAt = new Vector2(LidStopX, parked.Y + lid.Y);
        var mouth = body.AddChild("TriggerColider").At(lid)
            .With<BoxCollider2D>(c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector2(0.6f, 0.6f);
            })
            .With<OnTrigerForPumpHandle>(t => t.Position = new Vector3(mouthAt - SpoutOffset, 0f))
            .Inactive();
        mouth.AddSprite(new SpritePlan("Flap", "tank_lid_open") { At = new(-0.244f, 0f), Size = new(1.3f, 0.8125f), Layer = FuelVehicles.Layer, Order = 3 });
        body.AddChild("Lid").At(lid).WithSprite("tank_lid_closed", 0.8f, 0.8f, FuelVehicles.Layer, 4)
            .With<BoxCollider2D>(c => c.Size = new Vector2(1.1f, 1.1f))
            .With<Animator>(out var lidAnimator, a => a.State("Closed").State("Opened", AnimationKind.Open, s =>
            {
                s.Angle = 0f;
                s.OpenScale = new Vector2(0.05f, 1f);
                s.Duration = 0.25f;
            }).Transition("Closed", "Opened", OncollitionForPertrolPump.OpenParameter)
                .Transition("Opened", "Closed", OncollitionForPertrolPump.CloseParameter))
            .With<OncollitionForPertrolPump>(l =>
            {
                l.AnimatedObjct = lidAnimator;
                l.TriggerColider = mouth;
                l.Pointer = hint;
            });

        var from = root.AddChild("StartingPoint").At(ArrivalStartX, 0f);
        var to = root.AddChild("TargetPoints").At(parked.X, 0f);
        var away = root.AddChild("LastPositioningpoint").At(20f, 0f);
        root.With<CleaningSceneAi>(ai =>
        {
            ai.Player = body;
            ai.BeforeMovingTime = 1;
            ai.StartingPoint = from.Transform;
            ai.TargetPoints = to.Transform;
            ai.LastPositioningpoint = away;
            ai.Speed = 3;
            ai.TruckAnimator = body.GetRequiredComponent<Animator>();
            ai.ExastPartical = exhaust;
            ai.PetrolScene = true;
            ai.Pointer = hint;
            ai.itstrian = vehicle.Wagon is not null;
        });
        return (root, hint, mouth, () => MathF.Abs(body.Transform.Position.X - to.Transform.Position.X) < 0.05f);
    }
}
