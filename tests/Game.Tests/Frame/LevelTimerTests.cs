/*
 * Tests the level countdown in a scene holding just a camera, a text label and a LevelTimer. The
 * Timer helper sets the limits and level index while the object is being added, starts the scene
 * and returns the host, the timer and its label. The tests then step game time and compare
 * remainingTime with the label, which shows whole seconds rounded down. The first frame already
 * takes 1/60 s off the limit, and that explains most of the expected texts.
 */
using Engine.Device;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Kit;

namespace Game.Tests.Frame;

public sealed class LevelTimerTests
{
    /// <summary>
    /// No frame has been stepped when this returns, so each test chooses when the countdown begins.
    /// </summary>
    private static (HeadlessHost Host, LevelTimer Timer, TextLabel Label) Timer(List<float> limits, int level)
    {
        var host = GameHost.Create();
        host.World.Scenes.Register(33, "Timed", scene =>
        {
            scene.AddMainCamera();
            scene.AddCanvas().AddText("timerText", "", 0f, 300f, 40f).Out(out TextLabel label);
            scene.Add("LevelTimer").With<LevelTimer>(t =>
            {
                t.timeLimits = limits;
                t.levelIndex = level;
                t.timerText = label;
            });
        });
        host.Start(33);
        var found = host.World.Find("LevelTimer")!.GetRequiredComponent<LevelTimer>();
        return (host, found, found.timerText!);
    }

    [Fact]
    public void The_label_shows_whole_minutes_and_seconds_zero_padded()
    {
        // The extra 1/60 s is used up by the single frame, leaving 75.5 s, which shows as 01:15
        // because the half second is cut off.
        var (host, timer, label) = Timer([30f, 75.5f + (1f / 60f)], 1);
        host.StepFrame();
        Assert.Equal(75.5f, timer.remainingTime, 3);
        Assert.Equal("01:15", label.Text);
        Assert.True(timer.isTimerRunning);
    }

    [Fact]
    public void Counting_down_second_by_second_makes_no_new_text()
    {
        var (host, _, label) = Timer([75f], 0);
        // One frame before measuring keeps the start-up allocations out of the count.
        host.StepFrame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(3f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 75 s less one frame less 3 s is about 71.98, so the label reads 01:11 after crossing
        // several second boundaries without allocating.
        Assert.Equal("01:11", label.Text);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void It_counts_down_in_game_time_and_stops_at_zero_with_its_log_line()
    {
        var (host, timer, label) = Timer([2f], 0);
        host.Run(1.5f);
        // With 0.5 s left the label already reads 00:00, yet the timer is still running. It stops
        // when remainingTime itself reaches zero.
        Assert.Equal("00:00", label.Text);
        Assert.Equal(0.5f, timer.remainingTime, 2);
        host.World.Clock.TimeScale = 0f;
        host.Run(1f);
        Assert.Equal(0.5f, timer.remainingTime, 2);
        host.World.Clock.TimeScale = 1f;
        // Runs 0.1 s more than is left, so the exact 0 below shows that the time is clamped and
        // does not go negative.
        host.Run(0.6f);
        Assert.Equal(0f, timer.remainingTime);
        Assert.False(timer.isTimerRunning);
        Assert.Single(host.World.Log.Recent, e => e.Message == "Time's up! Level over.");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_bad_level_index_logs_the_error_and_ends_on_the_next_frame_at_00_00(int level)
    {
        // With two limits, 3 lies past the end and -1 before the start. The error is logged on the
        // first frame, and the second one ends the timer.
        var (host, timer, label) = Timer([10f, 20f], level);
        host.StepFrame();
        Assert.Contains(host.World.Log.Recent, e => e.Level == LogLevel.Error && e.Message == "Invalid level index or time limits array is not set properly.");
        host.StepFrame();
        Assert.Equal("00:00", label.Text);
        Assert.False(timer.isTimerRunning);
    }

    [Fact]
    public void No_limits_at_all_is_the_same_error()
    {
        var (host, _, label) = Timer([], 0);
        host.StepFrames(2);
        Assert.Equal("00:00", label.Text);
        Assert.Equal(1, host.World.Log.ErrorCount);
    }

    [Fact]
    public void Extra_time_adds_thirty_seconds_and_a_paused_timer_keeps_its_time()
    {
        var (host, timer, label) = Timer([10f], 0);
        host.StepFrame();
        timer.AddExtraTime();
        timer.PauseTimer();
        host.Run(2f);
        // Called by hand to put the added time on the label while paused: 10 s less one frame plus
        // 30 s is 39.98, shown as 00:39.
        timer.UpdateTimerUI();
        Assert.Equal("00:39", label.Text);
        // Starting again carries on from the kept time instead of the level's limit, so one second
        // later 38.98 s shows as 00:38.
        timer.StartTimer();
        host.Run(1f);
        Assert.Equal("00:38", label.Text);
    }
}
