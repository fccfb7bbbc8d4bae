/*
 * Plays scripted tween scenarios in a small world and records each frame as a line of text. Trace
 * builds a Stage in one of two modes, lets a script from Plays set up slides and timed calls, then
 * steps 30 frames. Hook makes the timed calls from its Update, Slide.Again carries out the mode,
 * and Stage.Describe writes the line. Other tests use the same Stage in Restart mode to check
 * exact positions and allocations.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>
/// A restarted tween must behave exactly as a new tween made at that moment in its stead: each script
/// is played once making new tweens and once restarting, and the two frame-by-frame traces of the
/// value, the counts and the callbacks must match.
/// </summary>
public sealed class TweenRestartTests
{
    /// <summary>
    /// Decides what Slide.Again does; MakeNew supplies the trace that Restart is measured against.
    /// </summary>
    public enum Again
    {
        MakeNew,
        Restart,
    }

    public static TheoryData<string> Scripts => [.. Plays.Keys];

    /// <summary>
    /// Keyed by the text that names the test case. A script only sets things up; its callbacks run
    /// later, while Trace steps the frames.
    /// </summary>
    private static readonly Dictionary<string, Action<Stage>> Plays = new()
    {
        ["restart from its own completion, from a moved start"] = s =>
        {
            var a = s.Slide(10f, 0.3f);
            a.Completed = () =>
            {
                // Shifts the box from 10 to 6 before the new round, so a restart that reused its
                // first start value would give a different trace.
                s.World.Transform.LocalPosition -= new Vector3(4f, 0f, 0f);
                a.Again();
            };
        },
        ["restart while still running"] = s =>
        {
            var a = s.Slide(10f, 1f);
            s.At(3, a.Again);
        },
        ["restart after a kill"] = s =>
        {
            var a = s.Slide(10f, 1f);
            s.At(2, () => a.Tween.Kill());
            s.At(5, a.Again);
        },
        ["restart after a pause plays again"] = s =>
        {
            var a = s.Slide(10f, 1f);
            // Notes how many tweens the pause reached, which makes the number part of the trace.
            s.At(2, () => s.Note(s.Tweens.Pause(s.World.Transform)));
            s.At(4, a.Again);
        },
        ["the older of two on one value restarted goes last"] = s =>
        {
            var older = s.Slide(10f, 1f);
            s.Slide(-10f, 1f);
            // With two tweens on one value, the one stepped last sets what is seen. A restart must
            // move the older tween behind the newer, as making a new one would.
            s.At(3, older.Again);
        },
        ["the older of two restarting itself from its completion goes last"] = s =>
        {
            var older = s.Slide(10f, 0.3f);
            s.Slide(-10f, 2f);
            older.Completed = older.Again;
        },
        ["a restart in the frame the newer one is made"] = s =>
        {
            var older = s.Slide(10f, 1f);
            s.At(2, () =>
            {
                // Makes the newer tween just before the restart, so their order has to follow the
                // calls within a single frame.
                s.Slide(-10f, 1f);
                older.Again();
            });
        },
        ["counts and kills in the frame of a restart see the tween once"] = s =>
        {
            var a = s.Slide(10f, 1f);
            s.At(2, () =>
            {
                // The queries below run in the same frame as the restart, when a tween could be
                // counted both under its old place and its new one.
                a.Again();
                s.Note(s.Tweens.ActiveCount);
                s.Note(s.Tweens.Pause(s.World.Transform));
                s.Note(s.Tweens.Play(s.World.Transform));
                s.Note(s.Tweens.Kill(s.World.Transform));
                s.Note(s.Tweens.IsTweening(s.World.Transform) ? 1 : 0);
            });
            s.At(4, () =>
            {
                a.Again();
                s.Note(s.Tweens.Kill(s.World.Transform, complete: true));
            });
            s.At(6, () =>
            {
                a.Again();
                // Two restarts in a row must still leave one tween for KillAll to count.
                a.Again();
                s.Note(s.Tweens.KillAll());
            });
            s.At(8, a.Again);
        },
        ["kill all with completion leaves a tween restarted by its completion running"] = s =>
        {
            var a = s.Slide(10f, 0.5f);
            a.Completed = a.Again;
            // Frame 2 comes well before the natural end at 0.5 s, so the completion, and the
            // restart inside it, happen while KillAll is at work.
            s.At(2, () => s.Note(s.Tweens.KillAll(complete: true)));
        },
        ["restart of a delayed tween waits its delay again and reads its start after it"] = s =>
        {
            var a = s.Slide(10f, 0.3f, delay: 0.2f);
            a.Completed = a.Again;
            // A round takes 0.5 s, five frames, so frame 7 falls in the delay of the second one.
            // The slide must then set off from -3, not from where the box stood at the restart.
            s.At(7, () => s.World.Transform.LocalPosition = new Vector3(-3f, 0f, 0f));
        },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_restarted_tween_runs_exactly_as_a_new_one_made_in_its_stead(string script)
    {
        var made = Trace(script, Again.MakeNew);
        var restarted = Trace(script, Again.Restart);
        // Only equality is checked: the noted counts have no expected values of their own, so a
        // fault shared by both modes would not show here.
        Assert.Equal(made, restarted);
    }

    [Fact]
    public void The_older_of_two_tweens_on_one_value_wins_from_the_frame_after_its_restart()
    {
        var s = new Stage(Again.Restart);
        var older = s.Slide(10f, 1f);
        s.Slide(-10f, 1f);
        s.At(3, older.Again);

        // The newer one read its start (1) after the older one's first step and leads until the restart.
        s.World.Host.StepFrames(3);
        // A frame is 0.1 s, so the newer slide from 1 to -10 has covered three tenths of its 11
        // units: 1 - 3.3 = -2.3.
        Assert.Equal(1f - (11f * 0.3f), s.World.LocalPosition.X, 4);
        s.World.Host.StepFrame();
        // In frame 4 the newer tween steps first, to -3.4. The restarted one reads that as its
        // start and covers a tenth of the 13.4 to 10, ending at -2.06.
        var newer = 1f - (11f * 0.4f);
        Assert.Equal(newer + ((10f - newer) * 0.1f), s.World.LocalPosition.X, 4);
    }

    [Fact]
    public void A_tween_restarted_from_its_completion_lands_first_and_moves_again_from_the_next_frame()
    {
        var s = new Stage(Again.Restart);
        var a = s.Slide(10f, 0.3f);
        a.Completed = () =>
        {
            s.World.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
            a.Again();
        };

        s.World.Host.StepFrames(3);
        // The callback's 4 stays in place, so the restarted tween neither overwrites it with 10
        // nor takes a step in that same frame.
        Assert.Equal(4f, s.World.LocalPosition.X);
        Assert.Equal(1, a.Completions);
        Assert.True(s.Tweens.IsTweening(s.World.Transform));
        s.World.Host.StepFrame();
        // From 4 to 10 in three frames is 2 a frame, hence 6 after the first.
        Assert.Equal(6f, s.World.LocalPosition.X, 4);
        s.World.Host.StepFrames(2);
        Assert.Equal(2, a.Completions);
    }

    [Fact]
    public void An_endless_restart_loop_allocates_nothing()
    {
        var s = new Stage(Again.Restart);
        var a = s.Slide(10f, 0.3f);
        a.Completed = () =>
        {
            s.World.Transform.LocalPosition = Vector3.Zero;
            a.Again();
        };
        // Warm-up: the 0.3 s slide completes and restarts about three times here, so one-time
        // allocations are over before measuring.
        s.World.Host.StepFrames(10);

        // Counts this thread alone, so work on other threads cannot disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        s.World.Host.StepFrames(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, s.Tweens.ActiveCount);
    }

    private static List<string> Trace(string script, Again how)
    {
        var stage = new Stage(how);
        Plays[script](stage);
        var trace = new List<string>();
        // The longest slide in the scripts lasts 2 s, or 20 frames, so 30 frames reach past its
        // end.
        for (var frame = 1; frame <= 30; frame++)
        {
            stage.World.Host.StepFrame();
            trace.Add(stage.Describe(frame));
        }

        return trace;
    }

    /// <summary>Runs scripted calls from a behaviour's update in given frames, as game code would.</summary>
    private sealed class Hook : Behaviour
    {
        /// <summary>
        /// Calls for the same frame run in the order they were added. A call must not add to this
        /// list while it runs, as changing a list during foreach throws.
        /// </summary>
        public readonly List<(int Frame, Action Call)> Calls = [];

        public override void Update()
        {
            foreach (var (frame, call) in Calls)
            {
                if (frame == World.Clock.FrameCount)
                {
                    call();
                }
            }
        }
    }

    /// <summary>
    /// One playing field per trace: the world, its hook, and the slides and notes that Describe
    /// reports.
    /// </summary>
    private sealed class Stage
    {
        private readonly List<Slide> slides = [];
        private readonly List<int> notes = [];
        private readonly Hook hook;

        public Stage(Again how)
        {
            How = how;
            World = new TweenWorld(build: scene => scene.Add("Hook").AddComponent<Hook>());
            hook = World.World.Find("Hook")!.GetRequiredComponent<Hook>();
        }

        public Again How { get; }

        public TweenWorld World { get; }

        public TweenManager Tweens => World.World.Tweens;

        public Slide Slide(float to, float seconds, float delay = 0f)
        {
            var slide = new Slide(this, to, seconds, delay);
            // Kept in order of creation, which fixes each slide's position in the joined counts of
            // Describe.
            slides.Add(slide);
            return slide;
        }

        public void At(int frame, Action call) => hook.Calls.Add((frame, call));

        public void Note(int count) => notes.Add(count);

        /// <summary>
        /// Four decimals hide tiny rounding differences in x. Updates, completions and notes are
        /// running totals, so a difference in one frame stays visible in later lines.
        /// </summary>
        public string Describe(int frame) => string.Create(
            CultureInfo.InvariantCulture,
            $"{frame}: x {World.LocalPosition.X:0.####} active {Tweens.ActiveCount} tweening {Tweens.IsTweening(World.Transform)} "
            + $"updates {string.Join('/', slides.Select(s => s.Updates))} completions {string.Join('/', slides.Select(s => s.Completions))} "
            + $"counts {string.Join('/', notes)}");
    }

    /// <summary>A linear slide of the box's x, run again either by a new tween or by a restart.</summary>
    private sealed class Slide
    {
        private readonly Stage stage;
        private readonly float to;
        private readonly float seconds;
        private readonly float delay;

        public Slide(Stage stage, float to, float seconds, float delay)
        {
            this.stage = stage;
            this.to = to;
            this.seconds = seconds;
            this.delay = delay;
            Tween = Make();
        }

        /// <summary>
        /// Replaced by Again in MakeNew mode, so scripts should read it at the time of the call, as
        /// the kill script does, and not hold on to it.
        /// </summary>
        public Tween Tween { get; private set; }

        /// <summary>
        /// Read when the tween completes, which lets a script assign it after the slide has been
        /// made.
        /// </summary>
        public Action? Completed { get; set; }

        public int Updates { get; private set; }

        public int Completions { get; private set; }

        public void Again()
        {
            // The enum needs its full name here, because plain Again means this method inside
            // Slide.
            if (stage.How == TweenRestartTests.Again.Restart)
            {
                Tween.Restart();
                return;
            }

            // The old tween has to go first, or a slide that is still running would carry on
            // beside its replacement.
            Tween.Kill();
            Tween = Make();
        }

        /// <summary>
        /// The callbacks belong to the slide rather than the tween, so the counts go on adding up
        /// when MakeNew swaps tweens and can be compared with those of a restarted one.
        /// </summary>
        private Tween Make() =>
            stage.World.Transform.LocalMoveXTo(to, seconds).SetEase(Ease.Linear).SetDelay(delay)
                .OnUpdate(() => Updates++)
                .OnComplete(() =>
                {
                    // Counted before the callback runs, so a restart from Completed cannot come
                    // ahead of the count.
                    Completions++;
                    Completed?.Invoke();
                });
    }
}
