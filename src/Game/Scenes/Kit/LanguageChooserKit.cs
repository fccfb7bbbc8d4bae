using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Localization;

namespace Game.Scenes.Kit;

/// <summary>The language buttons, for the grown-ups' side of the game: a row, or a grid where the room is narrow.</summary>
public static class LanguageChooserKit
{
    private const float ButtonHeight = 84f;
    private const float Gap = 16f;

    /// <summary>The buttons centred on (x, y), at most <paramref name="columns"/> to a row.</summary>
    public static LanguageChooser AddLanguageChooser(this SceneObject parent, float x, float y, float buttonWidth, int columns)
    {
        var buttons = new List<Button?>();
        var count = Languages.All.Count;
        var rows = (count + columns - 1) / columns;
        for (var i = 0; i < count; i++)
        {
            var row = i / columns;
            var inRow = Math.Min(columns, count - (row * columns));
            var bx = x + (((i % columns) - ((inRow - 1) / 2f)) * (buttonWidth + Gap));
            var by = y + ((((rows - 1) / 2f) - row) * (ButtonHeight + Gap));
            var button = parent.AddPillButton($"Language[{Languages.All[i].Code}]", "blue", Languages.All[i].Name, bx, by, buttonWidth, ButtonHeight, 34f);
            // A language's own name reads the same whatever is spoken.
            button.Transform.Find("Label")!.SceneObject.GetRequiredComponent<TextLabel>().ShowTranslated(Languages.All[i].Name);
            buttons.Add(button.GetRequiredComponent<Button>());
        }

        return parent.AddChild("LanguageChooser").With<LanguageChooser>(c =>
        {
            c.Buttons = buttons;
            c.Chosen = Art.Of("button_pill_green", buttonWidth, ButtonHeight);
            c.NotChosen = Art.Of("button_pill_blue", buttonWidth, ButtonHeight);
        }).GetRequiredComponent<LanguageChooser>();
    }
}
