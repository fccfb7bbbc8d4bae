using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Hospital;
using Game.Scenes.Kit;
using Game.Tools;

namespace Game.Scenes.Hospital;

/// <summary>
/// Level 0, the check-up after the car crash: the blood-pressure cuff with its counting machine,
/// then the thermometer, then the syringe, which ends the treatment. Each set comes in when the
/// previous one's bar is full. Local positions that the tools tween to are the ones they carry.
/// </summary>
public static class CheckUpLevel
{
    public const int Index = 0;

    /// <summary>Where the thermometer's end moves the syringe set (its local place on the level).</summary>
    public static readonly Vector2 SyringeSetAt = new(-8.12f, 1.06f);

    /// <summary>The middle of the cuff's band on the patient's upper arm, right of the head.</summary>
    private static readonly Vector2 UpperArm = new(0.88f, -1.22f);

    /// <summary>The thermometer on the patient's side, just under the arm.</summary>
    private static readonly Vector2 UnderTheArm = new(1.45f, -1.62f);

    /// <summary>The syringe's rest on its tray by the bed, where the thermometer's tray was.</summary>
    private static readonly Vector2 SyringeRest = new(-4.85f, -1.93f);

    private const float CuffOnArmScale = 0.62f;
    private const float ThermometerUnderArmScale = 0.8f;

    /// <summary>How far the band's middle is above the middle of the cuff's picture, at full size.</summary>
    private const float CuffBandAbove = 0.285f;

    /// <summary>The blood-pressure machine on the cabinet; its lights cover it exactly.</summary>
    private static readonly Vector2 BpMachineSize = new(2.7f, 2.34f);

    /// <summary>The big thermometer reading; its lights cover it exactly.</summary>
    private static readonly Vector2 ThermometerSize = new(4.4f, 1.375f);

    public sealed record Trays(SceneObject Level, SceneObject Cuff);

    public static Trays Add(Scene scene)
    {
        var level = scene.AddLevel(Index, "hospital_room");
        level.AddAmbulanceOutside();
        var patient = level.AddPatientInBed(hurt: false);
        level.AddSprite(new SpritePlan("Blanket", "bed_blanket") { At = new(2.9f, -1.8f), Size = new(3f, 0.8f), Layer = SortingLayer.Foreground, Order = 3 });
        level.AddTouchPlace("CH", HospitalKit.PatientTag, 1.1f, -1.35f, 2.2f, 0.9f);
        var canvas = level.AddChild("Canvas").With<Canvas>(c => c.SortOrder = 1);
        AddHeartMonitor(level, canvas);

        var injection = AddSyringe(level, patient, out var shotHand);
        var thermometerSet = AddThermometerSet(level, canvas, patient, injection, out var thermometerHand);
        var tray = AddBloodPressureSet(level, canvas, patient, thermometerSet, out var cuffHand);

        // The cuff, the thermometer, then the shot: a hand put away by a wrong drop comes back.
        level.AddChild("Hints").With<HintCoach>(h => h.Steps =
        [
            new(cuffHand, () => OperationthaterHandling.Read(t => t.CheckForBP)),
            new(thermometerHand, () => OperationthaterHandling.Read(t => t.CheckTemprature)),
            new(shotHand, () => OperationthaterHandling.Read(t => t.CheckInjection)),
        ]);
        return new Trays(level, tray);
    }

    /// <summary>The heart monitor by the cabinet, its pulse counting from the start.</summary>
    private static void AddHeartMonitor(SceneObject level, SceneObject canvas)
    {
        var monitor = level.AddSprite(new SpritePlan("HeartMonitor", "heart_monitor")
        {
            At = new(7.35f, -2.45f),
            Size = HospitalWard.HeartMonitorSize,
            Layer = SortingLayer.Middle,
            Order = 1,
        });
        // The pulse sits in the screen's top right, clear of the heart and the trace.
        var display = canvas.AddRect("HeartDisplay", 0f, 0f, 100f, 34f).Following(monitor, 0.3f, 1.0f);
        display.With<HeartBeat>(h =>
        {
            h.displayText = display.AddReadout("Pulse", "", 0f, 24f, 100f);
            h.minPressure = 72f;
            h.maxPressure = 96f;
            h.pressureIncreaseRate = 0.8f;
        });
    }

    /// <summary>The blood-pressure set: machine on the cabinet, gauge and tube by it, the cuff on its tray.</summary>
    private static SceneObject AddBloodPressureSet(SceneObject level, SceneObject canvas, HospitalWard.Patient patient, SceneObject thermometerSet, out SceneObject hand)
    {
        var set = level.AddChild("BPItems");
        var machine = set.AddSprite(new SpritePlan("BPMachine", "bp_machine") { At = new(5.7f, 2.14f), Size = BpMachineSize, Layer = SortingLayer.Middle });
        var lights = machine.AddSprite(new SpritePlan("Buttons", "bp_machine_lights") { Size = BpMachineSize, Layer = SortingLayer.Middle, Order = 1 }).Inactive();
        var heart = machine.AddSprite(new SpritePlan("ItemesForBP[0]", "heart") { At = new(1.1f, 1.05f), Size = new(0.5f, 0.46f), Layer = SortingLayer.Middle, Order = 2 })
            .With<Animator>(a => a.State("Beat", AnimationKind.Pulse, s =>
            {
                s.Amplitude = 0.15f;
                s.Frequency = 1.3f;
            }))
            .Inactive();
        var gauge = set.AddSprite(new SpritePlan("Adopter", "bp_gauge") { At = new(3.8f, 1.85f), Size = new(1.15f), Layer = SortingLayer.Tools });
        var needle = gauge.AddSprite(new SpritePlan("ItemesForBP[1]", "gauge_needle") { At = new(0.12f), Size = new(0.18f, 0.54f), Layer = SortingLayer.Tools, Order = 1 })
            .Rotated(-40f).Inactive();
        var puff = gauge.AddSprite(new SpritePlan("ItemesForBP[2]", "sparkle") { At = new(0.55f, 0.5f), Size = new(0.5f), Layer = SortingLayer.Tools, Order = 2 }).Inactive();
        var tube = set.AddSprite(new SpritePlan("Pipe", "bp_tube") { At = new(4.0f, 1.0f), Size = new(1.5f, 0.82f), Layer = SortingLayer.Tools });

        var display = canvas.AddRect("Display", 0f, 0f, 150f, 80f).Following(machine, 0f, 0.32f).Inactive();
        var readout = display.AddRect("BGCheck", 0f, 0f, 150f, 80f).With<BloodPressureMachine>(m =>
        {
            m.displayText = display.AddReadout("Systolic", "SYS: --- mmHg", 15f, 21f, 150f);
            m.display2Text = display.AddReadout("Diastolic", "DIA: --- mmHg", -15f, 21f, 150f);
            m.Enabled = false;
        });
        var bar = display.AddProgressBar("Bar", 80f, 170f);

        var tray = set.AddSprite(new SpritePlan("Level1Cutton", "tool_tray") { At = new(-13f, -2.73f), Size = HospitalKit.ToolTraySize, Layer = SortingLayer.Tools });
        hand = tray.AddHintHand("Pointer", new(0.3f, 0.15f));
        var arrow = level.AddHintArrow("Hint", UpperArm.X, UpperArm.Y);
        var onArm = level.AddChild("CuffOnArm").At(UpperArm.X, UpperArm.Y - (CuffBandAbove * CuffOnArmScale)).Scaled(CuffOnArmScale);
        var pointer = hand;
        tray.AddTool<DragForBP>("DragForBP", "bp_cuff", 0f, 0.55f, 1.9f, 1.39f, cuff =>
        {
            cuff.Examining(patient, pointer, arrow);
            cuff.OnPatient = onArm.Transform;
            cuff.Bar = bar;
            cuff.Adopter = gauge;
            cuff.Pipe = tube;
            cuff.Display = display;
            cuff.Buttons = lights;
            cuff.BPItems = set;
            cuff.TempratureCheker = thermometerSet;
            cuff.ItemesForBP = [heart, needle, puff];
            cuff.BGCheck = readout;
        });
        return tray;
    }

    /// <summary>
    /// The thermometer set, waiting off to the left: its tray comes to the floor by the bed, and the
    /// big reading slides up to the top once the thermometer is under the arm.
    /// </summary>
    private static SceneObject AddThermometerSet(SceneObject level, SceneObject canvas, HospitalWard.Patient patient, SceneObject injection, out SceneObject hand)
    {
        var dock = level.AddChild("ThermometerDock").At(3f, 0f);
        var set = dock.AddChild("TempratureCheker").At(-16f, 1.22f);
        var reading = set.AddSprite(new SpritePlan("Thermameter", "thermometer") { At = new(-0.03f, -12f), Size = ThermometerSize, Layer = SortingLayer.Foreground, Order = 4 });
        var lights = reading.AddSprite(new SpritePlan("Buttons", "thermometer_lights") { Size = ThermometerSize, Layer = SortingLayer.Foreground, Order = 5 }).Inactive();
        var display = canvas.AddRect("ThermometerDisplay", 0f, 0f, 120f, 40f).Following(reading, -0.55f, 0f).Inactive();
        display.With<tempraterCheck>(t =>
        {
            t.displayText = display.AddReadout("Degrees", "", 0f, 26f, 120f);
            t.displayText.Color = Palette.Ink;
            t.minPressure = 35f;
            t.maxPressure = 37f;
            t.pressureIncreaseRate = 0.2f;
        });
        var bar = display.AddProgressBar("Bar", -66f, 190f);

        var tray = set.AddSprite(new SpritePlan("ThermometerTray", "tool_tray") { At = new(0f, -3.6f), Size = HospitalKit.ToolTraySize, Layer = SortingLayer.Tools });
        hand = tray.AddHintHand("Pointer", new(0.3f, 0.15f));
        var arrow = level.AddHintArrow("Hint", UnderTheArm.X, UnderTheArm.Y);
        var pointer = hand;
        var underArm = level.AddChild("ThermometerUnderArm").At(UnderTheArm.X, UnderTheArm.Y).Scaled(ThermometerUnderArmScale);
        tray.AddTool<DragForTemparatureCheck>("DragForTemparatureCheck", "thermometer", 0f, 0.45f, 2.4f, 0.75f, t =>
        {
            t.Examining(patient, pointer, arrow);
            t.OnPatient = underArm.Transform;
            t.Bar = bar;
            t.Thermameter = reading;
            t.Display = display;
            t.Buttons = lights;
            t.BPItems = set;
            t.Injection = injection;
        }, pickUpTap: false);
        return set;
    }

    /// <summary>The syringe on its tray, waiting off to the left until the thermometer is done; the set comes in as a whole.</summary>
    private static SceneObject AddSyringe(SceneObject level, HospitalWard.Patient patient, out SceneObject hand)
    {
        var set = level.AddChild("InjectionSet").At(SyringeSetAt.X - 16f, SyringeSetAt.Y);
        var syringe = set.AddSyringe<InjectionDrag>(patient, SyringeSetAt, SyringeRest, s =>
            s.Hint = level.AddHintArrow("Hint", HospitalWard.Forearm.X, HospitalWard.Forearm.Y));
        hand = syringe.SceneObject.AddHintHand("Pointer", new(0.3f, -0.3f));
        syringe.Pointer = hand;
        return set;
    }
}
