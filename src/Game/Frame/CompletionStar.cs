using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Frame;

/// <summary>The star on a selection entry: filled once the entry's chain has been finished, which unlocks the next entry.</summary>
public sealed class CompletionStar : Behaviour
{
    public int Entry;
    public Sprite? Earned;
    public Sprite? NotEarned;

    public override void Start()
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Sprite = World.Settings.GetInt(SettingsKeys.Levels(Entry + 1)) == 1 ? Earned : NotEarned;
        }
    }
}
