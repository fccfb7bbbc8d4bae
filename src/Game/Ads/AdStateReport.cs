/*
 * Holds five advert switches as strings and replaces them with values fetched through the
 * analytics service. Update starts that service once a network is reachable, while the Connection
 * sequence, begun in Start, requests the configuration only after the service reports itself
 * initialised. OnRemoteConfig then copies the values, sets connectionBuild and ends the sequence;
 * the return methods only compare the current strings.
 */
using System.Collections;
using Engine.Core;
using Engine.Device;
using Engine.Time;
using Game.Services;

namespace Game.Ads;

/// <summary>
/// The remote advert switchboard: five switches, "true" until the analytics service's remote
/// configuration says otherwise. It keeps asking every 17 s until the configuration arrives. The
/// first switchboard survives every load; later copies remove themselves.
/// </summary>
public sealed class AdStateReport : Behaviour
{
    public const string True = "true";

    public static AdStateReport? instance;

    public string BannerHandlerRight = True;
    public string BannerHandlerLeft = True;
    public string CustomBannerHandler = True;
    public string InterstitialHandler = True;
    public string OpenAppHandler = True;
    public bool connectionBuild;

    // The asking loop is the switchboard's only sequence: one wait serves every round.
    private readonly TimeWait wait = new();

    private AnalyticsService? Analytics => GameServices.Of(World)?.Analytics;

    public override void Awake() => PersistentInstance.Claim(ref instance, this);

    public override void Start()
    {
        BannerHandlerRight = True;
        BannerHandlerLeft = True;
        CustomBannerHandler = True;
        InterstitialHandler = True;
        OpenAppHandler = True;
        StartSequence(Connection());
    }

    public override void Update()
    {
        // Checked every frame, so a device that starts offline gets its analytics initialised when
        // a network appears.
        if (Analytics is { IsInitialized: false } analytics && World.Device.InternetReachability != NetworkReachability.NotReachable)
        {
            analytics.Initialize();
        }
    }

    /// <summary>
    /// The match is exact and case-sensitive: "true" gives true, while "True" or "1" counts as off.
    /// </summary>
    public bool returnBannerRightState() => BannerHandlerRight == True;

    public bool returnBannerLeftState() => BannerHandlerLeft == True;

    public bool returnCustomBannerState() => CustomBannerHandler == True;

    public bool returnInterstitial() => InterstitialHandler == True;

    public bool returnOpenApp() => OpenAppHandler == True;

    private IEnumerator Connection()
    {
        while (true)
        {
            yield return wait.Seconds(2f);
            if (!connectionBuild && Analytics is { IsInitialized: true } analytics)
            {
                analytics.RequestRemoteConfig(OnRemoteConfig);
                // Already set here only if the callback ran inside the request; a later reply ends
                // the loop through StopAllSequences instead.
                if (connectionBuild)
                {
                    yield break;
                }
            }

            yield return wait.Seconds(15f);
        }
    }

    private void OnRemoteConfig()
    {
        // The reply may come after this object is destroyed or the services are gone; the switches
        // then keep their values.
        if (IsDestroyed || Analytics is not { } analytics)
        {
            return;
        }

        connectionBuild = true;
        BannerHandlerRight = analytics.GetRemoteValue("bannerRightDisplay", True);
        BannerHandlerLeft = analytics.GetRemoteValue("bannerLeftDisplay", True);
        CustomBannerHandler = analytics.GetRemoteValue("customBannerDisplay", True);
        InterstitialHandler = analytics.GetRemoteValue("interstitialDisplay", True);
        OpenAppHandler = analytics.GetRemoteValue("openAppDisplay", True);
        StopAllSequences();
    }
}
