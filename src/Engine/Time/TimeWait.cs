namespace Engine.Time;

/// <summary>
/// A wait of some seconds of scaled or real time, counted from the frame it is first asked about. A
/// sequence that waits again and again may keep one and restart it with <see cref="Seconds"/> or
/// <see cref="RealSeconds"/> each round, so its loop makes no new wait; only one sequence may be
/// waiting on it at a time.
/// </summary>
public sealed class TimeWait : IWait
{
    private float seconds;
    private bool real;
    private double? end;

    /// <summary>Starts the wait afresh over <paramref name="duration"/> seconds of scaled time.</summary>
    public TimeWait Seconds(float duration) => Restart(duration, realTime: false);

    /// <summary>Starts the wait afresh over <paramref name="duration"/> seconds of real time.</summary>
    public TimeWait RealSeconds(float duration) => Restart(duration, realTime: true);

    public bool KeepWaiting(Clock clock)
    {
        var now = real ? clock.RealTimeAsDouble : clock.TimeAsDouble;
        end ??= now + seconds;
        return now < end - Wait.Tolerance;
    }

    private TimeWait Restart(float duration, bool realTime)
    {
        seconds = duration;
        real = realTime;
        end = null;
        return this;
    }
}
