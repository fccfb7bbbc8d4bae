using Engine.Core;
using Game.Hospital;

namespace Game.Frame;

/// <summary>
/// Points the hint hand of the first character still waiting to be picked, whenever no character is
/// being checked, so a child always sees whom to tap next.
/// </summary>
public sealed class CharacterPickHint : Behaviour
{
    public List<onClickForCharacter?> Characters = [];

    public override void Update()
    {
        var game = GameManager.Instance;
        var free = !game.ForUI && !game.ForUICh;
        var shown = false;
        foreach (var character in Characters)
        {
            if (character?.HandPointer is not { } hand)
            {
                continue;
            }

            var next = free && !shown && !character.ClickBlocker;
            hand.SetActive(next);
            shown |= next;
        }
    }
}
