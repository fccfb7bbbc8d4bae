using Engine.Core;

namespace Game.Paint;

/// <summary>
/// Ends the mud-rubbing game when its canvas is completed: the last of the mud falls away, the
/// canvas stops taking strokes and the done badge shows.
/// </summary>
public sealed class MaskRevealController : Behaviour
{
    public Masking? Canvas;

    public SceneObject? DoneBadge;

    /// <summary>Set once the vehicle is clean.</summary>
    public bool Finished;

    /// <summary>Raised once, when the game is finished.</summary>
    public event Action? Completed;

    public override void Start()
    {
        Finished = false;
        DoneBadge?.SetActive(false);
    }

    public override void Update()
    {
        if (Finished || Canvas is not { completed: true } canvas)
        {
            return;
        }

        Finished = true;
        canvas.ClearImageWithAlphaZero();
        canvas.stopTouch = true;
        DoneBadge?.SetActive(true);
        Completed?.Invoke();
    }
}
