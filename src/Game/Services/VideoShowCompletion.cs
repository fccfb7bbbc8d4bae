namespace Game.Services;

/// <summary>How a video advert ended.</summary>
public enum VideoShowCompletion
{
    /// <summary>Watched to the end (a rewarded video counted down).</summary>
    Completed,

    /// <summary>Closed before the end.</summary>
    Skipped,

    Unknown,
}
