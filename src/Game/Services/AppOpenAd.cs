namespace Game.Services;

/// <summary>The welcome advert shown as the app starts or comes back to the front.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    internal AppOpenAd(HouseAdNetwork network, string unitId, HouseAdCreative creative)
        : base(network, AdFormat.AppOpen, unitId, creative)
    {
    }

    public void Show() => Present(FullScreenAdKind.AppOpen, null);
}
