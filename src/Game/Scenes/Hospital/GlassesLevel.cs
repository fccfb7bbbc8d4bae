using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Hospital;
using Game.Scenes.Kit;
using Game.Tools;

namespace Game.Scenes.Hospital;

/// <summary>
/// Level 1, after the fall from the bike: three pairs of glasses to give to the nurse, the patient
/// and the police officer, a pain shot, and the X-ray scanner over the hurt arm. The treatment ends
/// when all three are done, in the hint's order or any other.
/// </summary>
public static class GlassesLevel
{
    public const int Index = 1;

    /// <summary>The pain shot's rest on its tray, on the floor below the scanner's.</summary>
    private static readonly Vector2 SyringeRest = new(-6.4f, -3.85f);

    /// <summary>The X-ray picture over the hurt arm, narrow enough to leave the face clear.</summary>
    private const float XrayWidth = 1.7f;

    /// <summary>The nurse and the police officer, standing at one height either side of the bed.</summary>
    private static readonly Vector2 StaffSize = new(2.56f, 4f);
    private const float StaffY = -1.5f;

    /// <summary>The X-ray machine by the bed; its lit screen covers it exactly.</summary>
    private static readonly Vector2 XrayMachineSize = new(2.6f, 3.3f);

    /// <summary>The patient's hurt arm, which the scanner is held over.</summary>
    private static readonly Vector2 HurtArmSize = new(2f, 0.85f);

    /// <summary>A pair of glasses: its picture, whose face it belongs on, and where it waits on the tray.</summary>
    private sealed record Pair(string Name, string Art, Vector2 Face, float Width, float Tilt, float TrayX);

    public static SceneObject Add(Scene scene, SceneObject finishPanel, out SceneObject scannerTray)
    {
        var level = scene.AddLevel(Index, "hospital_room");
        level.AddAmbulanceOutside();
        var nurse = level.AddSprite(new SpritePlan("Nurse", "nurse") { At = new(-4.1f, StaffY), Size = StaffSize, Layer = SortingLayer.Middle, Order = 3 });
        var officer = level.AddSprite(new SpritePlan("PoliceOfficer", "police_officer") { At = new(7.4f, StaffY), Size = StaffSize, Layer = SortingLayer.Middle, Order = 3 });
        var patient = level.AddPatientInBed(hurt: true);
        var machine = level.AddSprite(new SpritePlan("ExtraMachine", "xray_machine") { At = new(4.3f, -0.15f), Size = XrayMachineSize, Layer = SortingLayer.Middle, Order = -1 });
        var screenOn = machine.AddSprite(new SpritePlan("BloodParts[0]", "xray_machine_on") { Size = XrayMachineSize, Layer = SortingLayer.Middle }).Inactive();

        var (glassesHand, slots) = AddGlassesGame(level, nurse, officer);
        level.AddTouchPlace("CH", HospitalKit.PatientTag, -0.2f, -1.3f, 1.8f, 1f);
        var shot = level.AddSyringe<DragForHadi>(patient, Vector2.Zero, SyringeRest);
        var shotHand = shot.SceneObject.AddHintHand("ShotHand", new(0.3f, -0.3f)).Inactive();
        shot.ActionDownEvent += shotHand.Hide;
        scannerTray = AddScanner(level, machine, screenOn, out var scannerHand);

        // The way through the level: the glasses, then the pain shot, then the X-ray. All three are
        // asked for; done in another order, the hand goes back to the first one still to do, and the
        // finish panel waits for the last.
        Func<bool> glassesOn = () => slots.TrueForAll(c => !c.Enabled);
        Func<bool> shotGiven = () => OperationthaterHandling.Read(t => t.CheckInjection);
        Func<bool> xrayTaken = () => OperationthaterHandling.Read(t => t.CheckForBones);
        level.AddChild("Hints").With<HintCoach>(h => h.Steps = [new(glassesHand, glassesOn), new(shotHand, shotGiven), new(scannerHand, xrayTaken)]);
        level.AddChild("Checklist").With<TreatmentChecklist>(c =>
        {
            c.Steps = [glassesOn, shotGiven, xrayTaken];
            c.FinishPanel = finishPanel;
        });
        return level;
    }

    /// <summary>The glasses tray with its hand, and the faces' places, each of which switches its collider off once it has its pair.</summary>
    private static (SceneObject Hand, List<BoxCollider2D> Slots) AddGlassesGame(SceneObject level, SceneObject nurse, SceneObject officer)
    {
        var eyes = HospitalWard.PatientAt + (new Vector2(72.36f - 184f, 64f - 67.68f) * HospitalWard.PatientUnit);
        Pair[] pairs =
        [
            new("RoundGlasses", "glasses_1", nurse.Position2D + new Vector2(0f, 0.94f), 1.05f, 0f, 1.9f),
            new("SquareGlasses", "glasses_2", eyes, 1.34f, 12f, 3.5f),
            new("StarGlasses", "glasses_3", officer.Position2D + new Vector2(0f, 0.94f), 1.05f, 0f, 5.1f),
        ];
        var tray = level.AddSprite(new SpritePlan("GlassesTray", "tool_tray") { At = new(3.5f, -4.35f), Size = new(5f, 1.1f), Layer = SortingLayer.Tools });
        var hand = tray.AddHintHand("GlassesHand", new(-1.6f, 0.45f)).Inactive();
        var slots = new List<BoxCollider2D>();
        foreach (var pair in pairs)
        {
            AddPair(level, pair, slots).ActionDownEvent += hand.Hide;
        }

        return (hand, slots);
    }

    /// <summary>
    /// The worn pair, unseen on the face until it is matched, with the loose pair as its child on the
    /// tray, and the face's dark outline bearing the worn pair's name.
    /// </summary>
    private static DragForGlassesMiniGame AddPair(SceneObject level, Pair pair, List<BoxCollider2D> slots)
    {
        var size = Layout.Proportional(pair.Width, 260f, 140f);
        var worn = level.AddSprite(new SpritePlan(pair.Name, pair.Art) { At = pair.Face, Size = size, Layer = SortingLayer.Foreground, Order = 6 }).Rotated(pair.Tilt);
        worn.GetRequiredComponent<SpriteRenderer>().Color = new Color(1f, 1f, 1f, 0f);
        var slot = level.AddSprite(new SpritePlan(pair.Name, pair.Art + "_slot") { At = pair.Face, Size = size, Layer = SortingLayer.Foreground, Order = 5 }).Rotated(pair.Tilt)
            .With<BoxCollider2D>(c =>
            {
                c.IsTrigger = true;
                c.Size = size;
            })
            .With<Collitiondetectformatchingglassesgame>()
            .GetRequiredComponent<BoxCollider2D>();
        slots.Add(slot);
        var loose = worn.AddTool<DragForGlassesMiniGame>(pair.Name + "Pair", pair.Art, 0f, 0f, 1.3f, 0.7f);
        loose.Transform.Position = new Vector3(pair.TrayX, -4.05f, 0f);
        loose.Transform.EulerAngles = Vector3.Zero;
        return loose;
    }

    /// <summary>The X-ray scanner on its tray, waiting off to the left; held over the hurt arm, the bones show.</summary>
    private static SceneObject AddScanner(SceneObject level, SceneObject machine, SceneObject screenOn, out SceneObject hand)
    {
        level.AddSprite(new SpritePlan("HurtArm", "arm_hurt") { At = new(1.2f, -1.32f), Size = HurtArmSize, Layer = SortingLayer.Foreground, Order = 4 })
            .Tagged(DragForBones.BonesTag)
            .With<BoxCollider2D>(c =>
            {
                c.IsTrigger = true;
                c.Size = HurtArmSize;
            });
        var dock = level.AddChild("ScannerDock").At(0.6f, -0.6f);
        var tray = dock.AddSprite(new SpritePlan("Leve2Cutton", "tool_tray") { At = new(-14f, -1.98f), Size = HospitalKit.ToolTraySize, Layer = SortingLayer.Tools });
        var pointer = tray.AddHintHand("Pointer", new(0.3f, 0.3f)).Inactive();
        hand = pointer;
        tray.AddTool<DragForBones>("DragForBones", "scanner", 0f, 0.75f, 1.8f, 1.29f, b =>
        {
            b.Pointer = pointer;
            b.BloodParts = [screenOn];
            b.ExtraMachine = machine;
            b.Bones = Art.Of("xray", XrayWidth, XrayWidth * 1.83f / 2.2f);
        });
        return tray;
    }
}
