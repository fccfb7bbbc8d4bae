using Engine.Core;

namespace Game.Frame;

/// <summary>On the rescue road: shows the accident site of the chosen level and the body of the chosen ambulance.</summary>
public sealed class MainControllerSideHandling : Behaviour
{
    public List<SceneObject?> Demolevels = [];
    public List<SceneObject?> VehicalSelection = [];

    public override void Start()
    {
        Show(Demolevels, GameManager.Instance.LevelSelect);
        Show(VehicalSelection, GameManager.Instance.Vehicalselection);
    }

    private static void Show(List<SceneObject?> choices, int index)
    {
        if (index >= 0 && index < choices.Count)
        {
            choices[index]?.SetActive(true);
        }
    }
}
