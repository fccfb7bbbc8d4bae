/*
 * Covers behaviour particular to single draggable classes: the two held machines with their sound
 * loops and on and off looks, the patient, and the card with Drag1. Tests build a ToolBench, set
 * the shared GameManager flags Tapped, MareezDragCheck or ForUI, and drive the pointer. When a
 * flag changes matters as much as its value, since several tests raise one in the middle of a drag
 * to see which parts of the release still run. Sounds are checked through the two loop sources of
 * SoundManager.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Kit;

using Game.Tools;

namespace Game.Tests.Hospital;

public sealed class PlainMemberTests
{
    private static readonly Vector2 Rest = new(-2f, 0f);

    /// <summary>
    /// Everything starts the wrong way round: Tapped is raised, On is active and Off is hidden. A
    /// machine that did nothing at its start would therefore fail the first test.
    /// </summary>
    private static ToolBench MachineBench<T>() where T : HeldMachine, new() => ToolBench.Build(scene =>
    {
        GameManager.Instance.Tapped = true;
        var machine = ToolBench.AddTool<T>(scene, "Machine", Rest.X, Rest.Y);
        machine.On = machine.SceneObject.AddChild("On");
        machine.Off = machine.SceneObject.AddChild("Off").Inactive();
    });

    [Fact]
    public void The_machines_start_switched_off_and_clear_the_press_guard()
    {
        var bench = MachineBench<DragMachine>();
        Assert.False(bench.Object("On").ActiveSelf);
        Assert.True(bench.Object("Off").ActiveSelf);
        Assert.False(GameManager.Instance.Tapped);
    }

    [Fact]
    public void The_machine_hums_while_held_and_shows_its_on_look()
    {
        var bench = MachineBench<DragMachine>();
        var sounds = SoundManager.instance!;
        bench.Press(Rest);
        Assert.True(bench.Object("On").ActiveSelf);
        Assert.False(bench.Object("Off").ActiveSelf);
        Assert.Same(sounds.Bank(1), sounds.loopSource!.Clip);
        Assert.True(sounds.loopSource.IsPlaying);
        bench.Release();
        Assert.False(bench.Object("On").ActiveSelf);
        Assert.Null(sounds.loopSource.Clip);
    }

    [Fact]
    public void The_machine_stops_both_loops_on_every_release_even_once_the_patient_is_taken()
    {
        var bench = MachineBench<DragMachine>();
        var sounds = SoundManager.instance!;
        bench.Press(Rest);
        // The press only starts the first loop, so the second is started by hand to give the
        // release something to stop there.
        sounds.PlayLoop2(sounds.Bank(0));
        // Raised while the machine is held: from here the move no longer carries it and the
        // release leaves its On look showing, but both loops must still stop.
        GameManager.Instance.MareezDragCheck = true;
        bench.MoveTo(Rest + new Vector2(2f, 0f));
        bench.Release();
        Assert.Null(sounds.loopSource!.Clip);
        Assert.Null(sounds.loopSource2!.Clip);
        Assert.Equal(new Vector3(Rest, 0f), bench.Get<DragMachine>("Machine").Transform.Position);
        Assert.True(bench.Object("On").ActiveSelf);
        Assert.True(bench.Get<BoxCollider2D>("Machine").Enabled);
    }

    [Fact]
    public void The_pain_machine_starts_its_own_loop_and_stops_only_the_first_channel_after_its_gate()
    {
        var bench = MachineBench<DragMachinePain>();
        var sounds = SoundManager.instance!;
        bench.Press(Rest);
        Assert.Same(sounds.Bank(2), sounds.loopSource!.Clip);
        sounds.PlayLoop2(sounds.Bank(0));
        GameManager.Instance.MareezDragCheck = true;
        bench.Release();
        // With the flag up, the release of this machine returns before it reaches the sound,
        // unlike DragMachine. The second round, with the flag down, stops the first channel and
        // leaves the other one playing.
        Assert.NotNull(sounds.loopSource.Clip);

        GameManager.Instance.MareezDragCheck = false;
        bench.Press(Rest);
        bench.Release();
        Assert.Null(sounds.loopSource.Clip);
        Assert.NotNull(sounds.loopSource2!.Clip);
    }

    [Fact]
    public void The_patient_hides_its_hand_on_a_press_and_freezes_once_it_lies_on_the_stretcher()
    {
        var bench = ToolBench.Build(scene =>
        {
            // Raised before the patient exists, so finding it down after the build shows that the
            // patient's start clears it.
            GameManager.Instance.MareezDragCheck = true;
            var hand = scene.Add("pointer");
            ToolBench.AddTool<PickTheCharacterDrag>(scene, "Patient", Rest.X, Rest.Y, configure: p => p.pointer = hand);
        });
        var patient = bench.Get<PickTheCharacterDrag>("Patient");
        Assert.False(GameManager.Instance.MareezDragCheck);

        bench.Press(Rest);
        Assert.False(bench.Object("pointer").ActiveSelf);
        bench.MoveTo(Rest + new Vector2(1f, 0f));
        // The flag goes up between two moves: the first, to Rest.X + 1, counts and the second, to
        // Rest.X + 3, does not.
        GameManager.Instance.MareezDragCheck = true;
        bench.MoveTo(Rest + new Vector2(3f, 0f));
        bench.Release();
        // Longer than a one-second return, so a patient wrongly sent home would be back at Rest by
        // now.
        bench.Host.Run(1.1f);
        Assert.Equal(Rest.X + 1f, patient.Transform.Position.X, 3);
    }

    [Fact]
    public void Drag1_ignores_a_press_outside_its_collider()
    {
        var bench = Drag1Bench();
        bench.Press(Rest + new Vector2(1.5f, 0f));
        bench.MoveTo(Rest + new Vector2(3f, 0f));
        Assert.False(bench.Get<Drag1>("Card").IsTapped);
        Assert.Equal(new Vector3(Rest, 0f), bench.Object("Card").Transform.Position);
    }

    [Fact]
    public void Drag1_dropped_while_no_panel_owns_the_input_stays_and_is_never_picked_up_again()
    {
        var bench = Drag1Bench();
        var card = bench.Get<Drag1>("Card");
        var grab = Rest + new Vector2(0.3f, 0.2f);
        bench.Drag(grab, grab + new Vector2(3f, 1f));
        // The card moves by the pointer's travel of (3, 1) and lands at (1, 1); the grab offset of
        // (0.3, 0.2) does not enter into it.
        var dropped = new Vector3(Rest.X + 3f, Rest.Y + 1f, 0f);
        Assert.True(Vector3.Distance(dropped, card.Transform.Position) < 1e-3f);
        Assert.False(card.Enabled);
        Assert.False(card.GetComponent<BoxCollider2D>()!.Enabled);
        // One drag writes this message exactly twice, and it is counted before the second drag so
        // that later entries cannot blur the number.
        Assert.Equal(2, bench.World.Log.Recent.Count(e => e.Message == "Innnnnnn"));

        // Starts at the same spot on the card in its new place, so only the disabled component and
        // collider can explain why it stays.
        bench.Drag(grab + new Vector2(3f, 1f), Rest);
        Assert.True(Vector3.Distance(dropped, card.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Drag1_dropped_while_a_panel_owns_the_input_goes_back_and_can_be_taken_again()
    {
        var bench = Drag1Bench();
        var card = bench.Get<Drag1>("Card");
        // This flag decides the outcome of the drop: with it up the card flies home, and without
        // it the card stays where it was let go.
        GameManager.Instance.ForUI = true;
        bench.Press(Rest);
        Assert.Equal(ToolLayers.DragLayer, ToolBench.LayerOf(card.SceneObject));
        bench.MoveTo(Rest + new Vector2(3f, 0f));
        bench.Release();
        Assert.Equal(ToolLayers.UILayer, ToolBench.LayerOf(card.SceneObject));
        bench.Host.Run(1.1f);
        Assert.Equal(new Vector3(Rest, 0f), card.Transform.Position);
        Assert.True(card.GetComponent<BoxCollider2D>()!.Enabled);
        bench.Press(Rest);
        Assert.True(card.IsTapped);
    }

    /// <summary>
    /// Assembles the card by hand instead of through AddTool, on the UI layer that a release has to
    /// bring it back to.
    /// </summary>
    private static ToolBench Drag1Bench() => ToolBench.Build(scene =>
        scene.Add("Card").At(Rest.X, Rest.Y).WithSprite("card", 1f, 1f, ToolLayers.UILayer).With<BoxCollider2D>().With<Drag1>());
}
