using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Time;
using Engine.UI;
using Game.Localization;

namespace Game.Ads;

/// <summary>
/// The persistent advert timer: about once a minute of play it counts down on its panel and then
/// asks for an interstitial, wherever the player is. The loop runs in scaled time, so the settings
/// panel (time scale 0) and an open advert hold it. Each cycle reads the switches afresh: when no
/// advert would follow (interstitials switched off, remotely or by a grown-up, or none ready) the
/// cycle passes without a countdown. The countdown waits for every finger to lift, so it never
/// lands on a drag or a held pedal. The first timer survives every load; later copies remove themselves.
/// </summary>
public sealed class tIMERcOUNT : Behaviour
{
    public const string AdLocationSuffix = "After_70_Sec_Ad";
    public const string CountdownPattern = "Showing AD: {0}";

    public static tIMERcOUNT? instance;

    public SceneObject? ShowingAdPanel;
    public TextLabel? countdownText;

    /// <summary>Seconds from the start of one cycle to the start of the countdown, plus 3.</summary>
    public float intervalTime = 60f;

    public int countdownValue = 3;

    // The loop is the timer's only sequence, so one wait of each kind serves every cycle.
    private readonly TimeWait wait = new();
    private readonly CountdownTexts texts = new();
    private IWait? fingersUp;
    private float startedLineSeconds = float.NaN;
    private string startedLine = string.Empty;
    private string? placeScene;
    private string placeLine = string.Empty;
    private string placeLocation = string.Empty;

    public override void Awake()
    {
        if (instance is not null && instance != this && !instance.IsDestroyed)
        {
            World.DestroyImmediate(SceneObject);
            return;
        }

        instance = this;
        World.DontDestroyOnLoad(SceneObject);
    }

    public override void Start()
    {
        fingersUp = Wait.Until(() => !FingerDown);
        texts.Prepare(World, countdownValue);
        StartSequence(AdLoop());
    }

    private static MobAdsNetwork? Manager => MobAdsNetwork.instance is { IsDestroyed: false } manager ? manager : null;

    private bool FingerDown => World.Input.TouchCount > 0 || World.Input.GetMouseButton(0);

    private IEnumerator AdLoop()
    {
        while (true)
        {
            var seconds = intervalTime - 3f;
            World.Log.Info(StartedLine(seconds));
            yield return wait.Seconds(seconds);
            if (!AdvertWillFollow())
            {
                continue;
            }

            yield return fingersUp;
            ShowingAdPanel?.SetActive(true);
            for (var n = countdownValue; n >= 0; n--)
            {
                // Looked at each second: a grown-up may change the language while the countdown is held.
                texts.Prepare(World, countdownValue);
                countdownText?.ShowTranslated(texts.Shown(n));
                World.Log.Info(texts.Logged(n));
                yield return wait.Seconds(1f);
            }

            yield return fingersUp;
            ShowAd();
        }
    }

    /// <summary>The line that opens each cycle, made again only when the interval changes.</summary>
    private string StartedLine(float seconds)
    {
        if (seconds != startedLineSeconds)
        {
            startedLineSeconds = seconds;
            startedLine = "Timer started, waiting for " + seconds.ToString(CultureInfo.InvariantCulture) + " seconds before countdown.";
        }

        return startedLine;
    }

    private bool AdvertWillFollow()
    {
        if (Manager is not { } manager)
        {
            World.Log.Warning("MobAdsNetwork instance is null. Unable to show ad.");
            return false;
        }

        if (manager.WillShowInterstitial())
        {
            return true;
        }

        World.Log.Info("No interstitial would follow: no countdown this time.");
        return false;
    }

    /// <summary>What the panel reads with n seconds to go.</summary>
    public static string Countdown(World world, int n) => Catalogue.Of(world).Format(CountdownPattern, n);

    private void ShowAd()
    {
        ShowingAdPanel?.SetActive(false);
        World.Log.Info("Ad is being shown now.");
        PlaceIs(World.Scenes.ActiveSceneName);
        World.Log.Info(placeLine);
        if (Manager is { } manager)
        {
            manager.ShowInterstitial(placeLocation);
        }
        else
        {
            World.Log.Warning("MobAdsNetwork instance is null. Unable to show ad.");
        }

        World.Log.Info(string.Create(null, stackalloc char[64], $"Ad Debug ID: {World.Device.NewGuid()}"));
    }

    /// <summary>The scene line and the ad location, made again only when the advert comes in another scene.</summary>
    private void PlaceIs(string scene)
    {
        if (scene == placeScene)
        {
            return;
        }

        placeScene = scene;
        placeLine = "Current Scene Name: " + scene;
        placeLocation = scene + AdLocationSuffix;
    }
}
