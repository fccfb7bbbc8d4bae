namespace Engine.Time;

/// <summary>Scaled and real time. At time scale 0 scaled time stands still while real time goes on.</summary>
public sealed class Clock
{
    private float timeScale = 1f;

    /// <summary>Multiplier of scaled time; 0 freezes scaled tweens and waits.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public double TimeAsDouble { get; private set; }

    public float Time => (float)TimeAsDouble;

    /// <summary>Real seconds since the start.</summary>
    public double RealTimeAsDouble { get; private set; }

    public float RealtimeSinceStartup => (float)RealTimeAsDouble;

    public int FrameCount { get; private set; }

    /// <summary>While the app is paused real time goes on and scaled time stands still.</summary>
    internal void Advance(float realDelta, bool paused = false)
    {
        UnscaledDeltaTime = realDelta;
        DeltaTime = paused ? 0f : realDelta * timeScale;
        TimeAsDouble += DeltaTime;
        RealTimeAsDouble += realDelta;
        FrameCount++;
    }
}
