/*
 * Checks what happens when an ambulance or a named object enters a trigger: controls taken away,
 * scripted moves played, the next scene loaded. Road builds a small road for whichever
 * ArrivalTrigger type a test names, and Arrive puts the ambulance on the trigger and steps one
 * frame. The tests then run the clock to points just before or after each stage of the sequence.
 * The placing trigger is checked on a shelf scene of its own.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Frame;
using Game.Scenes.Kit;

namespace Game.Tests.Hospital;

public sealed class ArrivalTriggerTests
{
    /// <summary>
    /// Both places share one height and lie 6 units apart, so the ambulance starts clear of the
    /// trigger and arrives on its centre.
    /// </summary>
    private static readonly Vector3 Outside = new(60f, 1.01f, 0f);
    private static readonly Vector3 Inside = new(66f, 1.01f, 0f);

    /// <summary>
    /// The extra set-up runs last, when the controller and the script are already assigned, so a
    /// test can add what its own trigger type needs.
    /// </summary>
    private static ToolBench Road<T>(Action<Scene, T>? more = null) where T : ArrivalTrigger, new() => ToolBench.Build(scene =>
    {
        var ambulance = scene.Add("Ambulance").Tagged(ArrivalTrigger.AmbulanceTag).At(Outside).With<BoxCollider2D>();
        ambulance.AddChild("BackDoor").Inactive();
        scene.Add("Spot").At(Inside).With<BoxCollider2D>(c => c.IsTrigger = true).With<T>(t =>
        {
            t.Controller = scene.Add("Controller");
            t.Script = scene.Add("Script");
            more?.Invoke(scene, t);
        });
    });

    private static void Arrive(ToolBench bench)
    {
        // Jumps straight into the trigger; the frame after it lets the physics notice the contact.
        bench.Object("Ambulance").Transform.Position = Inside;
        bench.Host.StepFrame();
    }

    [Fact]
    public void The_final_trigger_takes_the_controls_and_loads_the_hospital_through_the_loading_scene_two_seconds_later()
    {
        var bench = Road<ForComplete>();
        var sounds = SoundManager.instance!;
        // Starts a loop beforehand, so that an empty clip after the arrival proves the trigger
        // stopped it.
        sounds.PlayLoop(sounds.Bank(0));
        Arrive(bench);
        Assert.Null(sounds.loopSource!.Clip);
        Assert.False(bench.Object("Controller").ActiveSelf);
        Assert.False(bench.Object("Script").ActiveSelf);
        Assert.Same(bench.Object("Ambulance"), bench.Get<ForComplete>("Spot").Player);

        // With the game clock stopped the two seconds must still pass, so the delay has to count
        // real time. The bench scene, index 90, is still active at 1.95 s and gone at 2.05 s.
        bench.World.Clock.TimeScale = 0f;
        bench.Host.Run(1.95f);
        Assert.Equal(90, bench.World.Scenes.ActiveSceneIndex);
        bench.Host.Run(0.1f);
        Assert.Equal(LoadingScene.BuildIndex, bench.World.Scenes.ActiveSceneIndex);
        Assert.Equal(SceneNumbers.Hospital, Loading.SceneToLoad);
    }

    [Fact]
    public void The_accident_rolls_the_ambulance_on_backs_it_up_opens_it_and_shows_the_level_hint()
    {
        var bench = Road<Ambulanceplacing>((scene, spot) =>
        {
            // Level 1 selects the hint at index 1, so the one at index 0 must stay hidden to the
            // end.
            GameManager.Instance.LevelSelect = 1;
            spot.Obj = scene.Add("Smoke").With<ParticleSystem>().GetRequiredComponent<ParticleSystem>();
            spot.POints = [scene.Add("POints[0]").Inactive(), scene.Add("POints[1]").Inactive()];
        });
        var ambulance = bench.Object("Ambulance").Transform;
        Arrive(bench);
        // The checks fall at about 1.0 s (smoke gone, ambulance not yet moved), 2.9 s (nearly
        // rolled on), 3.1 s (door open) and 4.1 s (backed up, hint shown).
        bench.Host.Run(1.02f);
        Assert.False(bench.Object("Smoke").ActiveSelf);
        Assert.Equal(Inside, ambulance.Position);
        bench.Host.Run(1.9f);
        // Compared to the nearest whole unit, because the roll is still just short of its end.
        Assert.Equal(ArrivalTrigger.RollOnPlace.X, ambulance.Position.X, 0);
        Assert.False(bench.Object("BackDoor").ActiveSelf);
        bench.Host.Run(0.15f);
        Assert.True(bench.Object("BackDoor").ActiveSelf);
        Assert.False(bench.Object("POints[1]").ActiveSelf);
        bench.Host.Run(1.05f);
        Assert.Equal(ArrivalTrigger.BackUpPlace, ambulance.Position);
        Assert.True(bench.Object("POints[1]").ActiveSelf);
        Assert.False(bench.Object("POints[0]").ActiveSelf);
    }

    [Fact]
    public void An_ambulance_that_comes_back_into_a_used_trigger_sets_nothing_off()
    {
        var bench = Road<CharactersDrag>();
        Arrive(bench);
        bench.Host.Run(4.2f);
        // Switched on again by hand, so that a second firing would give itself away by switching
        // it off. The ambulance also leaves first, which makes its return a fresh contact.
        bench.Object("Controller").SetActive(true);
        bench.Object("Ambulance").Transform.Position = Outside;
        bench.Host.StepFrame();
        Arrive(bench);
        bench.Host.Run(4.2f);
        Assert.True(bench.Object("Controller").ActiveSelf);
        Assert.Equal(Inside, bench.Object("Ambulance").Transform.Position);
    }

    [Fact]
    public void The_placing_trigger_puts_the_named_object_in_its_place_and_moves_the_next_one_along()
    {
        var bench = ToolBench.Build(scene =>
        {
            scene.Add("Bottle").At(-3f, 0f).With<BoxCollider2D>();
            scene.Add("Stranger").At(3f, 0f).With<BoxCollider2D>();
            scene.Add("Shelf").With<BoxCollider2D>(c => c.IsTrigger = true).With<PlacetheCharacter>(p =>
            {
                p.Identity = "Bottle";
                p.PlacingPosition = new Vector3(1f, 2f, 0f);
                p.NewxtObj = scene.Add("Next");
                p.NextObjTransform = new Vector3(-4f, 0f, 0f);
            });
        });
        // An object with another name touches the shelf first and must not set the Drag flag; the
        // trigger answers to the name in Identity.
        bench.Object("Stranger").Transform.Position = Vector3.Zero;
        bench.Host.StepFrame();
        Assert.False(GameManager.Instance.Drag);

        bench.Object("Bottle").Transform.Position = Vector3.Zero;
        // Covers both moves, the bottle to its place and the next object to its own.
        bench.Host.Run(1.1f);
        Assert.True(GameManager.Instance.Drag);
        Assert.False(bench.Get<BoxCollider2D>("Bottle").Enabled);
        Assert.Equal(new Vector3(1f, 2f, 0f), bench.Object("Bottle").Transform.Position);
        Assert.Equal(new Vector3(-4f, 0f, 0f), bench.Object("Next").Transform.Position);
    }
}
