using System.Collections;
using Engine.Core;
using Engine.Time;
using Game.Services;

namespace Game.Ads;

/// <summary>
/// The one persistent behaviour through which the game shows adverts: it gathers consent, starts the
/// house network and the video network, and offers banners, interstitials, rewarded and app-open
/// adverts, each gated by its remote switch on <see cref="AdStateReport"/>. Shown adverts are
/// reported to <see cref="AnalyticsReporter"/>. The first manager survives every load; later copies
/// remove themselves.
/// </summary>
public sealed partial class MobAdsNetwork : Behaviour
{
    public static Action<string>? OnRewardCompleted;
    public static MobAdsNetwork? instance;

    public static readonly IReadOnlyList<string> TestDeviceIds = ["SIMULATOR", ""];

    public InterstitialAd? interstitial1;
    public BannerView? bannerViewRight;
    public BannerView? bannerViewLeft;
    public BannerView? customBannerView;
    public RewardedAd? rewardedAd;
    public AppOpenAd? appOpenAd;
    public ConsentController? _consentController;
    public string PackageName = string.Empty;

    /// <summary>The store's app-details link; the package name is appended.</summary>
    public string StoreLink = string.Empty;

    public bool TestMode;
    public string VideoIdAndroid = string.Empty;
    public string VideoIdIOS = string.Empty;
    public string _gameId = string.Empty;
    public string RewardedPlacementId = AdSettings.DefaultRewardedPlacementId;
    public string InterstitialPlacementId = AdSettings.DefaultInterstitialPlacementId;
    public int _bannerType;
    public int bannerQuantity;
    public AdPosition _bannerPositionRight = AdPosition.TopRight;
    public BannerStatus statusOfBannerRight = BannerStatus.Show;
    public string Admob_BannerRight = AdSettings.TestBannerUnitId;
    public AdPosition _bannerPositionLeft = AdPosition.TopLeft;
    public BannerStatus statusOfBannerLeft = BannerStatus.Show;
    public string Admob_BannerLeft = AdSettings.TestBannerUnitId;
    public AdPosition _customBannerPosition = AdPosition.Top;
    public BannerStatus statusOfCustomBanner = BannerStatus.Show;
    public string Admob_Custom_Banner = AdSettings.TestBannerUnitId;
    public string Admob_Interstitial1 = AdSettings.TestInterstitialUnitId;
    public string Admob_Rewarded = AdSettings.TestRewardedUnitId;
    public bool AppOpenRequired;
    public string AdmobAppOpen = AdSettings.TestAppOpenUnitId;
    public bool initialized;
    public bool isAdRunning;
    public bool isAdClosed;
    public bool isAppOpenRunning;
    public bool isRewardedAdLoaded;
    public string AdLocationInterstitial = string.Empty;
    public Action? successAction;
    public Action? failAction;
    public string rewardedLocation = string.Empty;

    /// <summary>The primary network, when the platform has one.</summary>
    private HouseAdNetwork? Primary => GameServices.Of(World)?.Ads;

    private VideoAdNetwork? Video => GameServices.Of(World)?.Video;

    public override void Awake() => PersistentInstance.Claim(ref instance, this);

    public override void Start()
    {
        if (_consentController is { CanRequestAds: true })
        {
            InitializeAds();
        }

        InitializeAdConsent();
    }

    /// <summary>
    /// Starts both networks; it may run several times. Nothing is started before the grown-up has
    /// answered the consent question, whoever asks.
    /// </summary>
    public void InitializeAds()
    {
        if (_consentController is not { CanRequestAds: true })
        {
            World.Log.Info("Adverts wait for the consent answer.");
            return;
        }

        if (Primary is not { } primary || Video is not { } video)
        {
            World.Log.Warning("No ad networks are installed; the game runs without adverts.");
            return;
        }

        primary.RaiseAdEventsOnMainThread = true;
        primary.Initialize(InitComplete);
        _gameId = VideoIdAndroid;
        if (!video.IsInitialized && video.IsSupported)
        {
            video.Initialize(_gameId, TestMode, this);
        }
    }

    public void InitializeAdConsent()
    {
        if (_consentController is not { } consent)
        {
            World.Log.Warning("No consent controller; adverts stay off.");
            return;
        }

        consent.GatherConsent(error =>
        {
            if (error is not null)
            {
                World.Log.Error("Failed to gather consent with error: " + error);
            }
            else
            {
                World.Log.Info("Consent updated.");
            }

            if (consent.CanRequestAds)
            {
                InitializeAds();
            }
        });
    }

    /// <summary>Opens the store's page of the game, through the device's link opener only.</summary>
    public void RateUs()
    {
        AnalyticsReporter.instance?.Rateus();
        if (RatingLink.Details(StoreLink, PackageName) is not { } link)
        {
            World.Log.Warning($"No rating link: \"{PackageName}\" is not a package name.");
            return;
        }

        World.Device.OpenLink(link);
    }

    public IEnumerator LoadSceneWithoutAds()
    {
        yield return Wait.RealSeconds(1.5f);
        World.Scenes.LoadScene(SceneNumbers.MainMenu);
    }

    public override void OnApplicationPause(bool paused)
    {
        if (!AppOpenRequired || paused || isAdRunning)
        {
            return;
        }

        if (isAdClosed)
        {
            // Back from a full-screen advert: no welcome advert on top of it.
            isAdClosed = false;
        }
        else if (!isAppOpenRunning)
        {
            ShowAppOpenAd();
        }
    }

    private void InitComplete() => Primary?.RunOnMainThread(() =>
    {
        initialized = true;
        if (bannerQuantity == 0)
        {
            RequestBannerRight();
        }
        else if (bannerQuantity == 1)
        {
            RequestBannerLeft();
        }

        RequestCustomBanner();
        RequestInterstitial1();
        CreateAndLoadRewardedAd();
        LoadAppOpenAd();
    });

    /// <summary>
    /// True while nobody has answered the consent question: the request would only be refused, and
    /// the answer's initialisation loads every advert anyway.
    /// </summary>
    private bool WaitsForConsent(string advert)
    {
        if (_consentController is null or { CanRequestAds: true })
        {
            return false;
        }

        Info(advert + " waits for the consent answer.");
        return true;
    }

    private void Info(string message) => World.Log.Info(message);

    private void Error(string message) => World.Log.Error(message);

    /// <summary>A network fault inside a show: logged, and the game carries on.</summary>
    private void Caught(Exception e) => World.Log.Error(e.Message);

    /// <summary>The grown-ups' switch first, then the remote one of the format.</summary>
    private bool SwitchOn(Func<AdStateReport, bool> state) =>
        AdvertSwitch.IsOn(World) && (AdStateReport.instance is not { IsDestroyed: false } report || state(report));
}
