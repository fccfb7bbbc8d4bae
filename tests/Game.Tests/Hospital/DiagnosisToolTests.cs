/*
 * Checks the hospital's diagnosis tools: two cuffs, a thermometer, two syringes and a bone
 * scanner. Each bench builds a patient target and one tool, wired to objects that start in the
 * state opposite to the expected one, so a change proves the tool did it. The tests press, move
 * and release at fixed points, then let time run for the glides, fills and delays that follow.
 * Progress is read from flags on the bench's Theatre, which the tools share with later presses.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Kit;

using Game.Tools;

namespace Game.Tests.Hospital;

public sealed class DiagnosisToolTests
{
    private static readonly Vector2 Rest = new(-5f, 0f);
    private static readonly Vector2 Arm = new(0f, 0f);

    /// <summary>
    /// Builds a happy patient, an empty bar and a dark machine. The optional callback runs after
    /// the cuff is wired, so it can replace parts of this set-up.
    /// </summary>
    private static ToolBench CuffBench(Action<Scene, DragForBP>? more = null) => ToolBench.Build(scene =>
    {
        var faces = Faces(scene);
        ToolBench.AddTarget(scene, "Arm", InstrumentTool.PatientTag, Arm.X, Arm.Y);
        var canvas = scene.AddCanvas();
        var bar = canvas.AddImage("Bar", null, 0f, 0f, 200f, 20f).Filled(FillMethod.Horizontal, 0f).GetRequiredComponent<Image>();
        var readout = scene.Add("BGCheck").With<BloodPressureMachine>(m =>
        {
            m.displayText = canvas.AddText("Sys", "SYS", 0f, 50f, 20f).GetRequiredComponent<TextLabel>();
            // Starts disabled, so finding it enabled later shows that the cuff reaching the arm
            // started it.
            m.Enabled = false;
        });
        ToolBench.AddTool<DragForBP>(scene, "Cuff", Rest.X, Rest.Y, configure: cuff =>
        {
            (cuff.happyface, cuff.SadFace) = faces;
            cuff.Bar = bar;
            cuff.BGCheck = readout;
            cuff.Display = scene.Add("Display").Inactive();
            cuff.Buttons = scene.Add("Buttons").Inactive();
            cuff.BPItems = scene.Add("BPItems");
            // Parked at X -20, so any move towards its working place shows that the next set was
            // brought in.
            cuff.TempratureCheker = scene.Add("TempratureCheker").At(-20f, 0f);
            cuff.Pipe = scene.Add("Pipe");
            cuff.Adopter = scene.Add("Adopter");
            cuff.ItemesForBP = [scene.Add("ItemesForBP[0]").Inactive(), scene.Add("ItemesForBP[1]").Inactive(), scene.Add("ItemesForBP[2]").Inactive()];
            more?.Invoke(scene, cuff);
        });
    });

    private static (Engine.Core.SceneObject Happy, Engine.Core.SceneObject Sad) Faces(Scene scene) =>
        (scene.Add("HappyFace"), scene.Add("SadFace").Inactive());

    [Fact]
    public void The_cuff_on_the_arm_lights_the_machine_starts_the_readout_and_stays_put()
    {
        var bench = CuffBench();
        var cuff = bench.Get<DragForBP>("Cuff");
        bench.Press(Rest);
        Assert.True(bench.Object("SadFace").ActiveSelf);
        bench.MoveTo(Arm);
        // Moves the pointer on after the success: the cuff must stay at the arm's X and no longer
        // follow.
        bench.MoveTo(Arm + new Vector2(0.2f, 0f));
        Assert.True(bench.Theatre.CheckForBP);
        Assert.False(cuff.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(bench.Get<BloodPressureMachine>("BGCheck").Enabled);
        Assert.All(["Display", "Buttons", "ItemesForBP[0]", "ItemesForBP[2]"], n => Assert.True(bench.Object(n).ActiveSelf));
        Assert.Equal(1, bench.Get<StarBurst>("StarPartical").Plays);
        Assert.Equal(Arm.X, cuff.Transform.Position.X, 3);

        bench.Release();
        // Time enough to glide back to the rest position, which a cuff that has succeeded must not
        // do; the adapter and the pipe reach their places meanwhile.
        bench.Host.Run(1.2f);
        Assert.Equal(Arm.X, cuff.Transform.Position.X, 3);
        Assert.True(bench.Object("SadFace").ActiveSelf);
        Assert.Equal(new Vector3(1.82f, -1.02f, 0f), bench.Object("Adopter").Transform.LocalPosition);
        Assert.Equal(new Vector3(1.27f, -1.42f, 0f), bench.Object("Pipe").Transform.LocalPosition);
    }

    [Fact]
    public void The_bar_fills_in_ten_seconds_ends_once_and_shows_empty_from_the_next_frame()
    {
        var bench = CuffBench();
        var cuff = bench.Get<DragForBP>("Cuff");
        var bar = bench.Get<Image>("Bar");
        bench.Drag(Rest, Arm);
        // 9.7 s of a ten-second fill gives about 0.97, inside the range below but not yet full.
        bench.Host.Run(9.7f);
        Assert.InRange(bar.FillAmount, 0.95f, 0.999f);
        // Stops on the very frame the bar is full, because the next one already shows it empty.
        Assert.True(bench.Host.RunUntil(() => bar.FillAmount >= 1f, 0.5f));
        Assert.True(cuff.IsFinished);
        // One burst came from the success and the second from the full bar. The count is read
        // again at the end to show that the finish does not repeat.
        Assert.Equal(2, bench.Get<StarBurst>("StarPartical").Plays);
        bench.Host.StepFrame();
        Assert.Equal(0f, bar.FillAmount);
        Assert.False(cuff.IsFilling);
        bench.Host.Run(1.2f);
        Assert.Equal(new Vector3(22.69f, 0f, 0f), bench.Object("BPItems").Transform.LocalPosition);
        Assert.Equal(new Vector3(-7.85f, 1.22f, 0f), bench.Object("TempratureCheker").Transform.LocalPosition);
        Assert.Equal(2, bench.Get<StarBurst>("StarPartical").Plays);
    }

    [Fact]
    public void A_bar_already_full_at_the_success_empties_and_never_brings_the_next_set()
    {
        var bench = CuffBench();
        // Filled before the drag, so the bar never climbs to full during the treatment. It is
        // emptied without a finish, and the thermometer stays at -20 even after 12 s.
        bench.Get<Image>("Bar").FillAmount = 1f;
        bench.Drag(Rest, Arm);
        bench.Host.Run(12f);
        Assert.False(bench.Get<DragForBP>("Cuff").IsFinished);
        Assert.Equal(0f, bench.Get<Image>("Bar").FillAmount);
        Assert.Equal(new Vector3(-20f, 0f, 0f), bench.Object("TempratureCheker").Transform.LocalPosition);
    }

    [Fact]
    public void A_press_under_a_panel_does_nothing_and_a_press_after_success_only_makes_the_patient_wince()
    {
        var bench = CuffBench();
        GameManager.Instance.ForUI = true;
        bench.Press(Rest);
        Assert.False(bench.Object("SadFace").ActiveSelf);
        bench.Release();
        GameManager.Instance.ForUI = false;

        // Sets the success flag by hand, which spares the test a full drag. The press then reaches
        // the patient's face but no longer picks up the cuff.
        bench.Theatre.CheckForBP = true;
        bench.Press(Rest);
        Assert.True(bench.Object("SadFace").ActiveSelf);
        Assert.False(bench.Get<DragForBP>("Cuff").IsHeld);
    }

    [Fact]
    public void The_plain_cuff_clicks_puts_its_adapter_elsewhere_and_lights_only_the_display()
    {
        var bench = ToolBench.Build(scene =>
        {
            ToolBench.AddTarget(scene, "Arm", InstrumentTool.PatientTag, Arm.X, Arm.Y);
            ToolBench.AddTool<DragForBP1>(scene, "Cuff", Rest.X, Rest.Y, configure: cuff =>
            {
                cuff.Adopter = scene.Add("Adopter");
                cuff.Display = scene.Add("Display").Inactive();
            });
        });
        bench.Press(Rest);
        // The press plays a single click, before the cuff has been moved at all.
        Assert.Single(SoundManager.instance!.effectSource!.OneShots);
        bench.MoveTo(Arm);
        bench.Release();
        bench.Host.Run(1.2f);
        // The same kind of adapter ends at (1.82, -1.02) with the other cuff, so the place depends
        // on the tool type.
        Assert.Equal(new Vector3(2.85f, 2.61f, 0f), bench.Object("Adopter").Transform.LocalPosition);
        Assert.True(bench.Object("Display").ActiveSelf);
    }

    private static ToolBench ThermometerBench() => ToolBench.Build(scene =>
    {
        var faces = Faces(scene);
        ToolBench.AddTarget(scene, "Arm", InstrumentTool.PatientTag, Arm.X, Arm.Y);
        ToolBench.AddTool<DragForTemparatureCheck>(scene, "Thermometer", Rest.X, Rest.Y, configure: t =>
        {
            (t.happyface, t.SadFace) = faces;
            t.Thermameter = scene.Add("Thermameter");
            t.Display = scene.Add("Display").Inactive();
        });
    });

    [Fact]
    public void The_thermometer_clears_its_flag_keeps_its_collider_after_success_and_then_only_winces()
    {
        var bench = ThermometerBench();
        Assert.False(bench.Theatre.CheckTemprature);
        bench.Drag(Rest, Arm);
        var thermometer = bench.Get<DragForTemparatureCheck>("Thermometer");
        Assert.True(bench.Theatre.CheckTemprature);
        Assert.True(thermometer.IsFilling);
        // Unlike the cuff's, this collider stays on after the success, which is why the later
        // press can still reach the thermometer.
        Assert.True(thermometer.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(0, bench.Get<StarBurst>("StarPartical").Plays);
        Assert.True(bench.Object("SadFace").ActiveSelf);

        // Puts the smile back by hand, so that the sad face after the next press can only come
        // from that press.
        Patient.Smile(bench.Object("HappyFace"), bench.Object("SadFace"));
        // Pressed at the arm, since the thermometer lies there after its success and no longer at
        // its rest.
        bench.Press(Arm);
        Assert.True(bench.Object("SadFace").ActiveSelf);
        bench.Release();
        Assert.True(bench.Object("SadFace").ActiveSelf);
        Assert.False(bench.Object("HappyFace").ActiveSelf);
    }

    private static ToolBench SyringeBench<T>() where T : SyringeTool, new() => ToolBench.Build(scene =>
    {
        var faces = Faces(scene);
        ToolBench.AddTarget(scene, "Arm", SyringeTool.PatientTag, Arm.X, Arm.Y);
        // Wired after it is created, because the syringe refers to its own object, its own
        // renderer and a child added to it.
        var syringe = ToolBench.AddTool<T>(scene, "Injection", Rest.X, Rest.Y);
        (syringe.happyface, syringe.SadFace) = faces;
        syringe.Injection = syringe.SceneObject;
        syringe.FillTika = syringe.GetComponent<SpriteRenderer>();
        syringe.UnFillTika = syringe.SceneObject.AddChild("UnFillTika").WithSprite("syringe", 1f, 1f).GetRequiredComponent<SpriteRenderer>();
        // The empty picture starts invisible, so the exchange of the two pictures can be read from
        // their colours.
        syringe.UnFillTika.Color = Color.Clear;
    });

    [Fact]
    public void The_syringe_goes_in_empties_leaves_and_the_back_button_follows_two_seconds_later()
    {
        var bench = SyringeBench<InjectionDrag>();
        var syringe = bench.Get<InjectionDrag>("Injection");
        bench.Drag(Rest, Arm);
        Assert.True(bench.Theatre.CheckInjection);
        // By now the syringe has tilted and emptied: the full picture is clear and the empty one
        // white.
        bench.Host.Run(2.1f);
        Assert.Equal(-78.675f, syringe.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(Color.Clear, syringe.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(Color.White, bench.Get<SpriteRenderer>("UnFillTika").Color);
        Assert.False(syringe.GetComponent<BoxCollider2D>()!.Enabled);

        // About 3.1 s after the drag the patient smiles and the stars burst. The button is still
        // hidden at 4.9 s and shows by 5.2 s, some two seconds after the smile.
        bench.Host.Run(1f);
        Assert.True(bench.Object("HappyFace").ActiveSelf);
        Assert.Equal(1, bench.Get<StarBurst>("StarPartical").Plays);
        bench.Host.Run(1.8f);
        Assert.False(bench.Object("BackButton").ActiveSelf);
        bench.Host.Run(0.3f);
        Assert.True(bench.Object("BackButton").ActiveSelf);
        Assert.Equal(new Vector3(22.69f, 1.06f, 0f), syringe.Transform.LocalPosition);
    }

    [Fact]
    public void The_second_syringe_can_be_taken_under_a_panel_and_never_shows_the_back_button()
    {
        var bench = SyringeBench<DragForHadi>();
        // The flag that makes the cuff ignore a press does not stop this syringe from being picked
        // up.
        GameManager.Instance.ForUI = true;
        bench.Press(Rest);
        Assert.True(bench.Get<DragForHadi>("Injection").IsHeld);
        Assert.Equal(ToolLayers.CanvasLayer, ToolBench.LayerOf(bench.Object("Injection")));
        bench.MoveTo(Arm);
        bench.Release();
        // Outlasts the 5.2 s or so in which the first syringe brings the back button, so a late
        // one would be noticed.
        bench.Host.Run(6f);
        Assert.True(bench.Theatre.CheckInjection);
        Assert.False(bench.Object("BackButton").ActiveSelf);
    }

    [Fact]
    public void The_bones_tool_shows_the_bones_vanishes_and_the_machine_rolls_away_without_ending_the_treatment()
    {
        var bones = new Sprite("xray", 2f, 2f);
        var bench = ToolBench.Build(scene =>
        {
            ToolBench.AddTarget(scene, "Leg", DragForBones.BonesTag, Arm.X, Arm.Y);
            ToolBench.AddTool<DragForBones>(scene, "Scanner", Rest.X, Rest.Y, configure: b =>
            {
                b.Bones = bones;
                // Starts hidden; the press lights it, and it must still be lit after the release.
                b.BloodParts = [scene.Add("Glow").Inactive()];
                b.ExtraMachine = scene.Add("ExtraMachine");
            });
        });
        bench.Press(Rest);
        Assert.True(bench.Object("Glow").ActiveSelf);
        bench.MoveTo(Arm);
        bench.MoveTo(Arm);
        Assert.Same(bones, bench.Get<SpriteRenderer>("Leg").Sprite);
        // The scanner vanishes by turning clear and losing its collider; its components can still
        // be found afterwards.
        Assert.Equal(Color.Clear, bench.Get<SpriteRenderer>("Scanner").Color);
        Assert.False(bench.Get<BoxCollider2D>("Scanner").Enabled);
        bench.Release();
        Assert.True(bench.Object("Glow").ActiveSelf);

        // With the clock stopped the machine must not have moved after 1.4 s; once time runs
        // again, 2 s are enough to see it leave. The test asks only that it has moved, not how
        // far.
        bench.Host.World.Clock.TimeScale = 0f;
        bench.Host.Run(1.4f);
        Assert.Equal(Vector3.Zero, bench.Object("ExtraMachine").Transform.LocalPosition);
        bench.Host.World.Clock.TimeScale = 1f;
        bench.Host.Run(2f);
        Assert.NotEqual(Vector3.Zero, bench.Object("ExtraMachine").Transform.LocalPosition);
        Assert.False(bench.Object("BackButton").ActiveSelf);
    }
}
