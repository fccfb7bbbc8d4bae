/*
 * Checks FramePacer's timing without real waiting. FakeClock supplies the time, sleep and yield
 * callbacks, and its time moves only through them or when a test adds a frame's work.
 */
using Engine.Desktop.Display;

namespace Engine.Desktop.Tests;

public class FramePacerTests
{
    /// <summary>A clock that only moves when the pacer sleeps or yields, or a frame's work is added.</summary>
    private sealed class FakeClock
    {
        public double Time { get; set; }

        public double Slept { get; private set; }

        public int Yields { get; private set; }

        /// <summary>
        /// Each sleep overruns by 0.3 ms, as a real one may, and each yield costs 0.1 ms, so a
        /// pacer that yields in a loop does reach its deadline.
        /// </summary>
        public FramePacer Pacer(int fps) => new(fps, () => Time, span =>
        {
            Slept += span.TotalSeconds;
            Time += span.TotalSeconds + 0.0003;
        }, () =>
        {
            Yields++;
            Time += 0.0001;
        });
    }

    [Fact]
    public void Waits_out_the_rest_of_the_frame_mostly_asleep()
    {
        var clock = new FakeClock();
        var pacer = clock.Pacer(60);
        var starts = new List<double>();
        for (var i = 0; i < 60; i++)
        {
            starts.Add(clock.Time);
            clock.Time += 0.004;
            pacer.Wait();
        }

        var periods = starts.Skip(1).Zip(starts.Skip(2), (a, b) => b - a).ToArray();
        Assert.All(periods, p => Assert.InRange(p, (1d / 60) - 0.0002, (1d / 60) + 0.0002));
        // Taking off the 4 ms of work per frame leaves the waiting time, of which at least 90%
        // must be sleep.
        Assert.InRange(clock.Slept / (clock.Time - (0.004 * 60)), 0.9, 1d);
        Assert.InRange(clock.Yields / 60d, 0d, 10d);
    }

    [Fact]
    public void A_late_frame_does_not_make_the_next_ones_rush()
    {
        var clock = new FakeClock();
        var pacer = clock.Pacer(60);
        pacer.Wait();
        // This frame takes 100 ms, about six periods. The following one must still last a full
        // period instead of catching up.
        clock.Time += 0.1;
        pacer.Wait();
        var before = clock.Time;
        clock.Time += 0.002;
        pacer.Wait();
        Assert.InRange(clock.Time - before, (1d / 60) - 0.0002, (1d / 60) + 0.0002);
    }
}
