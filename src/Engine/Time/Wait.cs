namespace Engine.Time;

/// <summary>The waits a timed sequence yields. Yielding null waits one frame.</summary>
public static class Wait
{
    // Sums of fixed steps drift by a few ulps; a wait is over once within this of its end.
    internal const double Tolerance = 1e-6;

    public static IWait Seconds(float seconds) => new TimeWait().Seconds(seconds);

    public static IWait RealSeconds(float seconds) => new TimeWait().RealSeconds(seconds);

    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, until: true);

    public static IWait While(Func<bool> condition) => new ConditionWait(condition, until: false);

    public static IWait Frame => FrameWait.Instance;

    private sealed class ConditionWait(Func<bool> condition, bool until) : IWait
    {
        public bool KeepWaiting(Clock clock) => condition() != until;
    }

    private sealed class FrameWait : IWait
    {
        public static readonly FrameWait Instance = new();

        public bool KeepWaiting(Clock clock) => false;
    }
}
