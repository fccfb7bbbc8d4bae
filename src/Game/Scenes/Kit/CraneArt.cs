using System.Numerics;

namespace Game.Scenes.Kit;

/// <summary>
/// The crane picture's proportions in one place: drawn 420 by 440, its jib tip 400 across and 40
/// down from the top-left corner. A crane is described by its width; the rest follows.
/// </summary>
public readonly record struct CraneArt(float Width)
{
    public const string Picture = "crane";
    public const string HookPicture = "crane_hook";

    private const float DrawnWidth = 420f;
    private const float DrawnHeight = 440f;
    private const float TipAcross = 400f;
    private const float TipDown = 40f;

    public float Height => Width * DrawnHeight / DrawnWidth;

    public Vector2 Size => new(Width, Height);

    /// <summary>From the crane's centre to the tip of its jib.</summary>
    public Vector2 TipFromCentre => new(((TipAcross / DrawnWidth) - 0.5f) * Width, (0.5f - (TipDown / DrawnHeight)) * Height);

    /// <summary>Where the crane's centre goes for its jib tip to be at <paramref name="tip"/>.</summary>
    public Vector2 CentreForTip(Vector2 tip) => tip - TipFromCentre;
}
