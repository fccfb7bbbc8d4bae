using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Fuel;
using Game.Hospital;
using Game.Scenes.Kit;
using Game.Tools;

namespace Game.Scenes.Fuel;

/// <summary>
/// Build index 7: the gas station. The chosen vehicle parks by the pump; the latch switches the pump
/// on, a tap on the pump drops the nozzle out, and the nozzle dragged to the tank fills it while the
/// price runs. The nozzle's tables of places are local to its rig, placed so they land on the pump,
/// in front of it and in each vehicle's tank.
/// </summary>
public static class GasStationScene
{
    public const int BuildIndex = SceneNumbers.GasStation;
    public const string Name = "7_GasStation";
    public const string EventName = "GasStation";

    /// <summary>The vehicles' local x before they drive in: off the left edge.</summary>
    public const float ArrivalStartX = -14f;

    private const float RigScale = 0.6f;

    /// <summary>The price meter counts up to this before it would wrap; no fill comes near it.</summary>
    private const float MeterBound = 999.99f;

    private const float NozzleWidth = 1.7f;
    private const float PumpHeight = 5.9f;
    private static readonly Vector2 NozzleRest = new(3.8f, -0.17f);
    private static readonly Vector2 PumpAt = new(5.85f, -0.87f);

    /// <summary>Nozzle art: its size, the spout's tip and the hose's end, in pixels from its centre (y up), unflipped.</summary>
    private static readonly Vector2 NozzleArt = new(220f, 190f);
    private static readonly Vector2 NozzleTip = new(102f, 65f);
    private static readonly Vector2 NozzleHoseEnd = new(-100f, -81f);

    /// <summary>The parked vehicle's root sits at the world origin.</summary>
    private static readonly Vector2 VehiclesOrigin = new(-GassStationHandler.ParkedPlace.X, 0f);

    public static void Build(Scene scene)
    {
        var handler = scene.Add("GassStationHandler").With<GassStationHandler>().GetRequiredComponent<GassStationHandler>();
        scene.AddFuelCamera();
        scene.AddBackground("gas_station");
        scene.AddBgSound();
        scene.AddSoundManager();
        scene.AddLevelMarker(EventName);

        // The pump hint shows while the pump is on; the latch hint lives on the latch's "off" look.
        var pumpHint = scene.AddHintHand("PumpHint", PumpPoint(160f, 300f)).Inactive();
        // The nozzle hint shows where the dropped nozzle waits and goes on its first pick-up.
        var nozzleHint = scene.AddHintHand("NozzleHint", RigToWorld(GassStationOnclick.ChosenHandleForward) + new Vector2(0.1f, -0.2f)).Inactive();
        var pump = AddPump(scene, pumpHint, nozzleHint);
        var (latch, latchHint) = AddLatch(scene, pumpHint);
        var (nozzle, hose) = AddNozzle(scene, nozzleHint);

        var canvas = scene.AddCanvas();
        var (bar, fill) = AddFillBar(canvas);
        var settings = scene.AddSettingsPopup();
        var meter = AddMeter(canvas, settings.SettingOpenButton?.SceneObject);
        var tanks = new List<SceneObject>();
        var vehicles = scene.Add("Vehicles").At(VehiclesOrigin.X, VehiclesOrigin.Y);
        for (var v = 0; v < FuelVehicles.All.Count; v++)
        {
            var (root, animator, exhaust, tank) = AddVehicle(scene, vehicles, v, fill, meter);
            tanks.Add(tank);
            handler.Truckss.Add(root);
            handler.TruksAnimators.Add(animator);
            handler.TruckExastParticals.Add(exhaust);
            handler.Pointers.Add(latchHint);
        }

        var next = canvas.AddButton("NextBtn", Art.Square("next", 180f), 0f, -40f, 180f, 180f, handler.NextBtnFun)
            .With<LoopingPulse>()
            .With<CallEvent>(e =>
            {
                e.Completed = true;
                e.EvenName = EventName;
            })
            .Inactive();
        var skip = canvas.AddButton("SkipButtonBtn", Art.Square("skip", 120f), 90f, -150f, 120f, 120f, handler.SkipButton)
            .Anchored(Anchor.TopLeft)
            .Inactive();

        AddHints(scene, latch, pump, nozzle, (latchHint, pumpHint, nozzleHint), bar, tanks);

        handler.PetrolPump = pump;
        handler.Handels.Add(nozzle);
        handler.PetrolPumpHandler.AddRange([latch, pump]);
        handler.Pipe = hose;
        handler.Bar = bar;
        handler.NextBtn = next;
        handler.SkipButtonBtn = skip;
    }

    /// <summary>
    /// The latch, then the pump, then the nozzle to the tank: read from what the child can see (the
    /// latch's look, the nozzle out of its rest), so a step taken out of turn counts as taken.
    /// </summary>
    private static void AddHints(Scene scene, SceneObject latch, SceneObject pump, SceneObject nozzle,
        (SceneObject Latch, SceneObject Pump, SceneObject Nozzle) hands, SceneObject bar, List<SceneObject> tanks)
    {
        bool Fuelled() => GameManager.Instance.IScheckForPump;
        bool NozzleOut() => Fuelled() || Vector3.Distance(nozzle.Transform.LocalPosition, TriggerCheck.HandleHome) > 0.05f;
        bool LatchOn() => latch.ChildAt(0)?.ActiveSelf == true;
        HintStep[] carry = [.. tanks.Select(tank => new HintStep(hands.Nozzle, () => Fuelled() || !tank.ActiveInHierarchy)
        {
            CanTake = NozzleOut,
            Target = nozzle,
            Beside = new Vector2(0.1f, -0.45f),
            Goal = tank,
        })];
        scene.AddHints(
        [
            new(hands.Latch, () => LatchOn() || NozzleOut()) { CanTake = () => bar.ActiveSelf },
            new(hands.Pump, NozzleOut) { CanTake = () => pump.GetComponent<BoxCollider2D>() is { Enabled: true } },
            .. carry,
        ]);
    }

    private static float PumpUnit => PumpHeight / 560f;

    /// <summary>A point of the pump's art (pixels, y down) in the world.</summary>
    private static Vector2 PumpPoint(float x, float y) => PumpAt + new Vector2((x - 160f) * PumpUnit, (280f - y) * PumpUnit);

    private static float NozzleUnit => NozzleWidth / NozzleArt.X;

    /// <summary>The nozzle's world place for a place of the rig's tables.</summary>
    private static Vector2 RigToWorld(Vector3 local) =>
        NozzleRest + (RigScale * new Vector2(local.X - TriggerCheck.HandleHome.X, local.Y - TriggerCheck.HandleHome.Y));

    /// <summary>The spout's tip from the nozzle's centre while it is held: drawn facing left and tilted.</summary>
    private static Vector2 HeldTipOffset
    {
        get
        {
            var tip = new Vector2(-NozzleTip.X, NozzleTip.Y) * NozzleUnit;
            var turn = PumpDrag.HeldTilt * MathF.PI / 180f;
            return new Vector2((tip.X * MathF.Cos(turn)) - (tip.Y * MathF.Sin(turn)), (tip.X * MathF.Sin(turn)) + (tip.Y * MathF.Cos(turn)));
        }
    }

    /// <summary>The pump: tapped once the latch is on, it drops the nozzle out (<see cref="GassStationOnclick"/>).</summary>
    private static SceneObject AddPump(Scene scene, SceneObject hint, SceneObject nozzleHint) =>
        scene.AddSprite(new SpritePlan("PetrolPump", "gas_pump") { At = new(PumpAt.X, PumpAt.Y), Size = new(PumpHeight * 320f / 560f, PumpHeight) })
            .With<BoxCollider2D>(c =>
            {
                c.Offset = new Vector2(0f, 120f * PumpUnit);
                c.Size = new Vector2(240f * PumpUnit, 200f * PumpUnit);
                c.Enabled = false;
            })
            .With<GassStationOnclick>(s =>
            {
                s.Identity = 0;
                s.Pointer = hint;
                s.NozzleHint = nozzleHint;
            });

    /// <summary>The latch that switches the pump on and off: child 0 shows on, child 1 off, with the hint to tap it.</summary>
    private static (SceneObject Latch, SceneObject Hint) AddLatch(Scene scene, SceneObject pumpHint)
    {
        var at = PumpPoint(238f, 385f);
        var latch = scene.AddSprite(new SpritePlan("HolderTrigger", "handle_holder") { At = new(at.X, at.Y), Size = new(0.8f, 0.67f), Order = 2 })
            .With<BoxCollider2D>(c => c.Size = new Vector2(1.1f, 1f))
            .With<HolderTrigger>(h => h.pointer = pumpHint);
        latch.AddSprite(new SpritePlan("On", "ok") { At = new(0f, 0.62f), Size = new(0.55f, 0.55f), Order = 3 }).Inactive();
        var off = latch.AddSprite(new SpritePlan("Off", "no") { At = new(0f, 0.62f), Size = new(0.55f, 0.55f), Order = 3 });
        var hint = off.AddHintHand("LatchHint", new Vector2(0f, -0.9f)).Inactive();
        return (latch, hint);
    }

    /// <summary>The nozzle on its rig, with the flowing fuel (child 0), its held glow (1) and a drip (2), and the hose to the pump.</summary>
    private static (SceneObject Nozzle, SceneObject Hose) AddNozzle(Scene scene, SceneObject hint)
    {
        var rigOrigin = NozzleRest - (RigScale * new Vector2(TriggerCheck.HandleHome.X, TriggerCheck.HandleHome.Y));
        var rig = scene.Add("NozzleRig").At(rigOrigin.X, rigOrigin.Y).Scaled(RigScale);
        var local = NozzleUnit / RigScale;
        var nozzle = rig.AddChild("Handels[0]").At(TriggerCheck.HandleHome).Tagged(TriggerCheck.NozzleTag)
            .WithSprite("nozzle", NozzleArt.X * local, NozzleArt.Y * local, FuelLayers.Op, 5)
            .With<BoxCollider2D>(c => c.Size = new Vector2(1.2f, 0.9f) / RigScale);
        nozzle.GetRequiredComponent<SpriteRenderer>().FlipX = true;
        var tip = new Vector3(-NozzleTip.X * local, NozzleTip.Y * local, 0f);
        nozzle.AddChild("FuelStream").At(tip).Rotated(180f).With<ParticleSystem>(p =>
        {
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 10f;
            p.StartColor = Color.FromHex("#ff9f1c");
            p.EmissionRate = 40f;
            p.StartSpeed = 2f;
            p.StartSize = 0.16f;
            p.EndSizeFactor = 0.5f;
            p.StartLifetime = 0.25f;
            p.SortingLayerName = FuelVehicles.Layer;
            p.SortingOrder = 4;
        }).Inactive();
        var glow = nozzle.AddSprite(new SpritePlan("Obj", "sparkle") { At = new(tip.X, tip.Y), Size = new(0.5f / RigScale, 0.5f / RigScale), Layer = FuelLayers.Op, Order = 6 }).Inactive();
        nozzle.AddSprite(new SpritePlan("Drip", "fuel_drop") { At = new(tip.X - (0.2f / RigScale), tip.Y - (0.45f / RigScale)), Size = new(0.3f / RigScale, 0.39f / RigScale), Layer = FuelVehicles.Layer, Order = 4 })
            .Inactive();
        var hoseEnd = nozzle.AddChild("HoseEnd").At(-NozzleHoseEnd.X * local, NozzleHoseEnd.Y * local);
        var outlet = PumpPoint(20f, 420f);
        var hose = scene.Add("Pipe").At(outlet.X, outlet.Y)
            .With<LineRenderer>(l =>
            {
                l.StartWidth = 0.3f;
                l.EndWidth = 0.26f;
                l.StartColor = Color.FromHex("#3b3e52");
                l.EndColor = Color.FromHex("#3b3e52");
                l.SortingLayerName = FuelLayers.Op;
                l.SortingOrder = 4;
            })
            .With<HoseLine>(h =>
            {
                h.To = hoseEnd.Transform;
                h.Sag = 1.4f;
                h.Length = 11f;
            });
        hose.GetRequiredComponent<HoseLine>().From = hose.Transform;
        nozzle.With<PumpDrag>(d =>
        {
            d.Pointer = hint;
            d.Pipe = hose;
            d.Obj = glow;
        });
        return (nozzle, hose);
    }

    /// <summary>A vehicle standing on the ground with its tank where the nozzle's table puts the spout for it.</summary>
    private static (SceneObject Root, Animator Animator, SceneObject Exhaust, SceneObject Tank) AddVehicle(Scene scene, SceneObject vehicles, int number,
        Image fill, PriceCounter meter)
    {
        var vehicle = FuelVehicles.All[number];
        var root = vehicles.AddChild($"Truckss[{number}]").At(ArrivalStartX, 0f).Inactive();
        var mouth = RigToWorld(TriggerCheck.NozzlePlaces[number]) + HeldTipOffset;
        var spot = vehicle.BodyPoint(vehicle.Tank);
        var centre = new Vector2(mouth.X - spot.X, FuelStage.GroundY + (vehicle.Height / 2f));
        var body = scene.AddFuelVehicle(root, vehicle, $"Vehicle[{number}]", centre, wheelsTurnAtStart: true)
            .With<BoxCollider2D>(c => c.Size = new Vector2(vehicle.Width, vehicle.Height))
            .With<Animator>(a => a.State("Engine", AnimationKind.Bob, s =>
            {
                s.Amplitude = 0.03f;
                s.Frequency = 9f;
            }));
        var exhaust = body.AddExhaust(vehicle, upwards: vehicle.Art is "tractor" or "train_engine");

        var tank = body.AddChild("Tank").At(mouth.X - centre.X, mouth.Y - centre.Y)
            .With<BoxCollider2D>(c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector2(0.8f, 0.8f);
            });
        var open = tank.AddSprite(new SpritePlan("DakanOpen", "tank_lid_open") { At = new(-0.19f, 0f), Size = new(1f, 0.625f), Layer = FuelVehicles.Layer, Order = 3 });
        var closed = tank.AddSprite(new SpritePlan("Dakancloses", "tank_lid_closed") { Size = new(0.62f, 0.62f), Layer = FuelVehicles.Layer, Order = 3 }).Inactive();
        closed.AddSprite(new SpritePlan("FuelDrop", "fuel_drop") { At = new(0f, 0.55f), Size = new(0.3f, 0.39f), Layer = FuelVehicles.Layer, Order = 4 });
        tank.With<TriggerCheck>(t =>
        {
            t.bar = fill;
            t.Price.Add(meter);
            t.DakanOpen = open;
            t.Dakancloses = closed;
        });
        return (root, body.GetRequiredComponent<Animator>(), exhaust, tank);
    }

    /// <summary>The fuel bar, hidden until the vehicle has parked; its fill rises from the bottom.</summary>
    private static (SceneObject Bar, Image Fill) AddFillBar(SceneObject canvas)
    {
        var bar = canvas.AddImage("Bar", Art.Of("fill_bar_frame", 80f, 340f), -540f, 60f, 80f, 340f).Inactive();
        bar.AddImage("FillingImag", Art.Of("fill_bar_fill", 40f, 240f), 0f, 30f, 40f, 240f)
            .Filled(FillMethod.Vertical, 0f)
            .PassThrough()
            .Out(out Image fill);
        return (bar, fill);
    }

    /// <summary>The price on the pump's upper screen.</summary>
    private static PriceCounter AddMeter(SceneObject canvas, SceneObject? settingButton)
    {
        var at = FuelStage.ToCanvas(PumpPoint(160f, 128f));
        var label = canvas.AddText("PriceCounter", "0.00", at.X, at.Y, 46f, 190f * PumpUnit * FuelStage.CanvasScale, 64f * PumpUnit * FuelStage.CanvasScale)
            .PassThrough()
            .Out(out TextLabel text);
        text.Color = Palette.Sunny;
        text.Bold = true;
        return label.With<PriceCounter>(p =>
        {
            p.timerText = text;
            p.SettingBtn = settingButton;

            // A whole fill counts past 100: a price that jumps back to nothing mid-fill puzzles a child.
            p.maxValue = MeterBound;
        }).GetRequiredComponent<PriceCounter>();
    }
}
