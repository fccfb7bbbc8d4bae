using System.Collections;
using Engine.Core;
using Engine.Device;
using Engine.Input;
using Engine.Time;
using Engine.Tweens;
using Engine.UI;
using Game.Ads;

namespace Game.Frame;

/// <summary>
/// The main menu: Play, the privacy popup with its two links, rate-us, and the exit question on the
/// back key (not in kiosk mode). Everything that leaves the game waits for the grown-up check first;
/// in kiosk mode nothing leaves it at all, and the link buttons are hidden.
/// </summary>
public sealed class _1MainMenu : Behaviour
{
    private const float PlayDelay = 0.1f;

    public Button? PlayBtn;
    public Button? PolicyBtn;
    public Button? PolicyOkBtn;
    public Button? RateNow;
    public Button? YesBtn;
    public Button? NoBtn;
    public SceneObject? PrivacyPopup;
    public SceneObject? ExitPopup;

    /// <summary>The check a grown-up passes before a link or the store opens.</summary>
    public GrownUpGate? Gate;

    /// <summary>Everything that leads out of the game: hidden in kiosk mode, where no link opens.</summary>
    public List<SceneObject?> LinkObjects = [];

    /// <summary>Says in the privacy popup that links are off, in kiosk mode.</summary>
    public SceneObject? LinksOffNote;

    public string PrivacyPolicyLink = string.Empty;
    public string HomePageLink = string.Empty;

    private static GameManager Game => GameManager.Instance;

    public override void Start()
    {
        AdRequests.HideCustomBanner();
        AdRequests.ShowBannerLeft();
        AdRequests.ShowBannerRight();
        World.Clock.TimeScale = 1f;
        Game.ForUI = false;
        World.Device.ScreenSleepTimeout = SleepTimeout.NeverSleep;
        World.Input.MultiTouchEnabled = false;

        PlayBtn?.OnClick.AddListener(PlayBtnPress);
        PolicyBtn?.OnClick.AddListener(PolicyBtnPress);
        PolicyOkBtn?.OnClick.AddListener(PolicyOkBtnPress);
        RateNow?.OnClick.AddListener(RateUsNow);
        YesBtn?.OnClick.AddListener(YesBtnPress);
        NoBtn?.OnClick.AddListener(NoBtnPress);
        NoBtn?.Transform.ScaleTo(0.85f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        if (World.Device.LinksDisabled)
        {
            foreach (var o in LinkObjects)
            {
                o?.SetActive(false);
            }

            LinksOffNote?.SetActive(true);
        }
    }

    public override void Update()
    {
        // Result screens offer Next again once the menu has been seen. Written only when it is not
        // 0 already, so the store and the trace are not touched every frame.
        if (World.Settings.GetInt(SettingsKeys.P, -1) != 0)
        {
            World.Settings.SetInt(SettingsKeys.P, 0);
        }

        // In kiosk mode the game cannot quit, so there is nothing to ask.
        if ((World.Input.GetKeyUp(Key.Escape) || World.Input.GetKeyUp(Key.Back)) && !Game.ForUI && !World.Device.QuitDisabled)
        {
            Game.ForUI = true;
            ButtonSounds.Click();
            ExitPopup?.SetActive(true);
        }
    }

    public void PlayBtnPress()
    {
        Game.LastLevel = false;
        AnalyticsReporter.instance?.PlayBtnPress();
        Loading.Icheckbool = false;
        Loading.Iscounter = 0f;
        Game.ForUI = true;
        if (SoundManager.instance is { } sounds)
        {
            sounds.PlayEffect(sounds.PlayBtn);
        }

        StartSequence(LoadSelection());
    }

    public void PolicyBtnPress()
    {
        PrivacyPopup?.SetActive(true);
        Game.ForUI = true;
    }

    public void PolicyOkBtnPress()
    {
        Game.ForUI = false;
        PrivacyPopup?.SetActive(false);
    }

    public void RateUsNow() => AfterGrownUpCheck(() =>
    {
        ButtonSounds.Click();
        AdRequests.RateUs();
    });

    public void YesBtnPress() => World.Device.Quit();

    public void NoBtnPress()
    {
        ExitPopup?.SetActive(false);
        Game.ForUI = false;
    }

    /// <summary>Opens the privacy-policy page.</summary>
    public void VisitWebsite() => AfterGrownUpCheck(() =>
    {
        ButtonSounds.Click();
        World.Device.OpenLink(PrivacyPolicyLink);
    });

    /// <summary>Opens the home page.</summary>
    public void VisitWebsitePolicy() => AfterGrownUpCheck(() =>
    {
        ButtonSounds.Click();
        World.Device.OpenLink(HomePageLink);
    });

    private IEnumerator LoadSelection()
    {
        yield return Wait.Seconds(PlayDelay);
        Loading.LoadFromActiveScene(SceneNumbers.Selection);
        Game.ForUI = false;
    }

    /// <summary>Nothing leaves the game without the check: with no gate in the scene the request is dropped.</summary>
    private void AfterGrownUpCheck(Action leave)
    {
        if (Gate is null)
        {
            World.Log.Warning("No grown-up check in the scene: the link stays closed.");
            return;
        }

        Gate.Ask(leave);
    }
}
