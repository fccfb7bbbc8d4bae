namespace Engine.Desktop.Display;

/// <summary>
/// Holds the window to a steady frame rate by sleeping until the next frame is due, with only the last
/// fraction of a millisecond given back with yields, so waiting costs next to no CPU. Deadlines follow
/// one another at a fixed period; a frame that runs late starts the count again from now rather than
/// rushing frames to catch up.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Below this much time left, the wait yields instead of sleeping (a sleep can overshoot by about this).</summary>
    public const double YieldSeconds = 0.0008;

    private readonly Func<double> now;
    private readonly Action<TimeSpan> sleep;
    private readonly Action yield;
    private double next = double.NaN;

    public FramePacer(int framesPerSecond, Func<double> now, Action<TimeSpan> sleep, Action yield)
    {
        Period = 1d / Math.Max(1, framesPerSecond);
        this.now = now;
        this.sleep = sleep;
        this.yield = yield;
    }

    public double Period { get; }

    /// <summary>A pacer on the real clock and the thread's own sleep.</summary>
    public static FramePacer Real(int framesPerSecond)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        return new FramePacer(framesPerSecond, () => clock.Elapsed.TotalSeconds, Thread.Sleep, () => Thread.Yield());
    }

    /// <summary>Waits until the next frame is due; called once a frame, after it was shown.</summary>
    public void Wait()
    {
        var time = now();
        next = double.IsNaN(next) ? time : next + Period;
        if (time >= next)
        {
            // Late: this frame starts the next period now.
            next = time;
            return;
        }

        var left = next - time;
        if (left > YieldSeconds)
        {
            sleep(TimeSpan.FromSeconds(left - YieldSeconds));
        }

        while (now() < next)
        {
            yield();
        }
    }
}
