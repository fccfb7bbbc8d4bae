using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;

namespace Game.Frame;

/// <summary>
/// The bag-check level: pick a character, check the two items in their bag, stamp it; the third
/// character done unlocks the next selection entry and brings up the level-complete panel.
/// </summary>
public sealed class VarificationHandle : Behaviour
{
    /// <summary>Characters a level needs.</summary>
    public const int CharactersToFinish = 3;

    /// <summary>Items each bag holds.</summary>
    public const int ItemsPerBag = 2;

    public const string LeaveParameter = "Play";

    public static VarificationHandle? instance;

    public List<SceneObject?> BagVarificationPanel = [];
    public List<SceneObject?> StumpVarificationPanel = [];

    /// <summary>The character whose bag is being checked.</summary>
    public int BagSelectionValue;

    public SceneObject? NextBtn;

    /// <summary>Items done in the current bag.</summary>
    public int completionCounter;

    public SceneObject? NextBtnForStum;
    public List<Animator?> Characters = [];
    public int LevelCompleteCounter;
    public SceneObject? LevelCompletePanel;

    public override void Start() => instance = this;

    /// <summary>Shows the bag panel of a character.</summary>
    public void ActiveFalse(int index) => At(BagVarificationPanel, index)?.SetActive(true);

    /// <summary>The bag is checked: on to the stamp.</summary>
    public void Nextbtn()
    {
        NextBtn?.SetActive(false);
        At(BagVarificationPanel, BagSelectionValue)?.SetActive(false);
        At(StumpVarificationPanel, BagSelectionValue)?.SetActive(true);
    }

    /// <summary>The bag is stamped: the character leaves and the next one may be picked.</summary>
    public void NextBtnFunForForStum()
    {
        GameManager.Instance.ForUICh = false;
        NextBtnForStum?.SetActive(false);
        At(StumpVarificationPanel, BagSelectionValue)?.SetActive(false);
        StartSequence(CharacterDone(BagSelectionValue));
    }

    /// <summary>Counts a finished character; the third one unlocks the next entry and, 2 s later, shows the panel.</summary>
    public void CheckLevelComplete()
    {
        var before = LevelCompleteCounter;
        LevelCompleteCounter += 1;
        if (before != CharactersToFinish - 1)
        {
            return;
        }

        World.Settings.SetInt(SettingsKeys.Levels(GameManager.Instance.SelectionHandler + 1), 1);
        StartSequence(ShowLevelComplete());
    }

    private static T? At<T>(List<T?> list, int index) where T : class =>
        index >= 0 && index < list.Count ? list[index] : null;

    // The character is the one whose stamp was done: a quick pick of the next one must not send it away instead.
    private IEnumerator CharacterDone(int character)
    {
        yield return Wait.Seconds(0.5f);
        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.Bank(0));
        CheckLevelComplete();
        At(Characters, character)?.SetBool(LeaveParameter, true);
    }

    private IEnumerator ShowLevelComplete()
    {
        yield return Wait.Seconds(2f);
        GameManager.Instance.ForUI = true;
        LevelCompletePanel?.SetActive(true);
    }
}
