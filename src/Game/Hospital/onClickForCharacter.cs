/*
 * Polls each frame for a press inside its own box and hands Index to the bag check, restarting
 * that check's counter. ForUICh lives on the shared GameManager, so one accepted tap also shuts
 * out the other characters until it is cleared, as Start does. ClickBlocker shuts out this
 * character alone.
 */
using Engine.Core;
using Engine.Physics;
using Game.Frame;

namespace Game.Hospital;

/// <summary>A character to pick by tapping: it opens that character's bag check, once.</summary>
public sealed class onClickForCharacter : Behaviour
{
    /// <summary>Which character this is.</summary>
    public int Index;

    public bool ClickBlocker;
    public SceneObject? HandPointer;

    private BoxCollider2D? box;

    public override void Start()
    {
        box = GetComponent<BoxCollider2D>();
        GameManager.Instance.ForUI = false;
        GameManager.Instance.ForUICh = false;
    }

    public override void Update()
    {
        var game = GameManager.Instance;
        if (ClickBlocker || game.ForUI || game.ForUICh || !WorldPointer.PressedIn(World, box))
        {
            return;
        }

        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.NormalClick);
        HandPointer?.SetActive(false);
        sounds?.PlayEffect(sounds.NormalClick);
        if (VarificationHandle.instance is { } check)
        {
            check.BagSelectionValue = Index;
            check.ActiveFalse(Index);
            check.completionCounter = 0;
        }

        // Both are set even when no VarificationHandle exists, so the tap is used up.
        game.ForUICh = true;
        ClickBlocker = true;
    }
}
