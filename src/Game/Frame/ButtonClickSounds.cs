using Engine.Core;
using Engine.UI;
using Game.Vehicles;

namespace Game.Frame;

/// <summary>
/// The one home of the button click: every button of the world clicks, also those built while
/// playing and those of the kept advert overlay, so handlers never play the click themselves. Held
/// controls (the pedals) are heard through what they drive, and a button marked with
/// <see cref="OwnClickSound"/> plays its own sound.
/// </summary>
public sealed class ButtonClickSounds : Behaviour
{
    private static readonly Action Click = ButtonSounds.Click;
    private readonly HashSet<Button> seen = [];

    public override void Update()
    {
        var buttons = World.All<Button>().Items;
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!seen.Add(button) || button.GetComponent<OwnClickSound>() is not null || button.GetComponent<HoldButton>() is not null)
            {
                continue;
            }

            // A kept button was given its click by an earlier scene: it keeps exactly one.
            button.OnClick.RemoveListener(Click);
            button.OnClick.AddListener(Click);
        }

        seen.RemoveWhere(b => b.IsDestroyed);
    }
}
