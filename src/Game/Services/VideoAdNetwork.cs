/*
 * Serves full-screen video adverts by placement id, reporting each outcome to the listener passed
 * with the call. Calls build on one another: Initialize must have finished before Load is
 * accepted, and a Load must have been filled before Show can open anything. Filled adverts wait in
 * one dictionary keyed by placement, which Load writes and Show empties. Delays run on the service
 * runner in real time, the consent controller decides whether a load may go out, and the shared
 * overlay draws the advert and reports back through callbacks.
 */
using Engine.Core;

namespace Game.Services;

/// <summary>
/// The second ad network: full-screen video interstitials and rewarded videos by placement id. A
/// placement is rewarded when it is the rewarded placement of the ad settings. Its listener calls
/// come from the frame loop, so they are on the main thread.
/// </summary>
public sealed class VideoAdNetwork
{
    public const string NetworkName = "video";

    private readonly World world;
    private readonly ServiceRunner runner;
    private readonly AdOverlay overlay;
    private readonly ConsentController consent;
    private readonly string rewardedPlacementId;
    private readonly Func<bool> fill;
    private readonly Func<bool> showFailure;
    /// <summary>
    /// Holds at most one advert per placement: a second filled load before a show replaces the
    /// first.
    /// </summary>
    private readonly Dictionary<string, HouseAdCreative> loaded = [];
    private bool initialising;
    private bool testMode;
    /// <summary>
    /// Counts filled loads across all placements, so loads for A, B and A take serials 0, 1 and 2,
    /// and A moves on two adverts in the catalogue.
    /// </summary>
    private int served;

    internal VideoAdNetwork(World world, ServiceRunner runner, AdOverlay overlay, ConsentController consent,
        NetworkSettings settings, string rewardedPlacementId)
    {
        this.world = world;
        this.runner = runner;
        this.overlay = overlay;
        this.consent = consent;
        this.rewardedPlacementId = rewardedPlacementId;
        Settings = settings;
        fill = settings.Fill.NewDraw(world, $"ads.{NetworkName}.fill");
        showFailure = settings.OpenFailure.NewDraw(world, $"ads.{NetworkName}.show-failure");
    }

    public NetworkSettings Settings { get; }

    public bool IsInitialized { get; private set; }

    public bool IsSupported => Settings.Supported;

    /// <summary>Whether a placement has an advert ready to show.</summary>
    public bool IsLoaded(string placementId) => loaded.ContainsKey(placementId);

    /// <summary>Initialises once; later calls are ignored, as the network's own are.</summary>
    public void Initialize(string gameId, bool testMode, IVideoAdListener listener)
    {
        if (IsInitialized || initialising)
        {
            return;
        }

        initialising = true;
        this.testMode = testMode;
        Trace("ads.init", ("state", "started"), ("testMode", testMode));
        runner.After(Settings.InitSeconds, () =>
        {
            // Cleared before the checks, so a failed attempt leaves both flags false and
            // Initialize can be called again.
            initialising = false;
            if (!IsSupported || !AdUnitIds.IsValid(gameId))
            {
                Trace("ads.init", ("state", "failed"));
                listener.OnInitializationFailed("INVALID_ARGUMENT", IsSupported ? $"Invalid game id \"{gameId}\"." : "Not supported on this device.");
                return;
            }

            IsInitialized = true;
            Trace("ads.init", ("state", "ready"));
            listener.OnInitializationComplete();
        });
    }

    public void Load(string placementId, IVideoAdListener listener)
    {
        // The first matching reason wins. A load made while initialisation is still running is
        // refused, not queued as the house network does.
        var refusal = !IsInitialized ? new AdError("NOT_INITIALIZED", "The video network is not initialised.")
            : !consent.CanRequestAds ? AdError.NoConsent
            : !AdUnitIds.IsValid(placementId) ? AdError.InvalidUnit(placementId)
            : null;
        if (refusal is not null)
        {
            Trace("ad.refused", ("placement", placementId), ("error", refusal.Code));
            // Waits a frame so that the listener is not called from inside Load, before the caller
            // has finished its own step.
            runner.NextFrame(() => listener.OnAdFailedToLoad(placementId, refusal.Code, refusal.Message));
            return;
        }

        Trace("ad.request", ("placement", placementId), ("personalised", consent.PersonalisedAds));
        runner.After(Settings.LoadSeconds, () =>
        {
            if (!fill())
            {
                Trace("ad.load", ("placement", placementId), ("filled", false));
                listener.OnAdFailedToLoad(placementId, AdError.NoFill.Code, AdError.NoFill.Message);
                return;
            }

            var creative = HouseAdCatalogue.Pick(placementId, served++);
            loaded[placementId] = creative;
            Trace("ad.load", ("placement", placementId), ("filled", true), ("advert", creative.Title));
            listener.OnAdLoaded(placementId);
        });
    }

    /// <summary>Shows the placement's loaded advert; it is used up by the show.</summary>
    public void Show(string placementId, IVideoAdListener listener)
    {
        // The overlay test comes first and short-circuits, so a busy overlay leaves the loaded
        // advert in place for a later show.
        if (overlay.IsFullScreenOpen || !loaded.Remove(placementId, out var creative))
        {
            var why = overlay.IsFullScreenOpen ? AdError.Busy : AdError.NotReady;
            Trace("ad.show-failed", ("placement", placementId), ("error", why.Code));
            runner.NextFrame(() => listener.OnShowFailure(placementId, why.Code, why.Message));
            return;
        }

        // The advert has already left the dictionary here, so after a failed opening the placement
        // needs a new Load.
        if (showFailure())
        {
            Trace("ad.open-failed", ("placement", placementId));
            runner.NextFrame(() => listener.OnShowFailure(placementId, AdError.CouldNotOpen.Code, AdError.CouldNotOpen.Message));
            return;
        }

        var rewarded = placementId == rewardedPlacementId;
        overlay.OpenFullScreen(rewarded ? FullScreenAdKind.Rewarded : FullScreenAdKind.Interstitial, creative,
            testMode ? "Test video" : "Video ad", Settings.RewardSeconds,
            () => Trace("ad.reward", ("placement", placementId)),
            () => listener.OnShowClick(placementId),
            earned =>
            {
                // An interstitial counts as completed however it closes. A rewarded video closed
                // after 1 of its 3 default seconds has earned nothing and is reported as skipped.
                var completion = !rewarded || earned ? VideoShowCompletion.Completed : VideoShowCompletion.Skipped;
                Trace("ad.close", ("placement", placementId), ("completion", completion.ToString()));
                runner.NextFrame(() => listener.OnShowComplete(placementId, completion));
            });
        Trace("ad.show", ("placement", placementId), ("advert", creative.Title));
        runner.NextFrame(() => listener.OnShowStart(placementId));
    }

    private void Trace(string kind, params ReadOnlySpan<(string Key, object? Value)> fields)
    {
        // Emit tests this too, but testing here first avoids building the combined field list when
        // nobody listens.
        if (world.Trace.IsListening)
        {
            ServiceTrace.Emit(world, kind, [("network", NetworkName), .. fields]);
        }
    }
}
