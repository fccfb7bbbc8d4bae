using System.Collections;
using Engine.Core;
using Engine.Device;
using Engine.Rendering;
using Engine.Time;
using Engine.UI;
using Game.Ads;

namespace Game.Frame;

/// <summary>
/// The loading scene "3_Loading": a bar, a percentage, and on every second visit a notice and an
/// interstitial before the target scene loads.
/// </summary>
public sealed class Loading : Behaviour
{
    public const string LoadingSceneName = "3_Loading";

    /// <summary>How fast the bar fills: a whole bar every 6.7 s.</summary>
    public const float FillPerSecond = 0.15f;

    /// <summary>Visits since the last advert visit; the visit that makes it 2 shows an advert.</summary>
    public static float Iscounter;
    public static int SceneToLoad;
    public static bool LoadingAd;
    public static bool AdsDisplayed;
    public static int CounterforDisplayAds;
    public static bool Icheckbool;
    public static string? SceneName;

    // The bar's figures, made once rather than each time the number moves.
    private static readonly NumberTexts PercentTexts = new NumberTexts(Percent).Prepare(0, 100);

    public int counter;
    public bool isLoading;
    public Slider? loadingSlider;
    public SceneObject? Adiscoming;
    public TextLabel? counterText;
    public float counterDuration = 3f;
    public Color Second = Color.White;

    /// <summary>Goes to a scene through the loading scene; callers pass the active scene's name.</summary>
    public static void LoadingScene(int sceneNumber, string Name)
    {
        SceneName = Name;
        SceneToLoad = sceneNumber;
        GameManager.World.Scenes.LoadScene(LoadingSceneName);
        GameManager.World.Scenes.ExpectNext(sceneNumber);
    }

    /// <summary>Logs the scene that asks, then goes through the loading scene, as every caller does.</summary>
    public static void LoadFromActiveScene(int sceneNumber)
    {
        var name = GameManager.World.Scenes.ActiveSceneName;
        GameManager.World.Log.Info("Current Scene Name: " + name);
        LoadingScene(sceneNumber, name);
    }

    public override void Start()
    {
        AdRequests.ShowBannerRight();
        AdRequests.ShowCustomBanner();
        isLoading = true;
        StartSequence(Percentage());
        Iscounter += 1f;
        if (Iscounter == 2f)
        {
            StartSequence(AdvertVisit());
            Icheckbool = false;
            Iscounter = 0f;
        }
        else
        {
            StartSequence(PlainVisit());
        }

        AdsDisplayed = false;
    }

    public override void Update()
    {
        if (!isLoading || loadingSlider is null)
        {
            return;
        }

        if (loadingSlider.Value <= 1f)
        {
            loadingSlider.Value += FillPerSecond * Time.DeltaTime;
            if (loadingSlider.Value >= 0.99f)
            {
                AdsDisplayed = true;
            }

            if (loadingSlider.Value > 1.1f)
            {
                isLoading = false;
                LoadNextScene();
            }
        }

        if (loadingSlider.Value > 0.45f && counterText is not null)
        {
            counterText.Color = Second;
        }
    }

    /// <summary>Ends the visit: stops every tween, frees the input and loads the target.</summary>
    public void LoadNextScene()
    {
        // However the visit ends, the rectangle advert stays behind: it would cover the next scene's title.
        AdRequests.HideCustomBanner();
        World.Tweens.KillAll();
        GameManager.Instance.ForUI = false;
        if (!World.Scenes.IsRegistered(SceneToLoad))
        {
            // A target missing from the build would leave the child stuck here: go home instead.
            World.Log.Error($"Build index {SceneToLoad} is not in the build; loading the main menu.");
            SceneToLoad = SceneNumbers.MainMenu;
        }

        World.Scenes.LoadScene(SceneToLoad);
    }

    private IEnumerator Percentage()
    {
        var elapsed = 0f;
        var shown = -1d;
        while (elapsed < counterDuration)
        {
            // A new text only when the number moves: the label stays as it is between.
            var percent = Math.Round(100f * elapsed / counterDuration, MidpointRounding.ToEven);
            if (percent != shown)
            {
                shown = percent;
                SetLabel(PercentTexts.Of((long)percent));
            }

            elapsed += Time.DeltaTime;
            yield return null;
        }

        SetLabel("100%");
    }

    private IEnumerator PlainVisit()
    {
        yield return Wait.RealSeconds(7f);
        LoadNextScene();
    }

    private IEnumerator AdvertVisit()
    {
        GameManager.Instance.ForPenLayer = false;
        // The notice only when an advert will follow it: not with adverts switched off, remotely or by a grown-up.
        if (World.Device.InternetReachability != NetworkReachability.NotReachable
            && MobAdsNetwork.instance is { IsDestroyed: false } manager && manager.WillShowInterstitial())
        {
            Adiscoming?.SetActive(true);
        }

        yield return Wait.RealSeconds(3f);
        AdRequests.ShowInterstitial(SceneName ?? string.Empty);
        yield return Wait.RealSeconds(0.2f);
        Adiscoming?.SetActive(false);
        yield return Wait.RealSeconds(3f);
        LoadNextScene();
    }

    private static string Percent(long percent) => percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";

    private void SetLabel(string text)
    {
        if (counterText is not null)
        {
            counterText.Text = text;
        }
    }
}
