namespace Game.Services;

/// <summary>How a stand-in ad network behaves: its timings, its fill and its show failures.</summary>
public sealed record NetworkSettings
{
    /// <summary>Real seconds from initialising to ready.</summary>
    public float InitSeconds { get; init; } = 0.1f;

    /// <summary>Real seconds an advert takes to load.</summary>
    public float LoadSeconds { get; init; } = 0.5f;

    /// <summary>Which loads come back with an advert; the others fail with "No fill".</summary>
    public FillSetting Fill { get; init; } = FillSetting.Always;

    /// <summary>Which shows of a loaded advert fail to open.</summary>
    public FillSetting OpenFailure { get; init; } = FillSetting.Never;

    /// <summary>Real seconds a rewarded advert counts down before it pays.</summary>
    public float RewardSeconds { get; init; } = 3f;

    /// <summary>Whether the network runs on this device at all (the video network asks).</summary>
    public bool Supported { get; init; } = true;
}
