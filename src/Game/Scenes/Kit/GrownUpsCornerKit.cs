using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;

namespace Game.Scenes.Kit;

/// <summary>The grown-ups' corner as a popup: one line per row, its caption on the left and its button on the right.</summary>
public static class GrownUpsCornerKit
{
    public const string PopupName = "GrownUpsCorner";
    public const string ControlName = "GrownUpsCornerControl";
    private const float CardWidth = 900f;
    private const float CardHeight = 560f;
    /// <summary>Where the popup kit puts the card's middle.</summary>
    private const float CardMiddle = -20f;
    private const float RowsSpan = 380f;
    private const float LongestStep = 100f;
    private const float ButtonWidth = 340f;

    /// <summary>
    /// Add it before the gate on the same canvas, so the check covers it, and give it the gate.
    /// Without <paramref name="rows"/> the corner shows <see cref="GrownUpsCornerRows.All"/>.
    /// </summary>
    public static GrownUpsCorner AddGrownUpsCorner(this SceneObject canvas, Button openButton, IReadOnlyList<CornerRow>? rows = null)
    {
        rows ??= GrownUpsCornerRows.All;
        var popup = canvas.AddPopup(PopupName, "Grown-ups", CardWidth, CardHeight, out var card, "dialog_card");
        var step = Math.Min(LongestStep, RowsSpan / Math.Max(1, rows.Count - 1));
        var top = CardMiddle + ((rows.Count - 1) * step / 2f);
        var height = Math.Min(84f, step - 12f);
        var buttons = new List<Button?>();
        var values = new List<TextLabel?>();
        for (var i = 0; i < rows.Count; i++)
        {
            var y = top - (i * step);
            var caption = card.AddBodyText(rows[i].Name + "Caption", rows[i].Caption, -200f, y, 30f, 420f, height);
            caption.GetRequiredComponent<TextLabel>().Alignment = TextAlignment.Left;
            var button = card.AddPillButton(rows[i].Name + "Button", "blue_wide", rows[i].Shows.FirstOrDefault() ?? string.Empty, 215f, y, ButtonWidth, height, 30f);
            buttons.Add(button.GetRequiredComponent<Button>());
            values.Add(button.Transform.Find("Label")!.SceneObject.GetRequiredComponent<TextLabel>());
        }

        var close = card.AddButton(PopupName + "Close", Art.Square("close", 96f), (CardWidth / 2f) - 20f, (CardHeight / 2f) - 20f, 96f, 96f);
        return canvas.AddChild(ControlName).With<GrownUpsCorner>(c =>
        {
            c.Popup = popup;
            c.OpenButton = openButton;
            c.CloseButton = close.GetRequiredComponent<Button>();
            c.Rows = [.. rows];
            c.RowButtons = buttons;
            c.RowValues = values;
        }).GetRequiredComponent<GrownUpsCorner>();
    }
}
