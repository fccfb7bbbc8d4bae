using Engine.Core;
using Engine.UI;
using Game.Localization;

namespace Game.Frame;

/// <summary>
/// Stands between a child and anything that leaves the game (a web page, the store): a sum written
/// in words, in the game's language, whose two-digit answer is typed on a keypad. Only the right answer runs what was asked;
/// a wrong one brings a new sum, so random tapping passes about once in a hundred tries.
/// </summary>
public sealed class GrownUpGate : Behaviour
{
    public SceneObject? Popup;
    public TextLabel? Question;
    public TextLabel? Entry;
    public List<Button?> Keys = [];
    public Button? CloseButton;

    private Action? pending;
    private bool inputWasOwned;
    private string typed = string.Empty;

    /// <summary>The answer to the sum on show.</summary>
    public int Answer { get; private set; }

    public bool IsOpen => Popup?.ActiveSelf ?? false;

    public override void Start()
    {
        for (var digit = 0; digit < Keys.Count; digit++)
        {
            var d = digit;
            Keys[digit]?.OnClick.AddListener(() => KeyPressed(d));
        }

        CloseButton?.OnClick.AddListener(Close);
    }

    /// <summary>Shows the check; <paramref name="passed"/> runs once the right answer is typed.</summary>
    public void Ask(Action passed)
    {
        if (IsOpen || Popup is null)
        {
            return;
        }

        pending = passed;
        inputWasOwned = GameManager.Instance.ForUI;
        GameManager.Instance.ForUI = true;
        NewSum();
        Popup.SetActive(true);
    }

    public void KeyPressed(int digit)
    {
        if (!IsOpen)
        {
            return;
        }

        SoundManager.instance?.PlayEffect(SoundManager.instance.NormalClick);
        typed += digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowEntry();
        var answer = Answer.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (typed.Length < answer.Length)
        {
            return;
        }

        if (typed != answer)
        {
            NewSum();
            return;
        }

        var passed = pending;
        Hide();
        passed?.Invoke();
    }

    public void Close() => Hide();

    private void Hide()
    {
        pending = null;
        Popup?.SetActive(false);
        GameManager.Instance.ForUI = inputWasOwned;
    }

    /// <summary>Two numbers from two to nine that add up to ten or more, so the answer has two digits.</summary>
    private void NewSum()
    {
        var a = World.Random.Next(2, 10);
        var b = World.Random.Next(Math.Max(2, 10 - a), 10);
        Answer = a + b;
        typed = string.Empty;
        ShowEntry();
        if (Question is not null)
        {
            var texts = Catalogue.Of(World);
            Question.ShowTranslated(texts.Format("What is {0} plus {1}?", texts.NumberInWords(a), texts.NumberInWords(b)));
        }
    }

    private void ShowEntry()
    {
        if (Entry is not null)
        {
            Entry.Text = typed.Length == 0 ? "_ _" : typed.Length == 1 ? typed + " _" : typed;
        }
    }
}
