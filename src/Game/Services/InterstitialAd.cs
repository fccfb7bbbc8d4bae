namespace Game.Services;

/// <summary>A full-screen advert with a close button.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(HouseAdNetwork network, string unitId, HouseAdCreative creative)
        : base(network, AdFormat.Interstitial, unitId, creative)
    {
    }

    public void Show() => Present(FullScreenAdKind.Interstitial, null);
}
