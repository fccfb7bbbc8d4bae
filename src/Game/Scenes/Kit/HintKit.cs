using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Tools;

namespace Game.Scenes.Kit;

/// <summary>Which way a hint hand's finger points at what it shows; the hand sits on the other side.</summary>
public enum HintPointing
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>
/// The game's one hint hand: one picture, one size and one bob for every scene. The returned object
/// is the fingertip, so its place is exactly what the hand points at; its child "Hand" is the
/// picture, bobbing along the way the finger points. <see cref="HintCoach"/> decides when it shows.
/// </summary>
public static class HintKit
{
    /// <summary>The hand's width in the world; in a canvas it is <see cref="CanvasWidth"/>.</summary>
    public const float Width = 1f;

    /// <summary>The hand's width on a 1280x720 canvas, where it points at buttons.</summary>
    public const float CanvasWidth = 104f;

    /// <summary>How far the hand bobs, as a share of its width, and how often a second.</summary>
    public const float BobShare = 0.15f;

    public const float BobFrequency = 1.4f;

    private const string Picture = "hint_hand";
    private static readonly Vector2 ArtSize = new(224f, 288f);
    private static readonly Vector2 ArtFingertip = new(112f, 14f);

    /// <summary>A hand in the world whose fingertip is at <paramref name="fingertip"/> of its parent.</summary>
    public static SceneObject AddHintHand(this SceneObject parent, string name, Vector2 fingertip, HintPointing pointing = HintPointing.Up) =>
        parent.AddChild(name).WithHand(fingertip, pointing);

    public static SceneObject AddHintHand(this Scene scene, string name, Vector2 fingertip, HintPointing pointing = HintPointing.Up) =>
        scene.Add(name).WithHand(fingertip, pointing);

    /// <summary>A hand on a canvas, <paramref name="fingertip"/> in canvas units of its parent.</summary>
    public static SceneObject AddHintImage(this SceneObject parent, string name, Vector2 fingertip, HintPointing pointing = HintPointing.Up)
    {
        var height = CanvasWidth * ArtSize.Y / ArtSize.X;
        var tip = parent.AddRect(name, fingertip.X, fingertip.Y, 0f, 0f).Rotated(Turn(pointing));
        tip.AddImage("Hand", Art.Of(Picture, CanvasWidth, height), 0f, -PictureDrop(CanvasWidth), CanvasWidth, height).PassThrough()
            .Bobbing(CanvasWidth);
        return tip;
    }

    /// <summary>The scene's hint steps, coached by one <see cref="HintCoach"/>; add it after the scene's other pieces.</summary>
    public static SceneObject AddHints(this Scene scene, params HintStep[] steps) =>
        scene.Add("Hints").With<HintCoach>(c => c.Steps = [.. steps]);

    private static SceneObject WithHand(this SceneObject tip, Vector2 fingertip, HintPointing pointing)
    {
        tip.At(fingertip.X, fingertip.Y).Rotated(Turn(pointing));
        var height = Width * ArtSize.Y / ArtSize.X;
        tip.AddChild("Hand").At(0f, -PictureDrop(Width)).WithSprite(Picture, Width, height, SortingLayer.Top, 5).Bobbing(Width);
        return tip;
    }

    private static SceneObject Bobbing(this SceneObject picture, float width) =>
        picture.With<Animator>(a => a.State("Point", AnimationKind.Bob, s =>
        {
            s.Amplitude = BobShare * width;
            s.Frequency = BobFrequency;
        }));

    /// <summary>How far below the fingertip the picture's centre lies, for a hand this wide.</summary>
    private static float PictureDrop(float width) => ((ArtSize.Y / 2f) - ArtFingertip.Y) * width / ArtSize.X;

    private static float Turn(HintPointing pointing) => pointing switch
    {
        HintPointing.Down => 180f,
        HintPointing.Left => 90f,
        HintPointing.Right => -90f,
        _ => 0f,
    };
}
