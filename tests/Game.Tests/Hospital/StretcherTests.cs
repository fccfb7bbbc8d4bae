/*
 * Runs the stretcher's timed sequence on a ToolBench: it comes out, moves to the patient, and is
 * carried back in once the patient is dropped on it. Bench wires a stretcher of the given type to
 * its ambulance, cover, controls and canvas, but leaves it inactive, and a test starts the
 * sequence by activating it. The tests then run the clock in steps and check positions and
 * visibility at each stage, so the run lengths have to add up to the sequence's own timings.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Kit;

namespace Game.Tests.Hospital;

public sealed class StretcherTests
{
    private static ToolBench Bench<T>(int level) where T : Stretcher, new() => ToolBench.Build(scene =>
    {
        // Set inside the scene callback, which runs after ToolBench.Build has created the host and
        // before the stretcher component is added.
        GameManager.Instance.LevelSelect = level;
        var ambulance = scene.Add("Ambulance").At(69.54f, 1.01f);
        var stretcher = scene.Add("Stacher").At(8f, -0.46f).WithSprite("stretcher_frame", 3f, 1.2f)
            .With<BoxCollider2D>(c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector2(3f, 1.2f);
            })
            .Inactive();
        stretcher.AddChild("Bed");
        stretcher.With<T>(s =>
        {
            s.Stacher = stretcher;
            s.Ambulance = ambulance;
            s.BlackPanel = scene.Add("BlackPanel").Inactive();
            s.Controll = scene.Add("Controll");
            s.Canvas = scene.Add("Canvas").Inactive();
        });
        var pointer = scene.Add("pointer");
        // AddTool gives the object no tag, so the patient's tag is added afterwards.
        ToolBench.AddTool<PickTheCharacterDrag>(scene, "Patient", -5f, 2f, configure: p => p.pointer = pointer).SceneObject.Tagged(Stretcher.PatientTag);
    });

    /// <summary>
    /// Both kinds share the timing and x positions; they differ in the row they move to, -0.46 or
    /// -1.02.
    /// </summary>
    [Theory]
    [InlineData(typeof(Animation), -0.46f)]
    [InlineData(typeof(ForLastAmbulanceAnimation), -1.02f)]
    public void Each_time_it_is_shown_the_stretcher_comes_out_then_moves_to_the_patient(Type kind, float y)
    {
        // A type argument must be known at compile time, so the Type from the test data is turned
        // into one by this branch.
        var bench = kind == typeof(Animation) ? Bench<Animation>(0) : Bench<ForLastAmbulanceAnimation>(0);
        var stretcher = bench.Object("Stacher");
        stretcher.SetActive(true);
        // Still inside the first second of delay, so the stretcher has not left its starting
        // place.
        bench.Host.Run(0.95f);
        Assert.Equal(new Vector3(8f, -0.46f, 0f), stretcher.Transform.LocalPosition);

        // One second of delay and one of sliding, to the frame: the next leg starts after it.
        bench.Host.StepFrames(bench.Host.FramesFor(2f) - bench.Host.FramesFor(0.95f));
        Assert.Equal(new Vector3(2.96f, y, 0f), stretcher.Transform.LocalPosition);
        // The second slide takes at most this long, which puts the end of the whole sequence at
        // about 3 seconds.
        bench.Host.Run(1.05f);
        Assert.Equal(new Vector3(-1.36f, y, 0f), stretcher.Transform.LocalPosition);

        // The wrong row, y = 0, shows that a replay ends at the same place whatever height it
        // starts from. Switching the object off and on is what starts the sequence again.
        stretcher.Transform.LocalPosition = new Vector3(8f, 0f, 0f);
        stretcher.SetActive(false);
        stretcher.SetActive(true);
        bench.Host.Run(3.1f);
        Assert.Equal(new Vector3(-1.36f, y, 0f), stretcher.Transform.LocalPosition);
    }

    [Fact]
    public void The_patient_on_the_stretcher_is_carried_in_and_the_ambulance_leaves_behind_the_black_cover()
    {
        var bench = Bench<Animation>(1);
        var stretcher = bench.Object("Stacher");
        stretcher.SetActive(true);
        // Just over the 3 seconds of the approach, so the stretcher is standing at the patient
        // when the drag begins.
        bench.Host.Run(3.1f);
        var patient = bench.Object("Patient");
        bench.Drag(new Vector2(-5f, 2f), stretcher.Position2D);
        Assert.True(GameManager.Instance.MareezDragCheck);
        Assert.False(patient.GetRequiredComponent<BoxCollider2D>().Enabled);

        var bed = bench.Object("Bed").Transform;
        // The patient is not on the bed at the moment of the drop: it becomes the bed's child
        // within 1.3 seconds, and from then on moves with it.
        Assert.True(bench.Host.RunUntil(() => patient.Transform.Parent == bed, 1.3f));
        Assert.Equal(new Vector3(10.52f, -1.37f, -20f), patient.Transform.Position);
        bench.Host.Run(1.15f);
        Assert.Equal(new Vector3(3.41f, -0.46f, 0f), bed.LocalPosition);
        bench.Host.Run(0.55f);
        Assert.Equal(Color.Clear, stretcher.GetRequiredComponent<SpriteRenderer>().Color);
        // The ambulance has driven 9.13 units on from x = 69.54 in the same row.
        Assert.Equal(new Vector3(78.67f, 1.01f, -20f), bench.Object("Ambulance").Transform.LocalPosition);
        Assert.True(bench.Object("BlackPanel").ActiveSelf);
        Assert.True(bench.Object("Canvas").ActiveSelf);
        Assert.False(bench.Object("Controll").ActiveSelf);
        // The cover and the missing controls last until this wait is over; then the controls
        // return and the cover and the stretcher are switched off.
        bench.Host.Run(2.1f);
        Assert.True(bench.Object("Controll").ActiveSelf);
        Assert.False(bench.Object("BlackPanel").ActiveSelf);
        Assert.False(stretcher.ActiveSelf);
    }

    [Fact]
    public void Past_the_third_level_the_stretcher_ignores_the_patient_which_keeps_going_back()
    {
        // LevelSelect counts from zero, so 3 is the fourth level.
        var bench = Bench<Animation>(3);
        var stretcher = bench.Object("Stacher");
        stretcher.SetActive(true);
        bench.Host.Run(3.1f);
        bench.Drag(new Vector2(-5f, 2f), stretcher.Position2D);
        Assert.False(GameManager.Instance.MareezDragCheck);
        // Time for the refused patient to travel back to where it was picked up.
        bench.Host.Run(1.1f);
        Assert.Equal(new Vector3(-5f, 2f, 0f), bench.Object("Patient").Transform.Position);
    }
}
