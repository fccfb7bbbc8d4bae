using Engine.Core;
using Engine.Scenes;
using Game.Frame;

namespace Game.Services;

/// <summary>
/// Keeps the game's input guard (<see cref="GameManager.ForUI"/>) set while an advert or the consent
/// dialog is open, even across a scene change that clears it, and gives it back afterwards.
/// </summary>
public sealed class OverlayInputGuard : Behaviour
{
    private int holds;
    private bool before;
    private Scene? heldIn;

    public bool IsHolding => holds > 0;

    public void Hold()
    {
        if (holds++ == 0)
        {
            before = GameManager.Instance.ForUI;
            heldIn = World.Scenes.ActiveScene;
        }

        GameManager.Instance.ForUI = true;
    }

    /// <summary>The last release restores the guard as it was, unless the scene changed meanwhile.</summary>
    public void Release()
    {
        if (holds == 0)
        {
            return;
        }

        if (--holds == 0)
        {
            GameManager.Instance.ForUI = before && World.Scenes.ActiveScene == heldIn;
            heldIn = null;
        }
    }

    public override void Update()
    {
        if (holds > 0)
        {
            GameManager.Instance.ForUI = true;
        }
    }
}
