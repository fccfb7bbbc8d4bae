using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Kit;
using Game.Tools;

namespace Game.Scenes.Hospital;

/// <summary>
/// Level 2, after the playground fall, in the operation theatre: the cotton swab wipes six blood
/// spots, the blood bag is hung on the drip stand, the monitor comes in and the scanner sweeps the
/// patient, and then three needles stitch the cut on the leg, flying past the germs but not into
/// the plaster that slides slowly across their way; a failed stitch is tried again on the spot.
/// </summary>
public static class TransfusionLevel
{
    public const int Index = 2;
    public const string NeedleTag = "Needle";
    public const string PlasterTag = "Plaster";

    /// <summary>The spots lie on the patient's body, clear of the face, along a line from the swab's tray, so one long stroke wipes each of them once.</summary>
    private static readonly Vector2[] SpotPlaces =
    [
        new(0.7f, -1.85f), new(1.3f, -1.83f), new(1.9f, -1.8f), new(2.5f, -1.78f), new(3.1f, -1.76f), new(3.7f, -1.74f),
    ];

    private static readonly float[] StitchXs = [2.35f, 3.05f, 3.75f];
    private const float StitchY = -1.55f;
    private const float NeedleStartY = -3.75f;
    private const float ScanOverBody = 1.8f;

    /// <summary>The plaster's slide: both ends clear of every needle's way.</summary>
    private const float PlasterLeftX = 1.5f;
    private const float PlasterRightX = 4.6f;
    private const float PlasterY = -2.75f;

    /// <summary>A blood spot on the body: its picture and the box the swab wipes.</summary>
    private static readonly Vector2 SpotSize = new(0.8f, 0.6f);

    private static readonly Vector2 PlasterSize = new(1f, 0.4f);
    private static readonly Vector2 GermSize = new(0.6f, 0.55f);

    /// <summary>A needle's touch box: as wide as the gap between needles, and tall.</summary>
    private static readonly Vector2 NeedleTouch = new(0.68f, 1.1f);

    /// <summary>Where the hint hand's fingertip goes from a needle's middle: just under it.</summary>
    private static readonly Vector2 HandTip = new(0.3f, -0.2f);

    public static SceneObject Add(Scene scene, SceneObject finishCanvas, OperationthaterHandling theatre, out SceneObject swabTray)
    {
        var level = scene.AddLevel(Index, "operation_theatre");
        var patient = level.AddPatientInBed(hurt: true);
        var cut = level.AddSprite(new SpritePlan("ArmCut", "wound_cut") { At = new(0.75f, -1.32f), Size = new(0.9f, 0.33f), Layer = SortingLayer.Foreground, Order = 3 });
        cut.AddSprite(new SpritePlan("Blood", "blood_drop") { At = new(0.2f, -0.3f), Size = new(0.25f, 0.34f), Layer = SortingLayer.Foreground, Order = 4 }).Inactive();
        var spots = AddSpots(level);
        var bagSet = AddBloodBag(level, patient, cut, out var bagHand, out var stand);
        swabTray = AddSwab(level, patient, spots, bagSet, out var swabHand);

        // The swab until every spot is clean, then the bag until it hangs on its stand.
        level.AddChild("Hints").With<HintCoach>(h => h.Steps =
        [
            new(swabHand, () => DragBottles3.BloodCounter >= DragBottles3.SpotsToClean),
            new(bagHand, () => stand.ActiveSelf),
        ]);
        AddStitching(level, finishCanvas, theatre);
        return level;
    }

    private static List<SceneObject?> AddSpots(SceneObject level) =>
    [
        .. SpotPlaces.Select((at, i) =>
        {
            var spot = level.AddSprite(new SpritePlan($"BloodParts[{i}]", "blood_spot") { At = at, Size = SpotSize, Layer = SortingLayer.Foreground, Order = 5 })
                .With<BoxCollider2D>(c =>
                {
                    c.IsTrigger = true;
                    c.Size = SpotSize;
                });
            spot.AddSprite(new SpritePlan("Drop", "blood_drop") { At = new(0.3f, -0.35f), Size = new(0.22f, 0.3f), Layer = SortingLayer.Foreground, Order = 6 }).Inactive();
            return spot;
        }),
    ];

    /// <summary>The swab on its tray, which slides in at the start.</summary>
    private static SceneObject AddSwab(SceneObject level, HospitalWard.Patient patient, List<SceneObject?> spots, SceneObject bagSet, out SceneObject hand)
    {
        var dock = level.AddChild("SwabDock").At(0.6f, -0.6f);
        var tray = dock.AddSprite(new SpritePlan("Leve3Cutton", "tool_tray") { At = new(-14f, -1.98f), Size = HospitalKit.ToolTraySize, Layer = SortingLayer.Tools });
        var pointer = tray.AddHintHand("Pointer", new(0f, 0.7f));
        hand = pointer;
        tray.AddTool<DragBottles3>("DragBottles3", "cotton_swab", 0f, 0.45f, 2f, 0.5f, swab =>
        {
            swab.BloodParts = spots;
            swab.HappyFace = patient.Happy;
            swab.SadFace = patient.Sad;
            swab.Pointer = pointer;
            swab.obj = swab.SceneObject;
            swab.targetColor = Color.White.WithAlpha(0f);
            swab.BloodBank = bagSet;
        });
        return tray;
    }

    /// <summary>
    /// The blood bag set, waiting off to the left; the bag sits on a dock placed so that its own
    /// settling moves hang it on the drip stand by the bed.
    /// </summary>
    private static SceneObject AddBloodBag(SceneObject level, HospitalWard.Patient patient, SceneObject cut, out SceneObject hand, out SceneObject stand)
    {
        stand = level.AddSprite(new SpritePlan("BloodItems", "drip_stand") { At = new(-3.2f, -1.1f), Size = new(1.9f, 4.9f), Layer = SortingLayer.Middle, Order = 2 }).Inactive();
        var monitorSet = level.AddChild("BPMachine").At(14f, 0f);
        monitorSet.AddSprite(new SpritePlan("HeartMonitor", "heart_monitor")
        {
            At = new(6.7f, -1.6f),
            Size = HospitalWard.HeartMonitorSize,
            Layer = SortingLayer.Middle,
            Order = 1,
        });
        // The sweep moves the scanner's root up and down at x 0: its pictures sit over the body, not the face.
        var scanner = level.AddChild("Checkup").At(0f, 7.5f);
        scanner.AddSprite(new SpritePlan("Beam", "scan_beam") { At = new(ScanOverBody, 0.2f), Size = new(1f, 2.1f), Layer = SortingLayer.Top });
        scanner.AddSprite(new SpritePlan("Scanner", "scanner") { At = new(ScanOverBody, 1.6f), Size = new(2f, 1.43f), Layer = SortingLayer.Top, Order = 1 });
        var bandage = level.AddChild("Dancha").Inactive();

        level.AddTouchPlace("CH", HospitalKit.PatientTag, 0.6f, -1.3f, 2f, 1.1f);
        var set = level.AddChild("BloodBank").At(-18f, -1.47f);
        var dock = set.AddChild("BagDock").At(6.703f, 3.15f);
        var pointer = set.AddHintHand("pointer", new(0.3f, -0.6f));
        hand = pointer;
        var dripStand = stand;
        var arrow = level.AddHintArrow("Hint", 0.6f, -1.3f);
        dock.AddTool<DragBloodForLevel3>("DragBloodForLevel3", "blood_bag", -6.703f, -3.15f, 1.4f, 2.24f, bag =>
        {
            bag.SceneObject.AddChild("Grip");
            AddHungBag(bag.SceneObject);
            AddTube(bag.SceneObject);
            bag.BloodParts = [cut];
            bag.HappyFace = patient.Happy;
            bag.SadFace = patient.Sad;
            bag.pointer = pointer;
            bag.Hint = arrow;
            bag.BloodItems = dripStand;
            bag.BPMachine = monitorSet;
            bag.Checkup = scanner;
            bag.Dancha = bandage;
        });
        return set;
    }

    /// <summary>The bag as it hangs on the stand, behind the patient, a drop falling in its drip chamber.</summary>
    private static void AddHungBag(SceneObject bag) =>
        bag.AddSprite(new SpritePlan("HungBag", "blood_bag") { Size = new(1.4f, 2.24f), Layer = SortingLayer.Middle, Order = 3 }).Inactive()
            .AddSprite(new SpritePlan("Drip", "blood_drop") { At = new(0.02f, -1.3f), Size = new(0.2f, 0.27f), Layer = SortingLayer.Middle, Order = 4 })
            .With<Animator>(a => a.State("Drip", AnimationKind.Pulse, s =>
            {
                s.Amplitude = 0.25f;
                s.Frequency = 1.5f;
            }));

    /// <summary>The tube from the hung bag down to the cut on the arm, drawn in the world: along the bed below the head, then up.</summary>
    private static void AddTube(SceneObject bag) =>
        bag.AddChild("Tube").Inactive().With<LineRenderer>(line =>
        {
            line.SetPositions([new Vector3(-3.2f, -1.1f, 0f), new Vector3(-2.5f, -2.5f, 0f), new Vector3(0.2f, -2.55f, 0f), new Vector3(0.75f, -1.45f, 0f)]);
            line.SetWidth(0.07f);
            line.SetColor(Color.FromHex("#d9434b"));
            line.SortingLayerName = SortingLayer.Foreground;
            line.SortingOrder = 7;
        });

    /// <summary>
    /// What the scan shows: the cut on the leg with three needles below it. Germs on two needle paths
    /// share the needles' tag and are wiped out; the plaster slides slowly across the paths, resting
    /// clear of them at each end, and stops a needle that meets it. A needle will not be sent while
    /// the plaster lies in its way, and a child may drag the plaster aside.
    /// </summary>
    private static void AddStitching(SceneObject level, SceneObject finishCanvas, OperationthaterHandling theatre)
    {
        var stitching = level.Transform.Find("Dancha")!.SceneObject;
        stitching.AddSprite(new SpritePlan("Bandage", "bandage") { At = new(-6.9f, -1.75f), Size = new(1.6f, 1.3f), Layer = SortingLayer.Foreground, Order = 2 });
        stitching.AddSprite(new SpritePlan("LegCut", "wound_cut") { At = new(StitchXs[1], StitchY), Size = new(1.9f, 0.5f), Layer = SortingLayer.Foreground, Order = 3 });
        var (complete, _) = finishCanvas.AddFinishPanel("LevelComplete", theatre, "All better!");
        stitching.With(out StitchingGame round);
        var failed = AddFailedPanel(finishCanvas, round);

        AddGerm(stitching, "Germ[0]", StitchXs[0], -3.05f);
        AddGerm(stitching, "Germ[1]", StitchXs[2], -2.35f);
        var plaster = stitching.AddSprite(new SpritePlan("Plaster", "plaster") { At = new(PlasterLeftX, PlasterY), Size = PlasterSize, Layer = SortingLayer.Top, Order = 1 })
            .Tagged(PlasterTag)
            .With<BoxCollider2D>(c =>
            {
                c.IsTrigger = true;
                c.Size = PlasterSize;
            });

        var needles = new List<OnClickForNidle>();
        for (var i = 0; i < StitchXs.Length; i++)
        {
            var needle = stitching.AddSprite(new SpritePlan($"Needle[{i}]", "needle_thread") { At = new(StitchXs[i], NeedleStartY), Size = new(1.1f, 0.79f), Layer = SortingLayer.Top, Order = 2 })
                .Rotated(60f).Tagged(NeedleTag)
                .With<BoxCollider2D>(c => c.Size = new Vector2(0.45f, 0.45f));

            // The needle's own box is small so it flies past what it should; the finger gets a bigger
            // one, a plain collider, so that it meets nothing another needle would count as in its way.
            var touch = needle.AddChild("Touch").Rotated(-60f).With<BoxCollider2D>(c => c.Size = NeedleTouch);
            needle.With<OnClickForNidle>(n =>
                {
                    n.TouchArea = touch;
                    n.targetPosition = new Vector3(StitchXs[i], StitchY, 0f);
                    n.LevelComplete = complete;
                    n.LevelFailed = failed;
                    n.Blockers = [plaster];
                    needles.Add(n);
                });
        }

        plaster.With<StitchPlaster>(s =>
        {
            s.LeftX = PlasterLeftX;
            s.RightX = PlasterRightX;
            s.Needles = needles;
        });

        // The needles are tapped, not dragged: the hand shows which one to tap now, or the plaster to
        // move; the round keeps the mark on that, the coach shows the hand beside it when it may.
        var mark = stitching.AddChild("NeedleHandMark").At(StitchXs[0], NeedleStartY);
        round.Needles = needles;
        round.Plaster = plaster.GetRequiredComponent<StitchPlaster>();
        round.LevelFailed = failed;
        round.Mark = mark;
        var hand = stitching.AddHintHand("NeedleHand", new Vector2(StitchXs[0], NeedleStartY) + HandTip).Inactive();
        stitching.With<HintCoach>(h => h.Steps =
        [
            new(hand, () => needles.TrueForAll(n => n.HasArrived)) { CanTake = () => round.HandTarget is not null, Target = mark, Beside = HandTip },
        ]);
    }

    private static void AddGerm(SceneObject stitching, string name, float x, float y) =>
        stitching.AddSprite(new SpritePlan(name, "germ") { At = new(x, y), Size = GermSize, Layer = SortingLayer.Top, Order = 1 }).Tagged(NeedleTag)
            .With<BoxCollider2D>(c =>
            {
                c.IsTrigger = true;
                c.Size = GermSize;
            });

    /// <summary>The panel a stopped needle shows: try the needles again, the rest of the level stays done.</summary>
    private static SceneObject AddFailedPanel(SceneObject canvas, StitchingGame round)
    {
        var panel = canvas.AddPopup("LevelFailed", "Oops!", 620f, 400f, out var card);
        card.AddBodyText("FailedText", "The needle hit the plaster.\nTry again!", 0f, 40f, 34f, 520f, 110f);
        card.AddButton("RetryBtn", Art.Square("restart", 140f), 0f, -110f, 140f, 140f, round.Retry);
        return panel;
    }
}
