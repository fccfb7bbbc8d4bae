using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Time;
using Engine.Tweens;
using Engine.UI;
using Game.Ads;

namespace Game.Frame;

/// <summary>
/// The selection scene: a carousel of nine entries, unlocked one by one by the "Levels" keys. The
/// highest unlocked entry is chosen and scrolled into view on arrival; Select starts the chosen
/// entry's chain through the loading scene.
/// </summary>
public sealed class SelectionHandling : Behaviour
{
    public const string LevelName = "Selection";
    private const float SelectDelay = 1f;
    private const float FirstVisitWait = 2.9f;

    public static SelectionHandling? Instance;

    /// <summary>Presses of the debug unlock so far.</summary>
    public static int L;

    /// <summary>The entries in order; child 0 holds the button, child 1 the lock, child 2 the highlight.</summary>
    public List<SceneObject?> Levels = [];
    public SceneObject? SelectedBtn;

    /// <summary>The row's scrolling component, held still while the scroll position is restored.</summary>
    public ScrollView? Ok;
    public List<float> ScrollerValues = [];
    public Scrollbar? Scrollero;
    public int Indexxx;
    public int Value;
    public int ValueNew;

    /// <summary>Raised once the row is switched back on: the scene starts its carousel here.</summary>
    public UIEvent RowRestored { get; } = new();

    private static GameManager Game => GameManager.Instance;

    public override void Awake()
    {
        AnalyticsReporter.instance?.LevelStarted(LevelName);
        Game.IsOk = true;
        Instance = this;
        AdRequests.ShowBannerLeft();
        AdRequests.ShowBannerRight();
    }

    public override void OnEnable()
    {
        Game.LastLevel = false;
        SetRowActive(false);
        StartSequence(RestoreRow());
    }

    public override void Start()
    {
        // A new chain starts from here: nothing is loaded yet.
        Game.Loaded.Clear();
        Game.LastLevel = false;
        World.Settings.SetInt(SettingsKeys.Levels(0), 1);
        for (var i = 0; i < Levels.Count; i++)
        {
            Lock(i, true);
            Highlight(i, false);
        }

        var highest = 0;
        for (var i = 0; i < Levels.Count; i++)
        {
            if (IsUnlocked(i))
            {
                Lock(i, false);
                Highlight(i, false);
                highest = i;
            }
        }

        World.Log.Info(highest.ToString(CultureInfo.InvariantCulture));
        Highlight(highest, true);
        Game.SelectionHandler = -1;
        if (World.Settings.GetInt(SettingsKeys.FirstTime) == 0)
        {
            StartSequence(FirstVisit());
        }

        AdRequests.HideCustomBanner();
        AdRequests.ShowBannerLeft();
        AdRequests.ShowBannerRight();
    }

    /// <summary>Chooses an entry: bound to each entry's button with its number.</summary>
    public void SelectionFun(int index)
    {
        SelectedBtn?.SetActive(true);
        ValueNew = index;
        switch (index)
        {
            case 5:
                Value = 9;
                break;
            case 6:
                Value = 10;
                break;
            case 7:
                Value = 12;
                break;
            case 8:
                Value = 13;
                Game.LastLevel = true;
                break;
        }

        for (var i = 0; i < Levels.Count; i++)
        {
            Highlight(i, false);
        }

        Highlight(index, true);
        if (Entry(index) is { } chosen)
        {
            chosen.Transform.ScaleTo(2.1f, 0.1f).OnComplete(() => chosen.Transform.ScaleTo(2f, 0.1f));
        }
    }

    public void SelectBtnFun()
    {
        AnalyticsReporter.instance?.LevelCompleted(LevelName);
        AnalyticsReporter.instance?.ExtraEventforSelection(LevelName, ValueNew.ToString(CultureInfo.InvariantCulture));
        StartSequence(StartChain(ValueNew));
    }

    /// <summary>Result screens offer Home instead of Next until the menu is seen again.</summary>
    public void Buttl() => World.Settings.SetInt(SettingsKeys.P, 1);

    /// <summary>Debug unlock: one more entry each press, shown by reloading the scene.</summary>
    public void Nexxxx()
    {
        L++;
        World.Settings.SetInt(SettingsKeys.Levels(L), 1);
        var name = World.Scenes.ActiveSceneName;
        World.Scenes.LoadScene(name);
        World.Log.Info("Scene reloaded: " + name);
    }

    private IEnumerator StartChain(int entry)
    {
        var chain = entry is >= 5 and <= 8;
        if (chain)
        {
            Game.Last3 = 5;
            Game.SelectionHandler = entry;
        }

        var target = chain ? Value : SceneNumbers.Workshop;
        yield return Wait.RealSeconds(SelectDelay);
        Game.SelectionHandler = entry;
        Loading.LoadFromActiveScene(target);
    }

    private IEnumerator RestoreRow()
    {
        yield return Wait.RealSeconds(0.01f);
        var highest = Enumerable.Range(0, Levels.Count).LastOrDefault(IsUnlocked);
        if (Scrollero is not null && highest < ScrollerValues.Count)
        {
            Scrollero.Value = ScrollerValues[highest];
        }

        yield return Wait.RealSeconds(0.01f);
        SetRowActive(true);
        RowRestored.Invoke();
        for (var i = 0; i < Levels.Count; i++)
        {
            Lock(i, true);
        }

        yield return Wait.RealSeconds(0.1f);
        for (var i = 0; i < Levels.Count; i++)
        {
            if (IsUnlocked(i))
            {
                Lock(i, false);
                Indexxx = i;
            }
        }

        SelectionFun(Indexxx);
    }

    private IEnumerator FirstVisit()
    {
        yield return Wait.RealSeconds(FirstVisitWait);
        World.Settings.SetInt(SettingsKeys.FirstTime, 1);
    }

    private bool IsUnlocked(int entry) => World.Settings.GetInt(SettingsKeys.Levels(entry)) == 1;

    private SceneObject? Entry(int index) => index >= 0 && index < Levels.Count ? Levels[index] : null;

    private SceneObject? Part(int index, int child) =>
        Entry(index) is { } entry && entry.Transform.ChildCount > child ? entry.Transform.GetChild(child).SceneObject : null;

    /// <summary>Locks or frees an entry: its button stops or starts reacting and its lock shows or hides.</summary>
    private void Lock(int index, bool locked)
    {
        if (Part(index, 0)?.GetComponent<Button>() is { } button)
        {
            button.Interactable = !locked;
        }

        Part(index, 1)?.SetActive(locked);
    }

    private void Highlight(int index, bool shown) => Part(index, 2)?.SetActive(shown);

    private void SetRowActive(bool active)
    {
        if (Ok is not null)
        {
            Ok.Enabled = active;
        }
    }
}
