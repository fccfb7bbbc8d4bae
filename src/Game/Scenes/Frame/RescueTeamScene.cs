/*
 * Builds the bag-check scene in one pass; after that the attached components run it. Build creates
 * the VarificationHandle first, because the Next buttons need its methods as click handlers. It
 * then fills the handle's lists of characters, bag panels and stamp panels in one loop over Team,
 * so an index means the same team member throughout. The panels, Next buttons and character hint
 * hands are built hidden and handed to the components as references. The result screen and the
 * chooser come last, joined by a callback that hides one and shows the other.
 */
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
using Game.Vehicles;
using Game.Workshop;

namespace Game.Scenes.Frame;

/// <summary>
/// Build index 13: the ambulance station's bag check. Pick a team member, put the two things from
/// their bag into the kit box, stamp the clipboard; after all three the result screen shows, and its
/// Next leads to the chooser of the emergency and the ambulance.
/// </summary>
public static class RescueTeamScene
{
    public const int BuildIndex = SceneNumbers.RescueTeam;
    public const string Name = "13_RescueTeam";

    /// <summary>The layer the bag items lie on, so a press finds them above everything else.</summary>
    public const int ItemLayer = 8;

    private const float FeetY = -3.9f;
    /// <summary>
    /// Used twice: as the bay where the spare ambulance parks and as the x the team members walk
    /// off to. Moving it moves both together.
    /// </summary>
    private const float AmbulanceX = 3.3f;
    /// <summary>
    /// Both cards shown at four fifths of their drawn size, between the team at the left, the gear at
    /// the top right and the Next button at the bottom right.
    /// </summary>
    private const float PanelScale = 0.8f;

    private static readonly Vector3 BagPanelAt = new(2.35f, 1.02f, 0f);
    /// <summary>
    /// Differs from BagPanelAt because this panel's card sits off its origin by (1.3, -1.6). Scaled
    /// by 0.8 that is (1.04, -1.28), so the card's centre lands on (2.35, 1.02), the same spot as
    /// the bag card.
    /// </summary>
    private static readonly Vector3 StampPanelAt = new(1.31f, 2.3f, 0f);

    /// <summary>The stamp's picture stands on its handle's foot, so its touch box is lifted with it.</summary>
    private static readonly Vector2 StampSize = new(1.9f, 2.2f);
    /// <summary>
    /// Half of StampSize's height (2.2 / 2 = 1.1), which puts the picture's bottom edge on the
    /// stamp object's own position. Change the two together.
    /// </summary>
    private static readonly Vector2 StampLookAt = new(0f, 1.1f);

    /// <summary>The clipboard's stamp box, where the mark lands.</summary>
    private static readonly Vector2 StampMarkAt = new(-0.35f, -2.45f);

    /// <summary>
    /// The order here sets the index used in object names, in onClickForCharacter and in the
    /// handle's lists. The numbers are picture sizes and serve only as width-to-height ratios, so a
    /// wrong pair stretches the picture rather than resizing it.
    /// </summary>
    private static readonly TeamMember[] Team =
    [
        new("doctor", "bag_suitcase", 160f, 160f, new Item("stethoscope", 260f, 260f), new Item("thermometer", 320f, 100f)),
        new("nurse", "bag_backpack", 140f, 180f, new Item("bandage", 220f, 180f), new Item("plaster", 200f, 80f)),
        new("police_officer", "bag_handbag", 160f, 150f, new Item("pill_bottle", 160f, 220f), new Item("cotton_ball", 120f, 100f)),
    ];

    public static void Build(Scene scene)
    {
        var check = scene.Add("VarificationHandle").With<VarificationHandle>().GetRequiredComponent<VarificationHandle>();
        scene.AddMainCamera();
        scene.AddBackground("ambulance_station");
        scene.AddBgSound();
        scene.AddSoundManager();
        AddSpareAmbulance(scene);

        var canvas = scene.AddCanvas();
        // Both Next buttons get the same corner, offset and size, so they would cover each other
        // if shown together. They differ only in name and click handler.
        check.NextBtn = AddNextButton(canvas, "NextBtn", check.Nextbtn);
        check.NextBtnForStum = AddNextButton(canvas, "NextBtnForStum", check.NextBtnFunForForStum);

        var hint = scene.Add("CharacterPickHint").With<CharacterPickHint>().GetRequiredComponent<CharacterPickHint>();
        for (var i = 0; i < Team.Length; i++)
        {
            // The three lists on the handle and the one on the hint grow by one entry per pass, so
            // entry i belongs to Team[i] in each. Skipping an entry would shift the later members
            // onto the wrong panels.
            var member = AddTeamMember(scene, i, Team[i]);
            check.Characters.Add(member.GetRequiredComponent<Animator>());
            hint.Characters.Add(member.GetRequiredComponent<onClickForCharacter>());
            check.BagVarificationPanel.Add(AddBagPanel(scene, i, Team[i]));
            check.StumpVarificationPanel.Add(AddStampPanel(scene, i));
        }

        scene.AddSettingsPopup();
        var results = scene.AddCanvas("ResultCanvas", 30);
        // Declared before the result screen because the callback captures the variable, not its
        // value at that moment. The chooser is assigned two lines on, and a later click sees it;
        // LevelCompletePanel is likewise read at the click.
        SceneObject? chooser = null;
        var panel = results.AddResultScreen(() => ShowChooser(check.LevelCompletePanel, chooser));
        chooser = results.AddAmbulanceChooser().SceneObject;
        check.LevelCompletePanel = panel;
    }

    /// <summary>Next on the result screen leads on to choosing the emergency and the ambulance.</summary>
    private static void ShowChooser(SceneObject? result, SceneObject? chooser)
    {
        result?.SetActive(false);
        chooser?.SetActive(true);
    }

    private static SceneObject AddNextButton(SceneObject canvas, string name, Action onClick) =>
        canvas.AddButton(name, Art.Square("next", 150f), -130f, 130f, 150f, 150f, onClick)
            .Anchored(Anchor.BottomRight)
            .With<LoopingPulse>()
            .Inactive();

    /// <summary>The team member stands on the forecourt; "Play" walks them off to the ambulance.</summary>
    private static SceneObject AddTeamMember(Scene scene, int index, TeamMember member)
    {
        // Width follows the 256 by 400 ratio: 3 * 256 / 400 = 1.92. Members stand 2.1 apart, at x
        // -7.4, -5.3 and -3.2, which leaves a gap of 0.18 between touch boxes.
        const float height = 3f;
        var width = height * 256f / 400f;
        var x = -7.4f + (2.1f * index);
        // Added to the scene rather than under the member, with its point 0.03 above the head:
        // -3.9 + 3 + 0.03 = -0.87.
        var hand = scene.AddHintHand($"HandPointer[{index}]", new(x + 0.2f, FeetY + height + 0.03f), HintPointing.Down).Inactive();
        var size = new Vector2(width, height);
        return scene.AddSprite(new SpritePlan($"Characters[{index}]", member.Art)
        {
            At = new(x, FeetY + (height / 2f)),
            Size = size,
            Layer = SortingLayer.Foreground,
            Order = 2,
        })
            .With<BoxCollider2D>(b => b.Size = size)
            .With<Animator>(a => a
                .State("Wait", AnimationKind.Bob, s =>
                {
                    s.Amplitude = 0.05f;
                    // Gives 0.8, 0.95 and 1.1 for the three members, so they don't bob in step.
                    s.Frequency = 0.8f + (0.15f * index);
                })
                .State("Leave", AnimationKind.Walk)
                .Toggle(VarificationHandle.LeaveParameter, "Wait", "Leave"))
            .With<onClickForCharacter>(c =>
            {
                c.Index = index;
                c.HandPointer = hand;
            })
            .With<WalkAwayOnPlay>(w =>
            {
                w.ExitX = AmbulanceX;
                w.Seconds = 2.5f;
            });
    }

    /// <summary>The open bag with its two things, and the kit box with a place for each.</summary>
    private static SceneObject AddBagPanel(Scene scene, int index, TeamMember member)
    {
        // Places and sizes below are in the panel's own units and shrink with it: the 11 by 7.2
        // card shows as 8.8 by 5.76 in the world.
        var panel = scene.Add($"BagVarificationPanel[{index}]").At(BagPanelAt).Scaled(PanelScale);
        panel.AddSprite(new SpritePlan("Card", "panel") { Size = new(11f, 7.2f), Layer = SortingLayer.Foreground, Order = 10 });
        var bagHeight = 3f;
        // The width keeps the bag picture's ratio at a fixed height of 3: the nurse's 140 by 180
        // backpack becomes about 2.33 wide.
        panel.AddSprite(new SpritePlan("Bag", member.Bag)
        {
            At = new(-2.9f, -1.1f),
            Size = new(bagHeight * member.BagWidth / member.BagHeight, bagHeight),
            Layer = SortingLayer.Foreground,
            Order = 11,
        });
        panel.AddSprite(new SpritePlan("KitBox", "kit_box") { At = new(2.6f, -0.7f), Size = new(6f, 4.33f), Layer = SortingLayer.Foreground, Order = 11 });

        // Index j ties an item to its place above the bag and to its slot in the box. The slots
        // lie 1.3 either side of the kit box's centre at 2.6.
        Vector2[] itemPlaces = [new(-3.7f, 1.5f), new(-1.9f, 1.1f)];
        Vector2[] boxPlaces = [new(1.3f, -1.13f), new(3.9f, -1.13f)];
        SceneObject? hand = null;
        var steps = new List<HintStep>();
        for (var j = 0; j < 2; j++)
        {
            var item = member.Items[j];
            var (w, h) = item.Fit(1.8f);
            // One size serves the ghost, the placed picture and the dragged item, so the item
            // matches its outline in the box.
            var size = new Vector2(w, h);
            // The slot's Tag is the item's art name, the same string the dragged item is tagged
            // with below; keep the two equal. The slot boxes are 2.1 wide with centres 2.6 apart,
            // so they don't overlap.
            var slot = panel.AddChild($"BagSlot[{index}][{j}]").At(boxPlaces[j].X, boxPlaces[j].Y)
                .With<BoxCollider2D>(b =>
                {
                    b.Size = new Vector2(2.1f, 2.1f);
                    b.IsTrigger = true;
                })
                .With<OntrigerCheck>(t => t.Tag = item.Art);
            slot.AddSprite(new SpritePlan("Placed", item.Art) { Size = size, Layer = SortingLayer.Foreground, Order = 13 }).Inactive();
            slot.AddChild("Sparkles").WithSparkles();
            slot.AddSprite(new SpritePlan("Ghost", item.Art) { Size = size, Layer = SortingLayer.Foreground, Order = 12 })
                .GetRequiredComponent<SpriteRenderer>().Color = Color.White.WithAlpha(0.3f);

            if (j == 0)
            {
                // Made on the first pass only, yet both hint steps use it, since the variable
                // lives outside the loop.
                hand = panel.AddHintHand($"ItemHand[{index}]", new(itemPlaces[j].X + 0.25f, itemPlaces[j].Y - 0.73f));
            }

            // Looked up by the name given to the hidden sprite above, so rename both together. Its
            // active state is what tells the hint step that this item is done.
            var placed = slot.Transform.Find("Placed")!.SceneObject;
            var thing = panel.AddSprite(new SpritePlan($"BagItem[{index}][{j}]", item.Art)
            {
                At = itemPlaces[j],
                Size = size,
                Layer = SortingLayer.Tools,
                Order = DragObjectWithCollision.RestOrder,
            })
                .Tagged(item.Art)
                .OnLayer(ItemLayer)
                .Rotated(j == 0 ? -12f : 10f)
                .With<BoxCollider2D>(b => b.Size = size)
                .With<DragObjectWithCollision>(d =>
                {
                    // A bit mask, not a layer number: 1 << 8 is 256, which selects ItemLayer
                    // alone.
                    d.layerMaskForDown = 1 << ItemLayer;
                    d.HandPointer = j == 0 ? hand : null;
                });

            // Each thing in turn, the hand below it gliding to its place in the kit box.
            steps.Add(new(hand, () => placed.ActiveSelf) { Target = thing, Beside = new Vector2(0.25f, -h / 2f) * PanelScale, Goal = slot });
        }

        panel.AddChild("Hints").With<HintCoach>(c => c.Steps = steps);
        return panel.Inactive();
    }

    /// <summary>The clipboard and the stamp resting beside it; a tap stamps the dashed box.</summary>
    private static SceneObject AddStampPanel(Scene scene, int index)
    {
        var panel = scene.Add($"StumpVarificationPanel[{index}]").At(StampPanelAt).Scaled(PanelScale);
        panel.AddSprite(new SpritePlan("Card", "panel") { At = new(1.3f, -1.6f), Size = new(8.5f, 5.8f), Layer = SortingLayer.Foreground, Order = 10 });
        // Shares the mark's x so the two line up. The board spans y -3.5 to -0.1, and the mark,
        // centred at -2.45, falls in its lower half.
        panel.AddSprite(new SpritePlan("Clipboard", "clipboard") { At = new(StampMarkAt.X, -1.8f), Size = new(2.6f, 3.4f), Layer = SortingLayer.Foreground, Order = 11 });
        var mark = panel.AddSprite(new SpritePlan($"StumpObject[{index}]", "stamp_mark") { At = StampMarkAt, Size = new(1.15f), Layer = SortingLayer.Foreground, Order = 12 });
        mark.AddChild("Sparkles").WithSparkles();
        // RestPlace is read as a place within this panel, so moving the panel's origin moves the
        // resting stamp too.
        var stamp = panel.AddChild($"Stamp[{index}]").At(OnclickForStump.RestPlace)
            .With<BoxCollider2D>(b =>
            {
                b.Size = StampSize;
                b.Offset = StampLookAt;
            })
            .With<OnclickForStump>(s => s.StumpObject = mark);
        // The pulse sits on this child, not on the stamp itself, so it leaves the stamp's touch
        // box and position alone.
        stamp.AddSprite(new SpritePlan("Look", "stamp") { At = StampLookAt, Size = StampSize, Layer = SortingLayer.Tools, Order = 60 })
            .With<Animator>(a => a.State("Invite", AnimationKind.Pulse, s => s.Amplitude = 0.06f));
        mark.SetActive(false);
        return panel.Inactive();
    }

    /// <summary>The spare ambulance drives into its bay and, while the screen is held, goes round again.</summary>
    private static void AddSpareAmbulance(Scene scene)
    {
        const float y = -1.95f;
        var bay = scene.Add("TargetPosition").At(AmbulanceX, y);
        var back = scene.Add("TruckStartingPoint").At(AmbulanceX - 2f, y);
        var end = scene.Add("Ending").At(14f, y);
        var second = scene.Add("SeconndShiftStartingPoint").At(-14f, y);
        var ambulance = scene.AddVehicleSprite("SpareAmbulance", "ambulance", -14f, y, 4.4f, SortingLayer.Vehicle);
        // Every child of the ambulance is taken for a wheel, so this must run before any other
        // child is added. ToArray matters: without it the lazy query would run again at each use
        // and add further RotateObjects.
        var wheels = ambulance.Transform.Children.Select(c => c.SceneObject.AddComponent<RotateObject>()).ToArray();
        foreach (var wheel in wheels)
        {
            wheel.rotationSpeed = 330f;
            wheel.Front = true;
        }

        // The Animator goes on before TruckControl, whose setup looks it up with
        // GetRequiredComponent.
        ambulance.With<Animator>(a => a
                .State("Parked")
                .State("Driving", AnimationKind.Bob, s =>
                {
                    s.Amplitude = 0.04f;
                    s.Frequency = 3f;
                })
                .Toggle(ScriptedMove.DrivingParameter, "Parked", "Driving"))
            .With<TruckControl>(t =>
            {
                // The bay is both the target and the midpoint of the second shift. The other marks
                // share its y: 2 to the left of it, and far out at x 14 and -14, where the
                // ambulance also starts.
                t.TargetPosition = bay.Transform;
                t.MidPointBeforControlSecondShift = bay.Transform;
                t.TruckStartingPoint = back.Transform;
                t.Ending = end.Transform;
                t.SeconndShiftStartingPoint = second.Transform;
                t.Speed = 4f;
                t.BackworkdSpeed = 1.5f;
                t.WorkingSpeed = 3f;
                t.Wheels = wheels;
                t.PlayerAnimator = ambulance.GetRequiredComponent<Animator>();
            });
    }

    /// <summary>
    /// Only the ratio of Width to Height counts. Fit(1.8) turns the 320 by 100 thermometer into 1.8
    /// by 0.5625, and the 160 by 220 pill bottle into about 1.31 by 1.8.
    /// </summary>
    private sealed record Item(string Art, float Width, float Height)
    {
        /// <summary>A world size whose longer side is <paramref name="side"/>.</summary>
        public (float Width, float Height) Fit(float side) =>
            Width >= Height ? (side, side * Height / Width) : (side * Width / Height, side);
    }

    private sealed record TeamMember(string Art, string Bag, float BagWidth, float BagHeight, Item First, Item Second)
    {
        /// <summary>
        /// Builds a new array at each read. AddBagPanel's loop and its two place tables count on
        /// exactly two items, so a third needs changes there as well.
        /// </summary>
        public Item[] Items => [First, Second];
    }
}
