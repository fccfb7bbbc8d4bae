using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Localization;

namespace Game.Frame;

/// <summary>
/// A button for each language the game speaks, each named in its own language; the one spoken is
/// green. A press speaks the new language at once and keeps it for the next start.
/// </summary>
public sealed class LanguageChooser : Behaviour
{
    public List<Button?> Buttons = [];
    public Sprite? Chosen;
    public Sprite? NotChosen;

    public override void Start()
    {
        for (var i = 0; i < Buttons.Count && i < Languages.All.Count; i++)
        {
            var language = Languages.All[i];
            Buttons[i]?.OnClick.AddListener(() => Choose(language));
        }
    }

    public override void OnEnable() => ShowChoice();

    public void Choose(Language language)
    {
        GameLanguage.Choose(World, language);
        ShowChoice();
    }

    private void ShowChoice()
    {
        var spoken = Catalogue.Of(World).Language;
        for (var i = 0; i < Buttons.Count && i < Languages.All.Count; i++)
        {
            if (Buttons[i]?.GetComponent<Image>() is { } face)
            {
                face.Sprite = Languages.All[i] == spoken ? Chosen : NotChosen;
            }
        }
    }
}
