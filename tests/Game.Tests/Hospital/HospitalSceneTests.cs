/*
 * Plays the three hospital levels from opening to end in a headless host. Hospital starts the
 * scene on a chosen level, Play runs a recorded script one command at a time, and a callback
 * checks the state as each command ends, by its index or by its type and target. The levels report
 * progress through the flags of OperationthaterHandling.instance and through which objects are
 * shown. The last test uses no script: it drags the steps of the glasses level in several orders.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Frame;
using Game.Scenes.Hospital;

namespace Game.Tests.Hospital;

public sealed class HospitalSceneTests
{
    /// <summary>
    /// Only one frame is run, so a script starts right at the opening of the level; a test that
    /// needs the scene at rest runs the host further itself.
    /// </summary>
    private static HeadlessHost Hospital(int level)
    {
        var host = GameHost.Create();
        GameManager.Instance.LevelSelect = level;
        host.Start(HospitalScene.BuildIndex);
        host.StepFrame();
        return host;
    }

    /// <summary>
    /// Finds hidden objects too, which the checks on inactive levels need. For a name that several
    /// levels share it may return a hidden one, so dragging goes through Active instead.
    /// </summary>
    private static SceneObject Get(HeadlessHost host, string name) =>
        host.World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object '{name}'.");


    /// <summary>An object of the shown level: the levels share some names.</summary>
    private static SceneObject Active(HeadlessHost host, string name) =>
        host.World.Find(name) ?? throw new InvalidOperationException($"No active object '{name}'.");

    /// <summary>
    /// Plays a script's commands (the first <paramref name="take"/> of them), one runner per command
    /// so that <paramref name="after"/> sees the state as each one ends; the timing is the one a
    /// single runner over the whole script has.
    /// </summary>
    private static void Play(HeadlessHost host, string script, Action<int, ScriptCommand>? after = null, int? take = null)
    {
        var all = ScriptPlay.Load(script);
        // Without a take the whole script is played. At least one command is needed, since the
        // first runner is built from commands[0].
        var commands = all.Take(take ?? all.Count).ToArray();
        var index = 0;
        var runner = new ScriptRunner(host.World, [commands[0]], host.Step);
        // A limit of 120 s of game time, so a command that never ends fails the test with its
        // index instead of hanging it.
        for (var frame = 0; frame < host.FramesFor(120f); frame++)
        {
            runner.BeforeStep();
            // A loop and not a single check, because the next command may already be finished
            // after its first BeforeStep. Starting it within the same frame means no frame is lost
            // between two runners.
            while (runner.IsFinished)
            {
                // A runner that failed must not pass for one that is done, so this comes before
                // the callback and the next command.
                Assert.Null(runner.Failure);
                after?.Invoke(index, commands[index]);
                // After the last command the method returns without another frame, so the caller
                // sees the state exactly as that command left it.
                if (++index == commands.Length)
                {
                    return;
                }

                runner = new ScriptRunner(host.World, [commands[index]], host.Step);
                runner.BeforeStep();
            }

            host.StepFrame();
        }

        Assert.Fail($"The script stopped at command {index}.");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Only_the_chosen_level_shows(int level)
    {
        var host = Hospital(level);
        // Collects the indices of all active levels, so the comparison fails if a second level
        // shows as well as if the chosen one is missing. For level 1 the result must be exactly
        // [1].
        Assert.Equal([level], Enumerable.Range(0, 3).Where(i => Get(host, $"Levels[{i}]").ActiveSelf));
        Assert.Same(OperationthaterHandling.instance, Get(host, "OperationthaterHandling").GetComponent<OperationthaterHandling>());
    }

    [Fact]
    public void The_check_up_runs_cuff_thermometer_and_syringe_to_the_finish_panel()
    {
        var host = Hospital(0);
        var theatre = OperationthaterHandling.instance!;
        var readout = Get(host, "BGCheck").GetRequiredComponent<BloodPressureMachine>();
        Play(host, "hospital-check-up.txt", (i, _) =>
        {
            // The cases are zero-based positions in the script file. Adding or removing a command
            // there shifts them, and a case past the end would silently check nothing.
            switch (i)
            {
                case 1:
                    Assert.True(theatre.CheckForBP);
                    Assert.True(readout.Enabled);
                    Assert.True(host.Shown("Display"));
                    break;
                case 2:
                    // Only the start of the systolic value is fixed, so 110 and 119 both pass,
                    // while the diastolic text must match in full.
                    Assert.StartsWith("SYS: 11", Get(host, "Systolic").GetRequiredComponent<Engine.UI.TextLabel>().Text);
                    Assert.Equal("DIA: 80 mmHg", Get(host, "Diastolic").GetRequiredComponent<Engine.UI.TextLabel>().Text);
                    break;
                case 3:
                    Assert.True(theatre.CheckTemprature);
                    Assert.True(host.Shown("ThermometerDisplay"));
                    break;
                case 5:
                    Assert.True(theatre.CheckInjection);
                    // The injection is already registered but the finish panel is not up yet; it
                    // has to appear by the end of the next command.
                    Assert.False(host.Shown("BackButton"));
                    break;
                case 6:
                    Assert.True(host.Shown("BackButton"));
                    Assert.Equal(4, Get(host, "StarPartical").GetRequiredComponent<StarBurst>().Plays);
                    break;
            }
        });
        Assert.Equal(LoadingScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        // The level is left through the loading scene, which has been told to open the main menu
        // next.
        Assert.Equal(SceneNumbers.MainMenu, Loading.SceneToLoad);
    }

    [Fact]
    public void The_glasses_level_matches_three_pairs_gives_the_shot_and_ends_with_the_x_ray()
    {
        var host = Hospital(1);
        Play(host, "hospital-glasses.txt", (i, _) =>
        {
            if (i == 3)
            {
                foreach (var worn in new[] { "RoundGlasses", "SquareGlasses", "StarGlasses" })
                {
                    // An alpha of 1 means the worn glasses are fully visible on the patient, for
                    // all three shapes.
                    Assert.Equal(1f, Get(host, worn).GetRequiredComponent<Engine.Rendering.SpriteRenderer>().Color.A);
                }
            }

            if (i == 6)
            {
                Assert.True(OperationthaterHandling.instance!.CheckInjection);
                Assert.True(OperationthaterHandling.instance.CheckForBones);
                Assert.Equal("xray", Get(host, "HurtArm").GetRequiredComponent<Engine.Rendering.SpriteRenderer>().Sprite!.Art);
                // All the work is done at this point, yet the panel still waits; command 7 ends
                // with it shown.
                Assert.False(host.Shown("BackButton"));
            }

            if (i == 7)
            {
                Assert.True(host.Shown("BackButton"));
            }
        });
        Assert.Equal(LoadingScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void The_transfusion_wipes_hangs_the_bag_scans_and_stitches_to_the_result_screen()
    {
        var host = Hospital(2);
        var theatre = OperationthaterHandling.instance!;
        var strokes = 0;
        Play(host, "hospital-transfusion.txt", (_, command) =>
        {
            if (command is ScriptCommand.Drag { From: "DragBottles3" })
            {
                strokes++;
                // The counter does not follow the strokes one by one: it reads 0 after each of the
                // first 12 and 6 after the 13th.
                Assert.Equal(strokes < 13 ? 0 : 6, DragBottles3.BloodCounter);
            }

            if (command is ScriptCommand.Drag { From: "DragBloodForLevel3" })
            {
                Assert.True(theatre.PointerUpForBloodClear);
                Assert.False(host.Shown("Dancha"));
            }

            if (command is ScriptCommand.Tap { Target: "NextBtn" })
            {
                // The tap has ended but the result screen is still up here, so this is the moment
                // to check that it shows success and not failure.
                Assert.True(host.Shown("Dancha"));
                Assert.True(host.Shown("LevelComplete"));
                Assert.False(host.Shown("LevelFailed"));
                Assert.Equal(OnClickForNidle.LevelCompleteLimt, OnClickForNidle.Counter);
            }
        });
        // The checks above run only for commands that match, so the count proves that the wiping
        // strokes were really seen.
        Assert.Equal(13, strokes);
        Assert.Equal(LoadingScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
    }

    /// <summary>
    /// The glasses level asks for all three steps: in any order a child takes them, the finish panel
    /// waits for the last one, and the hand goes back to the first step still to do.
    /// </summary>
    [Theory]
    [InlineData("xray glasses shot")]
    [InlineData("shot xray glasses")]
    [InlineData("glasses xray shot")]
    [InlineData("glasses shot xray")]
    public void The_glasses_level_ends_only_once_the_glasses_the_shot_and_the_x_ray_are_all_done(string order)
    {
        var host = Hospital(1);
        host.Run(1.2f);
        var steps = order.Split(' ');
        for (var i = 0; i < steps.Length; i++)
        {
            // Runs before each step, the last one included, so a panel that opens after two of the
            // three steps is caught.
            Assert.False(host.Shown("BackButton"));
            switch (steps[i])
            {
                case "glasses":
                    foreach (var pair in new[] { "RoundGlasses", "SquareGlasses", "StarGlasses" })
                    {
                        host.DragObject(Active(host, pair + "Pair"), Active(host, pair), 0.8f);
                    }

                    break;
                case "shot":
                    host.DragObject(Active(host, "Injection"), Active(host, "CH"), 0.8f);
                    // Gives the injection time to play out before the next step begins.
                    host.Run(4f);
                    break;
                // Stands for "xray", but any unknown word in the test data would land here too.
                default:
                    host.DragObject(Active(host, "DragForBones"), Active(host, "HurtArm"), 0.8f);
                    break;
            }

            if (i < steps.Length - 1)
            {
                // Left alone, the hand comes back on the first step of the hint's order still to do.
                host.Run(Game.Tools.HintCoach.ComebackSeconds + 1f);
                Assert.False(host.Shown("BackButton"));
                string[] hintOrder = ["glasses", "shot", "xray"];
                // For "xray glasses shot" after the first step only xray is done, so the index is
                // 0 and GlassesHand must show; after the second it is 1, ShotHand. At least one
                // step is still open inside this branch, so the index is never -1.
                var firstUndone = Array.FindIndex(hintOrder, s => !steps[..(i + 1)].Contains(s));
                Assert.True(host.Shown(new[] { "GlassesHand", "ShotHand", "Pointer" }[firstUndone]), $"after {steps[i]}");
            }
        }

        Assert.True(host.RunUntil(() => host.Shown("BackButton"), 2.5f));
    }
}
