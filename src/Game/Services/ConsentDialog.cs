using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Scenes.Kit;

namespace Game.Services;

/// <summary>
/// The first-run question to a grown-up: may the adverts be chosen from how the game is played? The
/// recommended answer for a child, not personalised, is the big first button and takes one tap;
/// personalised takes the grown-up check first. The answer can be changed in the grown-ups' corner.
/// </summary>
public sealed class ConsentDialog
{
    public const string RootName = "ConsentDialog";
    public const string NotPersonalisedName = "ConsentNotPersonalised";
    public const string PersonalisedName = "ConsentPersonalised";

    private static readonly string[] Lines =
    [
        "This game shows adverts for its own mini-games.",
        "May they be chosen from how the game is played?",
        "For a child we recommend: not personalised.",
        "You can change this later in the grown-ups' corner.",
    ];

    private readonly AdOverlay overlay;
    private SceneObject? root;

    internal ConsentDialog(AdOverlay overlay) => this.overlay = overlay;

    /// <summary>
    /// A panel destroyed from elsewhere counts as closed, even while root still refers to it.
    /// </summary>
    public bool IsOpen => root is { IsDestroyed: false };

    public void Open(Action<ConsentAnswer> onAnswer)
    {
        // A second call while the panel is up is dropped together with its callback;
        // ConsentController keeps its own list of waiting requests, so none depends on this.
        if (IsOpen)
        {
            return;
        }

        root = overlay.Canvas.World.BuildBatch(() => Build(onAnswer));
        overlay.InputGuard.Hold();
    }

    public void Close()
    {
        // Give is public and closes the dialog even if none was opened; returning here avoids
        // releasing a hold that Open never took.
        if (root is null)
        {
            return;
        }

        root.World.Destroy(root);
        root = null;
        overlay.InputGuard.Release();
    }

    private SceneObject Build(Action<ConsentAnswer> onAnswer)
    {
        var shade = overlay.Dialogs.AddPanel(RootName, AdOverlay.Shade, 0f, 0f, Screen.Width, Screen.Height);
        var card = shade.AddImage("Card", Art.Of("dialog_card", 900f, 560f), 0f, 0f, 900f, 560f);
        card.AddText("Title", "For grown-ups", 0f, 196f, 52f, 820f, 72f).Out(out TextLabel title);
        title.Color = Palette.Sunny;
        title.OutlineColor = Palette.Ink;
        title.OutlineWidth = 3f;
        for (var i = 0; i < Lines.Length; i++)
        {
            card.AddText($"Line[{i}]", Lines[i], 0f, 130f - (i * 40f), 28f, 820f, 40f).Out(out TextLabel line);
            line.Color = Palette.Ink;
        }

        card.AddButton(NotPersonalisedName, Art.Of("button_pill_green_wide", 560f, 126f), 0f, -80f, 560f, 126f,
                () => onAnswer(ConsentAnswer.NotPersonalised))
            .WithLabel("Not personalised (recommended)", 28f, Palette.Ink);
        var personalised = card.AddButton(PersonalisedName, Art.Of("button_pill_blue", 256f, 96f), 0f, -200f, 256f, 96f)
            .WithLabel("Personalised", 26f, Color.White);

        // The answer a child must not give by chance goes through the grown-up check; the other is one tap.
        var gate = shade.AddGrownUpGate();
        personalised.GetRequiredComponent<Button>().OnClick.AddListener(() => gate.Ask(() => onAnswer(ConsentAnswer.Personalised)));
        return shade;
    }
}
