using Engine.Core;

namespace Game.Services;

/// <summary>
/// The primary ad network: our own house network, serving banners, interstitials, rewarded and
/// app-open adverts by ad unit id. Loads take <see cref="NetworkSettings.LoadSeconds"/> and are filled
/// as <see cref="NetworkSettings.Fill"/> says. A request needs a consent answer, which it carries.
/// </summary>
public sealed class HouseAdNetwork
{
    public const string NetworkName = "house";

    private readonly World world;
    private readonly ServiceRunner runner;
    private readonly ConsentController consent;
    private readonly Func<bool> fill;
    private readonly Func<bool> openFailure;
    private readonly List<Action> untilInitialised = [];
    private bool initialising;
    private int served;

    internal HouseAdNetwork(World world, ServiceRunner runner, AdOverlay overlay, ConsentController consent, NetworkSettings settings)
    {
        this.world = world;
        this.runner = runner;
        this.consent = consent;
        Overlay = overlay;
        Settings = settings;
        fill = settings.Fill.NewDraw(world, $"ads.{NetworkName}.fill");
        openFailure = settings.OpenFailure.NewDraw(world, $"ads.{NetworkName}.open-failure");
    }

    public NetworkSettings Settings { get; }

    public AdOverlay Overlay { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>When set, advert events wait for the next frame instead of firing inside the network's own step.</summary>
    public bool RaiseAdEventsOnMainThread { get; set; }

    /// <summary>Initialises once; every call hears the completion, later calls in the next frame.</summary>
    public void Initialize(Action onComplete)
    {
        if (IsInitialized)
        {
            runner.NextFrame(onComplete);
            return;
        }

        untilInitialised.Add(onComplete);
        if (initialising)
        {
            return;
        }

        initialising = true;
        ServiceTrace.Emit(world, "ads.init", ("network", NetworkName), ("state", "started"));
        runner.After(Settings.InitSeconds, () =>
        {
            IsInitialized = true;
            ServiceTrace.Emit(world, "ads.init", ("network", NetworkName), ("state", "ready"));
            var waiting = untilInitialised.ToArray();
            untilInitialised.Clear();
            foreach (var action in waiting)
            {
                action();
            }
        });
    }

    /// <summary>Runs an action on the main thread in the next frame.</summary>
    public void RunOnMainThread(Action action) => runner.NextFrame(action);

    public BannerView CreateBanner(string unitId, AdSize size, AdPosition position) => new(this, unitId, size, position);

    public void LoadInterstitial(string unitId, AdRequest request, Action<InterstitialAd?, AdError?> callback) =>
        Load(AdFormat.Interstitial, unitId, request, c => new InterstitialAd(this, unitId, c), callback);

    public void LoadRewarded(string unitId, AdRequest request, Action<RewardedAd?, AdError?> callback) =>
        Load(AdFormat.Rewarded, unitId, request, c => new RewardedAd(this, unitId, c), callback);

    public void LoadAppOpen(string unitId, AdRequest request, Action<AppOpenAd?, AdError?> callback) =>
        Load(AdFormat.AppOpen, unitId, request, c => new AppOpenAd(this, unitId, c), callback);

    internal void LoadBanner(BannerView banner, AdRequest request) =>
        Fetch(AdFormat.Banner, banner.UnitId, request, [("position", banner.Position.ToString())], (creative, error) =>
        {
            if (banner.IsDestroyed)
            {
                return;
            }

            if (creative is null)
            {
                banner.Fail(error!);
            }
            else
            {
                banner.Fill(creative);
            }
        });

    /// <summary>Delivers an advert event, at once or in the next frame as the main-thread option says.</summary>
    internal void Raise(Action advertEvent)
    {
        if (RaiseAdEventsOnMainThread)
        {
            runner.NextFrame(advertEvent);
        }
        else
        {
            advertEvent();
        }
    }

    internal bool DrawOpenFailure() => openFailure();

    internal void Trace(string kind, AdFormat format, string unitId, params ReadOnlySpan<(string Key, object? Value)> extra)
    {
        if (world.Trace.IsListening)
        {
            ServiceTrace.Emit(world, kind, [("network", NetworkName), ("format", format.ToString()), ("unit", unitId), .. extra]);
        }
    }

    private void Load<T>(AdFormat format, string unitId, AdRequest request, Func<HouseAdCreative, T> make, Action<T?, AdError?> callback)
        where T : FullScreenAd =>
        Fetch(format, unitId, request, [], (creative, error) => Raise(() => callback(creative is null ? null : make(creative), error)));

    /// <summary>One request: refused without consent or a valid unit, queued until the network is ready, then filled or not.</summary>
    private void Fetch(AdFormat format, string unitId, AdRequest request, (string Key, object? Value)[] about, Action<HouseAdCreative?, AdError?> done)
    {
        var refusal = !AdUnitIds.IsValid(unitId) ? AdError.InvalidUnit(unitId)
            : !consent.CanRequestAds ? AdError.NoConsent
            : !IsInitialized && !initialising ? AdError.NotInitialised
            : null;
        if (refusal is not null)
        {
            Trace("ad.refused", format, unitId, ("error", refusal.Code));
            runner.NextFrame(() => done(null, refusal));
            return;
        }

        var sent = request with { PersonalisedAds = consent.PersonalisedAds };
        Trace("ad.request", format, unitId, [.. about, ("personalised", sent.PersonalisedAds)]);
        void Start() => runner.After(Settings.LoadSeconds, () => Deliver(format, unitId, done));
        if (IsInitialized)
        {
            Start();
        }
        else
        {
            untilInitialised.Add(Start);
        }
    }

    private void Deliver(AdFormat format, string unitId, Action<HouseAdCreative?, AdError?> done)
    {
        if (!fill())
        {
            Trace("ad.load", format, unitId, ("filled", false));
            done(null, AdError.NoFill);
            return;
        }

        var creative = HouseAdCatalogue.Pick(unitId, served++);
        Trace("ad.load", format, unitId, ("filled", true), ("advert", creative.Title));
        done(creative, null);
    }
}
