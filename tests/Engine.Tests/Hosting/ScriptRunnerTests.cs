/*
 * Checks the input script language and the runner that plays it as a pointer. Some tests only
 * parse a line and compare the command; the others build a stage with OnStage, run a script, and
 * look at where PointerTrail saw the button held. In each frame BeforeStep comes first and
 * StepFrame second, so that behaviours see the pointer the script has set. Expected points follow
 * from the stage's camera: the centre is (640, 360), one unit is 72 pixels and y grows upwards, so
 * world point (3, 0) is (856, 360).
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Engine.Tests.Physics;

namespace Engine.Tests.Hosting;

public sealed class ScriptRunnerTests
{
    /// <summary>Where the pointer was on each frame the button was held.</summary>
    private sealed class PointerTrail : Behaviour
    {
        public List<Vector2> Held { get; } = [];

        /// <summary>The frame of each press and where it went down.</summary>
        public List<(int Frame, Vector2 At)> Presses { get; } = [];

        public override void Update()
        {
            // A tap is held for a single frame and adds one point, while a drag adds one per
            // frame; the tests count on this.
            if (World.Input.GetMouseButton(0))
            {
                Held.Add(World.Input.MousePosition);
            }

            if (World.Input.GetMouseButtonDown(0))
            {
                Presses.Add((World.Clock.FrameCount, World.Input.MousePosition));
            }
        }
    }

    /// <summary>Shows its cross at a time of its own and, unless it is stuck, takes it away at the first press on it, as an advert does.</summary>
    private sealed class Popup : Behaviour
    {
        public SceneObject? Cross { get; set; }

        public float ShowAt { get; set; }

        public bool Stuck { get; set; }

        public override void Update()
        {
            if (Cross is null)
            {
                return;
            }

            // ShowAt is also the flag for not yet shown. With ShowAt = 1 the cross comes on in the
            // first update at or after 1 s of real time and ShowAt drops to 0, so the cross does
            // not return once it has been taken away.
            if (!Cross.ActiveSelf && World.Clock.RealTimeAsDouble >= ShowAt && ShowAt > 0f)
            {
                Cross.SetActive(true);
                ShowAt = 0f;
            }
            else if (Cross.ActiveSelf && !Stuck && World.Input.GetMouseButtonDown(0)
                && Vector2.Distance(World.Input.MousePosition, ScreenLocator.Of(World, Cross)) < 10f)
            {
                // Showing and closing are branches of one if, so a press in the very update that
                // shows the cross does not close it.
                Cross.SetActive(false);
            }
        }
    }

    /// <summary>Where <see cref="WithAdvert"/> puts its cross on the screen.</summary>
    private static readonly Vector2 CrossOnScreen = new(640f - (3f * 72f), 360f + (2f * 72f));

    /// <summary>An advert whose cross comes on at <paramref name="showAt"/> seconds.</summary>
    private static void WithAdvert(Scene scene, float showAt, bool stuck = false)
    {
        // World point (-3, 2) is (424, 504) on the screen.
        var cross = scene.Box("Cross", -3f, 2f).Inactive();
        // The Popup sits on an object of its own, because on the hidden cross it would get no
        // Update and could not show it.
        scene.Add("Advert").With<Popup>(p => (p.Cross, p.ShowAt, p.Stuck) = (cross, showAt, stuck));
    }

    private static (HeadlessHost Host, PointerTrail Trail) OnStage(Action<Scene> build)
    {
        PointerTrail? trail = null;
        var host = Stage.Host(scene =>
        {
            scene.WithCamera();
            scene.Add("Trail").With(out trail);
            build(scene);
        });
        // The trail is filled in by the builder, which has to have run by the time Stage.Host
        // returns.
        return (host, trail!);
    }

    /// <summary>
    /// Steps until the script is finished or the given time is up, so a script that does not end
    /// cannot hang the test. The runner may therefore come back unfinished.
    /// </summary>
    private static ScriptRunner Play(HeadlessHost host, string script, float seconds = 20f)
    {
        var runner = new ScriptRunner(host.World, InputScript.Parse(script), host.Step);
        for (var frame = 0; frame < host.FramesFor(seconds) && !runner.IsFinished; frame++)
        {
            runner.BeforeStep();
            host.StepFrame();
        }

        return runner;
    }

    /// <summary>
    /// The scene is kept as text, be it a number or a name, and the word after it is the time-out,
    /// 30 s when left out.
    /// </summary>
    [Theory]
    [InlineData("wait scene 3", "3", 30f)]
    [InlineData("wait scene 11_CarWash 5", "11_CarWash", 5f)]
    public void Wait_scene_takes_a_scene_and_an_optional_time_out(string line, string scene, float timeout)
    {
        var wait = Assert.IsType<ScriptCommand.WaitScene>(Assert.Single(InputScript.Parse(line)));
        Assert.Equal((scene, timeout), (wait.Scene, wait.Timeout));
    }

    /// <summary>
    /// Rows with four values leave the part at its default of null.
    /// </summary>
    [Theory]
    [InlineData("rub Grime 3", "Grime", null, 3f)]
    [InlineData("rub Grime with Sponge 4.5", "Grime", "Sponge", 4.5f)]
    [InlineData("rub Foam with Gun at Spray 20", "Foam", "Gun", 20f, "Spray")]
    public void A_rub_names_its_area_an_optional_tool_and_its_duration(string line, string area, string? tool, float seconds, string? part = null)
    {
        var rub = Assert.IsType<ScriptCommand.Rub>(Assert.Single(InputScript.Parse(line)));
        Assert.Equal((area, tool, seconds, part), (rub.Area, rub.Tool, rub.Seconds, rub.WorkingPoint));
    }

    /// <summary>
    /// When left out, the duration is 0.5 s and the hold 0. The points (0, 720) and (1280, 0) show
    /// that the edges of the frame are allowed.
    /// </summary>
    [Theory]
    [InlineData("drag a to point 640 360", 640f, 360f, 0.5f, 0f)]
    [InlineData("drag a to point 0 720 2", 0f, 720f, 2f, 0f)]
    [InlineData("drag a to point 1280 0 1 hold 3", 1280f, 0f, 1f, 3f)]
    public void A_drag_may_end_at_a_point_of_the_frame(string line, float x, float y, float seconds, float hold)
    {
        var drag = Assert.IsType<ScriptCommand.DragToPoint>(Assert.Single(InputScript.Parse(line)));
        Assert.Equal((new Vector2(x, y), seconds, hold), (drag.To, drag.Seconds, drag.HoldSeconds));
    }

    /// <summary>
    /// Refused are points just past the edge (1281, -1), words where numbers belong, negative
    /// times, a word other than hold, "with" lacking a tool or a duration, a missing name, and a
    /// word too many.
    /// </summary>
    [Theory]
    [InlineData("drag a to point 1281 10")]
    [InlineData("drag a to point 10 -1")]
    [InlineData("drag a to point ten 10")]
    [InlineData("drag a to point 10 10 1 keep 2")]
    [InlineData("rub Grime with 3")]
    [InlineData("rub Grime -1")]
    [InlineData("wait scene 3 soon")]
    [InlineData("dismiss")]
    [InlineData("dismiss AdClose soon")]
    [InlineData("dismiss AdClose -1")]
    [InlineData("dismiss AdClose 1 2")]
    public void Lines_outside_the_grammar_are_refused(string line) => Assert.Throws<FormatException>(() => InputScript.Parse(line));

    /// <summary>
    /// Quotes keep a name with spaces together. Without a number the object shows for 1 s before it
    /// is tapped.
    /// </summary>
    [Theory]
    [InlineData("dismiss AdClose", "AdClose", 1f)]
    [InlineData("dismiss \"Close it\" 2.5", "Close it", 2.5f)]
    public void Dismiss_names_its_object_and_how_long_it_shows_first(string line, string target, float seconds)
    {
        var dismiss = Assert.IsType<ScriptCommand.Dismiss>(Assert.Single(InputScript.Parse(line)));
        Assert.Equal((target, seconds), (dismiss.Target, dismiss.AfterSeconds));
    }

    [Fact]
    public void A_dismissed_object_is_tapped_once_it_has_shown_and_the_script_stands_still_meanwhile()
    {
        var (host, trail) = OnStage(scene =>
        {
            scene.Box("Truck", 3f, 0f);
            WithAdvert(scene, 1f);
        });
        var runner = Play(host, "dismiss Cross 0.5\nwait 2\ntap Truck");

        Assert.Null(runner.Failure);
        Assert.Equal([CrossOnScreen, new Vector2(640f + (3f * 72f), 360f)], trail.Held);
        // Find passes over inactive objects, and the Popup has hidden the cross.
        Assert.Null(host.World.Find("Cross"));

        // The cross came at 1 s and was tapped half a second later; the 2 s wait stood still meanwhile.
        var (crossFrame, truckFrame) = (trail.Presses[0].Frame, trail.Presses[1].Frame);
        Assert.InRange(crossFrame, host.FramesFor(1.5f), host.FramesFor(1.5f) + 2);
        // The wait ran 1 s before the cross came, stood still for 0.5 s and then ran its second 1
        // s, which makes 2.5 s.
        Assert.InRange(truckFrame, host.FramesFor(2.5f), host.FramesFor(2.5f) + 4);
    }

    [Fact]
    public void A_dismissed_object_waits_for_the_scripts_finger_to_lift()
    {
        var (host, trail) = OnStage(scene =>
        {
            scene.Box("Sponge", 0f, 0f);
            WithAdvert(scene, 0.5f);
        });

        // The cross comes at 0.5 s, in the middle of the 2 s drag, and its delay is 0, so only the
        // held finger puts the tap off.
        var runner = Play(host, "dismiss Cross 0\ndrag Sponge to point 1000 600 2");

        Assert.Null(runner.Failure);
        // The last point held is the tap on the cross; those before it are the drag.
        var drag = trail.Held.SkipLast(1).ToArray();
        Assert.Equal(new Vector2(1000f, 600f), drag[^1]);
        // The drag goes from x = 640 to 1000 and the cross is at 424, so a tap in between would
        // show as a point left of 640.
        Assert.All(drag, p => Assert.True(p.X >= 640f, $"the drag was broken off at {p}"));
        Assert.Equal(CrossOnScreen, trail.Held[^1]);
    }

    [Fact]
    public void A_dismissed_object_that_stays_after_its_tap_fails_the_script()
    {
        var (host, trail) = OnStage(scene => WithAdvert(scene, 0.5f, stuck: true));

        var runner = Play(host, "dismiss Cross\nwait 60", 30f);

        Assert.Equal("Script line 1: 'Cross' was tapped and stayed on the screen.", runner.Failure);
        Assert.True(runner.IsFinished);
        Assert.Single(trail.Held);
    }

    [Fact]
    public void A_drag_to_a_point_presses_on_the_object_and_lets_go_at_the_point()
    {
        var (host, trail) = OnStage(scene => scene.Box("Sponge", 0f, 0f));

        var runner = Play(host, "drag Sponge to point 1000 600 0.5");

        Assert.Null(runner.Failure);
        Assert.Equal(new Vector2(640f, 360f), trail.Held[0]);
        Assert.Equal(new Vector2(1000f, 600f), trail.Held[^1]);
    }

    [Fact]
    public void A_rub_sweeps_every_row_of_the_area_from_the_top_turning_at_each_side()
    {
        // A 4 x 2 unit board at the centre: 288 x 144 pixels, rows 20 pixels apart or closer.
        var (host, trail) = OnStage(scene => scene.Box("Board", 0f, 0f, size: 1f).GetComponent<BoxCollider2D>()!.Size = new Vector2(4f, 2f));

        var runner = Play(host, "rub Board 3");

        Assert.Null(runner.Failure);
        var held = trail.Held;
        // The board reaches from x = 496 to 784 and from y = 288 to 432, so the sweep starts at
        // its top left corner.
        Assert.Equal(496f, held[0].X, 0.01f);
        Assert.Equal(432f, held[0].Y, 0.01f);
        Assert.InRange(held.Count, host.FramesFor(3f), host.FramesFor(3f) + 2);
        Assert.All(held, p => Assert.InRange(p.X, 496f - 0.01f, 784f + 0.01f));
        Assert.All(held, p => Assert.InRange(p.Y, 288f - 0.01f, 432f + 0.01f));
        // A row is a rounded height held for more than three frames, which leaves out points
        // caught on the way from one row to the next.
        var rows = held.Select(p => MathF.Round(p.Y)).Distinct().Count(y => held.Count(p => MathF.Round(p.Y) == y) > 3);
        // Integer division: at least 7 rows.
        Assert.True(rows >= 144 / 20, $"only {rows} rows swept");
        Assert.Equal(288f, held[^1].Y, 0.5f);
    }

    [Fact]
    public void A_rub_with_a_tool_presses_the_tool_and_carries_it_over_the_area()
    {
        var (host, trail) = OnStage(scene =>
        {
            scene.Box("Sponge", 5f, -3f);
            scene.Box("Board", 0f, 0f, size: 2f);
        });

        var runner = Play(host, "rub Board with Sponge 2");

        Assert.Null(runner.Failure);
        Assert.Equal(640f + (5f * 72f), trail.Held[0].X, 0.01f);
        Assert.Equal(360f - (3f * 72f), trail.Held[0].Y, 0.01f);
        // The board spans x = 568 to 712 and y = 288 to 432, so this asks for a point within 12
        // pixels of its top left corner, far from where the sponge was picked up.
        Assert.Contains(trail.Held, p => p.X < 640f - 60f && p.Y > 360f + 60f);
    }

    [Fact]
    public void A_rub_at_a_tools_part_moves_the_finger_so_that_the_part_sweeps_the_area()
    {
        var (host, trail) = OnStage(scene =>
        {
            scene.Box("Gun", 4f, -3f).AddChild("Spray").At(-2f, 0f);
            scene.Box("Foam", 0f, 0f, size: 2f);
        });

        var runner = Play(host, "rub Foam with Gun at Spray 2");

        Assert.Null(runner.Failure);
        // Leaves out the first half second, in which the finger may still be on its way from the
        // gun to the foam.
        var swept = trail.Held.Skip(host.FramesFor(0.5f)).ToArray();
        // Spray hangs 2 units, or 144 pixels, left of the gun. For it to cover the foam from 568
        // to 712, the finger has to stay between 712 and 856.
        Assert.All(swept, p => Assert.InRange(p.X, 640f - 72f + 144f - 0.01f, 640f + 72f + 144f + 0.01f));
    }

    [Fact]
    public void An_object_off_the_screen_is_not_grabbed_until_it_comes_on()
    {
        // At x = 12 the truck is at pixel 1504, beyond the right edge at 1280.
        var (host, trail) = OnStage(scene => scene.Box("Truck", 12f, 0f));
        var truck = host.World.Find("Truck")!;

        // Stepped by hand instead of with Play, because the truck has to move while the script is
        // running.
        var runner = new ScriptRunner(host.World, InputScript.Parse("tap Truck"), host.Step);
        for (var frame = 0; frame < host.FramesFor(1f); frame++)
        {
            runner.BeforeStep();
            host.StepFrame();
        }

        Assert.Empty(trail.Held);
        truck.MoveTo(3f, 0f);
        while (!runner.IsFinished)
        {
            runner.BeforeStep();
            host.StepFrame();
        }

        Assert.Null(runner.Failure);
        Assert.Equal(new Vector2(640f + (3f * 72f), 360f), Assert.Single(trail.Held));
    }

    [Fact]
    public void An_object_that_stays_off_the_screen_fails_the_script_by_name()
    {
        var (host, _) = OnStage(scene => scene.Box("Truck", 12f, 0f));

        // Runs one second longer than the runner's own time-out, so that the failure comes before
        // Play stops.
        var runner = Play(host, "tap Truck", ScriptRunner.FindTimeout + 1f);

        Assert.Equal("Script line 1: 'Truck' is not on the screen.", runner.Failure);
    }

    [Fact]
    public void A_parent_and_child_name_tells_apart_objects_that_share_a_name()
    {
        var (host, trail) = OnStage(scene =>
        {
            scene.Add("Truck").AddChild("crane").At(-3f, 0f);
            scene.Add("Bench").AddChild("crane").At(3f, 0f);
        });

        var runner = Play(host, "tap Bench/crane");

        Assert.Null(runner.Failure);
        // The crane under Truck would give (424, 360), so the point tells which of the two was
        // tapped.
        Assert.Equal(new Vector2(640f + (3f * 72f), 360f), Assert.Single(trail.Held));
    }

    [Fact]
    public void Wait_scene_goes_on_once_the_scene_is_on_and_fails_after_its_time_out()
    {
        var (host, trail) = OnStage(scene => scene.Box("Sign", 0f, 0f));
        host.World.Scenes.Register(1, "Next", s => s.WithCamera().Box("Sign", 0f, 0f));

        // Nothing loads scene Next here, so the wait fails after 1 s and the tap behind it is not
        // played.
        var waiting = Play(host, "wait scene Next 1\ntap Sign", 2f);
        Assert.Equal("Script line 1: scene Next did not come within 1 s; the scene is 0 'Test'.", waiting.Failure);
        Assert.Empty(trail.Held);

        // A new runner on the same host waits for the scene by number and then checks it by name.
        var runner = new ScriptRunner(host.World, InputScript.Parse("wait scene 1\nexpect scene Next"), host.Step);
        // One frame runs first, so the wait is already under way when the scene is loaded.
        runner.BeforeStep();
        host.StepFrame();
        host.World.Scenes.LoadScene(1);
        while (!runner.IsFinished)
        {
            runner.BeforeStep();
            host.StepFrame();
        }

        Assert.Null(runner.Failure);
    }
}
