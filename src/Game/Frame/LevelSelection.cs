using System.Collections;
using Engine.Core;
using Engine.Device;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Engine.UI;
using Game.Ads;

namespace Game.Frame;

/// <summary>
/// The rescue team's two-panel chooser: first one of the three ambulance levels (unlocked one by one
/// by "LevelSelection"), then one of the ambulances (unlocked by "AmbulanceSelection" N); the choice
/// drives on to the road. A locked ambulance can be unlocked by watching an advert.
/// </summary>
public sealed class LevelSelection : Behaviour
{
    public const string UnlockAdLocation = "Ambulance_Unlock";
    private const float ChoiceDelay = 1f;

    /// <summary>The levels; each carries its button, child 0 is its highlight and child 1 its lock.</summary>
    public List<SceneObject?> Levels = [];

    /// <summary>The ambulances; each carries its button, child 0 is its highlight and child 2 its lock.</summary>
    public List<SceneObject?> AmbulanceSelectionButtons = [];
    public SceneObject? Levelselection;
    public SceneObject? Ambulanceselection;
    public SceneObject? RewardedPopup;
    public SceneObject? NoInternetPopup;
    public Image? NointernetImag;
    public Sprite? AdNotAvailable;
    public int selectedBtn;

    public override void Start()
    {
        var settings = World.Settings;
        settings.SetInt(SettingsKeys.AmbulanceSelection(2), 1);
        if (settings.GetInt(SettingsKeys.LevelSelection) == 0)
        {
            settings.SetInt(SettingsKeys.LevelSelection, 1);
        }

        for (var i = 0; i < Levels.Count; i++)
        {
            SetLocked(Levels[i], lockChild: 1, locked: true);
        }

        var unlockedLevels = Math.Min(settings.GetInt(SettingsKeys.LevelSelection), Levels.Count);
        for (var i = 0; i < unlockedLevels; i++)
        {
            SetLocked(Levels[i], lockChild: 1, locked: false);
        }

        settings.SetInt(SettingsKeys.AmbulanceSelection(0), 1);
        for (var i = 0; i < AmbulanceSelectionButtons.Count; i++)
        {
            SetLocked(AmbulanceSelectionButtons[i], lockChild: 2, locked: settings.GetInt(SettingsKeys.AmbulanceSelection(i)) != 1);
        }
    }

    public void LevelSelectionFun(int Index)
    {
        GameManager.Instance.LevelSelect = Index;
        StartSequence(Choose(Levels, Index, () =>
        {
            Levelselection?.SetActive(false);
            Ambulanceselection?.SetActive(true);
        }));
    }

    public void AmbulanceSelectionFun(int Index)
    {
        GameManager.Instance.Vehicalselection = Index;
        StartSequence(Choose(AmbulanceSelectionButtons, Index, () => StartSequence(DriveOff())));
    }

    public void AmbulanceSelectionBackButton()
    {
        Levelselection?.SetActive(true);
        Ambulanceselection?.SetActive(false);
    }

    /// <summary>Leaves the chain for the selection scene.</summary>
    public void BackButton() => Loading.LoadFromActiveScene(SceneNumbers.Selection);

    public void watchAdBtnPress(int index)
    {
        selectedBtn = index;
        var popup = World.Device.InternetReachability != NetworkReachability.NotReachable ? RewardedPopup : NoInternetPopup;
        popup?.SetActive(true);
    }

    public void okbtn() => NoInternetPopup?.SetActive(false);

    public void NoBtn() => RewardedPopup?.SetActive(false);

    /// <summary>Shows the advert that pays for the ambulance waiting in <see cref="selectedBtn"/>.</summary>
    public void YesBtnPress()
    {
        RewardedPopup?.SetActive(false);
        AdRequests.ShowRewardedAd(Success, Fail, UnlockAdLocation);
    }

    public void Success()
    {
        RewardedPopup?.SetActive(false);
        World.Settings.SetInt(SettingsKeys.AmbulanceSelection(selectedBtn), 1);
        Start();
    }

    public void Fail()
    {
        NoInternetPopup?.SetActive(true);
        if (World.Device.InternetReachability != NetworkReachability.NotReachable && NointernetImag is not null)
        {
            NointernetImag.Sprite = AdNotAvailable;
        }
    }

    /// <summary>Highlights the chosen card with a little pop, then moves on.</summary>
    private IEnumerator Choose(List<SceneObject?> cards, int index, Action then)
    {
        foreach (var card in cards)
        {
            Child(card, 0)?.SetActive(false);
        }

        yield return Wait.Seconds(0.1f);
        var chosen = index >= 0 && index < cards.Count ? cards[index] : null;
        if (chosen is not null)
        {
            chosen.Transform.ScaleTo(0.75f, 0.1f).OnComplete(() => chosen.Transform.ScaleTo(0.7f, 0.1f));
            Child(chosen, 0)?.SetActive(true);
        }

        then();
        if (index is >= 0 and <= 2)
        {
            World.Log.Info("Select level " + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private IEnumerator DriveOff()
    {
        yield return Wait.RealSeconds(ChoiceDelay);
        Loading.LoadFromActiveScene(SceneNumbers.TownRoad);
    }

    private static SceneObject? Child(SceneObject? card, int index) =>
        card is not null && card.Transform.ChildCount > index ? card.Transform.GetChild(index).SceneObject : null;

    private static void SetLocked(SceneObject? card, int lockChild, bool locked)
    {
        if (card?.GetComponent<Button>() is { } button)
        {
            button.Interactable = !locked;
        }

        Child(card, lockChild)?.SetActive(locked);
    }
}
