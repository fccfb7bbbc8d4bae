namespace Game.Services;

/// <summary>
/// A loaded full-screen advert of the house network. It shows once; its events come on the main
/// thread (in the next frame while the network's main-thread option is on).
/// </summary>
public abstract class FullScreenAd
{
    private readonly HouseAdNetwork network;
    private FullScreenAdView? view;
    private bool used;

    private protected FullScreenAd(HouseAdNetwork network, AdFormat format, string unitId, HouseAdCreative creative)
    {
        this.network = network;
        Format = format;
        UnitId = unitId;
        Creative = creative;
    }

    public event Action? Opened;

    public event Action? Closed;

    public event Action<AdError>? FailedToOpen;

    public event Action? Clicked;

    public event Action? ImpressionRecorded;

    /// <summary>What the advert earned: the value in millionths of the currency, and the currency code.</summary>
    public event Action<long, string>? Paid;

    public AdFormat Format { get; }

    public string UnitId { get; }

    public HouseAdCreative Creative { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A line describing where the advert came from, for the log.</summary>
    public string ResponseInfo => $"house network, unit \"{UnitId}\", advert \"{Creative.Title}\"";

    public bool CanShow() => !used && !IsDestroyed;

    /// <summary>
    /// Forgets the advert: it can no longer be shown. One on screen stays until the player closes it,
    /// and then reports its close as usual; no request takes an advert away from under a finger.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        network.Trace("ad.destroy", Format, UnitId, ("onScreen", view is { IsOpen: true }));
    }

    private protected void Present(FullScreenAdKind kind, Action<Reward>? onReward)
    {
        if (!CanShow())
        {
            network.Raise(() => FailedToOpen?.Invoke(AdError.NotReady));
            return;
        }

        if (network.Overlay.IsFullScreenOpen)
        {
            network.Raise(() => FailedToOpen?.Invoke(AdError.Busy));
            return;
        }

        used = true;
        if (network.DrawOpenFailure())
        {
            network.Trace("ad.open-failed", Format, UnitId);
            network.Raise(() => FailedToOpen?.Invoke(AdError.CouldNotOpen));
            return;
        }

        view = network.Overlay.OpenFullScreen(kind, Creative, "Ad", network.Settings.RewardSeconds,
            onReward is null ? null : () => PayReward(onReward),
            () => network.Raise(() => Clicked?.Invoke()),
            _ => OnViewClosed());
        network.Trace("ad.show", Format, UnitId, ("advert", Creative.Title));
        network.Raise(() =>
        {
            Opened?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(0L, "USD");
        });
    }

    private void PayReward(Action<Reward> onReward)
    {
        network.Trace("ad.reward", Format, UnitId);
        var reward = new Reward("reward", 1);
        network.Raise(() => onReward(reward));
    }

    private void OnViewClosed()
    {
        network.Trace("ad.close", Format, UnitId);
        network.Raise(() => Closed?.Invoke());
    }
}
