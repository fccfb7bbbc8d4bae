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

    private Func<bool>? fingersUp;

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

    public override void Start() => StartSequence(AdLoop());

    private static MobAdsNetwork? Manager => MobAdsNetwork.instance is { IsDestroyed: false } manager ? manager : null;

    private bool FingerDown => World.Input.TouchCount > 0 || World.Input.GetMouseButton(0);

    private IEnumerator AdLoop()
    {
        while (true)
        {
            var wait = intervalTime - 3f;
            World.Log.Info("Timer started, waiting for " + wait.ToString(CultureInfo.InvariantCulture) + " seconds before countdown.");
            yield return Wait.Seconds(wait);
            if (!AdvertWillFollow())
            {
                continue;
            }

            fingersUp ??= () => !FingerDown;
            yield return Wait.Until(fingersUp);
            yield return Countdown();
            yield return Wait.Until(fingersUp);
            ShowAd();
        }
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

    private IEnumerator Countdown()
    {
        ShowingAdPanel?.SetActive(true);
        for (var n = countdownValue; n >= 0; n--)
        {
            countdownText?.ShowTranslated(Countdown(World, n));
            World.Log.Info("Countdown: " + n.ToString(CultureInfo.InvariantCulture));
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>What the panel reads with n seconds to go.</summary>
    public static string Countdown(World world, int n) => Catalogue.Of(world).Format(CountdownPattern, n);

    private void ShowAd()
    {
        ShowingAdPanel?.SetActive(false);
        World.Log.Info("Ad is being shown now.");
        var scene = World.Scenes.ActiveSceneName;
        World.Log.Info("Current Scene Name: " + scene);
        if (Manager is { } manager)
        {
            manager.ShowInterstitial(scene + AdLocationSuffix);
        }
        else
        {
            World.Log.Warning("MobAdsNetwork instance is null. Unable to show ad.");
        }

        World.Log.Info("Ad Debug ID: " + World.Device.NewGuid().ToString());
    }
}
