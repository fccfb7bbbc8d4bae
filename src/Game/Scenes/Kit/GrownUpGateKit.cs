using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;

namespace Game.Scenes.Kit;

/// <summary>The grown-up check as a popup: the digits in words (or the wait), what has been typed, a keypad and a close button.</summary>
public static class GrownUpGateKit
{
    private const float KeyWidth = 104f;
    private const float KeyHeight = 92f;
    private const float KeyStep = 122f;

    /// <summary>Add it last to the topmost canvas, so it covers every other popup.</summary>
    public static GrownUpGate AddGrownUpGate(this SceneObject canvas)
    {
        var popup = canvas.AddPopup("GrownUpGate", "Grown-ups", 780f, 540f, out var card);
        var hint = card.AddBodyText("GateHint", GrownUpGate.AskText, 0f, 158f, 32f, 680f, 44f);
        var question = card.AddBodyText("GateQuestion", string.Empty, 0f, 104f, 38f, 730f, 56f);
        var entryBox = card.AddImage("GateEntryBox", Art.Of("panel_blue", 300f, 86f), 0f, 28f, 300f, 86f).PassThrough();
        var entry = entryBox.AddBodyText("GateEntry", string.Empty, 0f, 0f, 52f, 300f, 86f);
        var keys = new List<Button?>();
        for (var digit = 0; digit < 10; digit++)
        {
            // 1 to 5 on the top row, 6 to 9 and 0 below, as on a phone's number row.
            var slot = digit == 0 ? 9 : digit - 1;
            var x = ((slot % 5) - 2) * KeyStep;
            var y = slot < 5 ? -80f : -190f;
            // Each key ticks as it is typed.
            var key = card.AddPillButton($"GateKey[{digit}]", "blue", digit.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y, KeyWidth, KeyHeight, 48f)
                .With<OwnClickSound>();
            keys.Add(key.GetRequiredComponent<Button>());
        }

        var close = card.AddButton("GateClose", Art.Square("close", 96f), 360f, 230f, 96f, 96f);
        return canvas.AddChild("GrownUpGateControl").With<GrownUpGate>(g =>
        {
            g.Popup = popup;
            g.Hint = hint.GetRequiredComponent<TextLabel>();
            g.Question = question.GetRequiredComponent<TextLabel>();
            g.Entry = entry.GetRequiredComponent<TextLabel>();
            g.Keys = keys;
            g.CloseButton = close.GetRequiredComponent<Button>();
        }).GetRequiredComponent<GrownUpGate>();
    }
}
