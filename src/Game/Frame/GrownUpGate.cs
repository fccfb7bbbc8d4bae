using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Localization;

namespace Game.Frame;

/// <summary>
/// Stands between a child and anything meant for grown-ups (a web page, the store, the grown-ups'
/// corner): five digits read out in words in the game's language, typed on a keypad. Only the
/// right answer runs what was asked. The rules, and the waits after a wrong answer, are the world's <see cref="GrownUpCheck"/>.
/// </summary>
public sealed class GrownUpGate : Behaviour
{
    public const string AskText = "Ask a grown-up to type:";
    public const string WaitHint = "Hands off the keys while you wait.";
    public const string WaitPattern = "Not quite. Try again in {0} s";

    /// <summary>The keys look dimmed while a wait runs.</summary>
    private static readonly Color WaitingKeyTint = new(0.6f, 0.6f, 0.65f, 1f);

    public SceneObject? Popup;
    public TextLabel? Hint;
    public TextLabel? Question;
    public TextLabel? Entry;
    public List<Button?> Keys = [];
    public Button? CloseButton;

    private Action? pending;
    private bool inputWasOwned;
    private int shownWait = -1;
    private int shownRevision;

    public bool IsOpen => Popup?.ActiveSelf ?? false;

    /// <summary>The digits to type, for tests and the probe.</summary>
    public IReadOnlyList<int> Answer => Check.Answer;

    public GrownUpCheck Check => GrownUpCheck.Of(World);

    private double Now => World.Clock.RealTimeAsDouble;

    public override void Start()
    {
        for (var digit = 0; digit < Keys.Count; digit++)
        {
            var d = digit;
            Keys[digit]?.OnClick.AddListener(() => KeyPressed(d));
        }

        CloseButton?.OnClick.AddListener(Close);
    }

    public override void Update()
    {
        if (IsOpen)
        {
            Show();
        }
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
        Check.NewQuestion();
        shownWait = -1;
        Popup.SetActive(true);
        Show();
    }

    public void KeyPressed(int digit)
    {
        if (!IsOpen)
        {
            return;
        }

        SoundManager.instance?.PlayEffect(SoundManager.instance.NormalClick);
        var outcome = Check.Press(digit, Now);
        shownWait = -1;
        Show();
        if (outcome != GateKeyOutcome.Passed)
        {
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

    /// <summary>The words to type, or the wait while there is one; written only when it or the language changes.</summary>
    private void Show()
    {
        var wait = Check.SecondsLeft(Now);
        var texts = Catalogue.Of(World);
        if (wait == shownWait && texts.Revision == shownRevision)
        {
            return;
        }

        shownWait = wait;
        shownRevision = texts.Revision;
        if (Hint is not null)
        {
            Hint.Text = wait > 0 ? WaitHint : AskText;
        }

        Question?.ShowTranslated(wait > 0
            ? texts.Format(WaitPattern, wait)
            : string.Join(", ", Check.Answer.Select(texts.NumberInWords)));
        if (Entry is not null)
        {
            Entry.Text = wait > 0 ? "..." : EntryText(Check.Typed);
        }

        foreach (var key in Keys)
        {
            if (key?.TargetImage is { } image)
            {
                image.Color = wait > 0 ? WaitingKeyTint : Color.White;
            }
        }
    }

    private static string EntryText(IReadOnlyList<int> typed) =>
        string.Join(' ', Enumerable.Range(0, GrownUpCheck.AnswerLength)
            .Select(i => i < typed.Count ? typed[i].ToString(CultureInfo.InvariantCulture) : "_"));
}
