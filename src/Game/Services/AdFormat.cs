namespace Game.Services;

/// <summary>The kinds of advert the house networks serve.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
}
