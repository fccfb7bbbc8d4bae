namespace Game.Services;

/// <summary>A full-screen advert that counts down and then pays its reward; closing it sooner pays nothing.</summary>
public sealed class RewardedAd : FullScreenAd
{
    internal RewardedAd(HouseAdNetwork network, string unitId, HouseAdCreative creative)
        : base(network, AdFormat.Rewarded, unitId, creative)
    {
    }

    public void Show(Action<Reward> onReward) => Present(FullScreenAdKind.Rewarded, onReward);
}
