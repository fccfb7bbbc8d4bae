using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>
/// The grown-ups' corner: settings a child should not change by chance (the advert answer, adverts
/// at all, play statistics), behind the grown-up check. Each line is a <see cref="CornerRow"/>; the
/// scene kit lays out one button per row and this behaviour keeps their words up to date.
/// </summary>
public sealed class GrownUpsCorner : Behaviour
{
    public SceneObject? Popup;
    public Button? OpenButton;
    public Button? CloseButton;
    public GrownUpGate? Gate;
    public List<CornerRow> Rows = [];

    /// <summary>One button per row, in the same order; its label shows the row's value.</summary>
    public List<Button?> RowButtons = [];
    public List<TextLabel?> RowValues = [];

    private bool inputWasOwned;

    public bool IsOpen => Popup?.ActiveSelf ?? false;

    public override void Start()
    {
        OpenButton?.OnClick.AddListener(Open);
        CloseButton?.OnClick.AddListener(Close);
        for (var i = 0; i < RowButtons.Count; i++)
        {
            var row = i;
            RowButtons[i]?.OnClick.AddListener(() => Press(row));
        }
    }

    /// <summary>Asks the grown-up check first; nothing opens without it.</summary>
    public void Open()
    {
        if (IsOpen)
        {
            return;
        }

        if (Gate is null)
        {
            World.Log.Warning("No grown-up check in the scene: the grown-ups' corner stays closed.");
            return;
        }

        Gate.Ask(Show);
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        Popup?.SetActive(false);
        GameManager.Instance.ForUI = inputWasOwned;
    }

    public void Press(int row)
    {
        if (!IsOpen || row < 0 || row >= Rows.Count)
        {
            return;
        }

        Rows[row].Press(World);
        Refresh();
    }

    private void Show()
    {
        inputWasOwned = GameManager.Instance.ForUI;
        GameManager.Instance.ForUI = true;
        Popup?.SetActive(true);
        Refresh();
    }

    private void Refresh()
    {
        for (var i = 0; i < Rows.Count && i < RowValues.Count; i++)
        {
            if (RowValues[i] is { } label)
            {
                label.Text = Rows[i].Value(World);
            }
        }
    }
}
