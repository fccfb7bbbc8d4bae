namespace Game.Services;

/// <summary>The full-screen adverts the overlay draws.</summary>
public enum FullScreenAdKind
{
    Interstitial,

    /// <summary>Counts down, then pays; closing before the end pays nothing.</summary>
    Rewarded,

    /// <summary>The welcome advert at start-up and on returning to the app.</summary>
    AppOpen,
}
