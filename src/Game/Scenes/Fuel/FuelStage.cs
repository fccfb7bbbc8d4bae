using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Kit;

namespace Game.Scenes.Fuel;

/// <summary>What both fuel scenes share: the fitted camera, hint hands, the world-to-canvas mapping and the closing display.</summary>
public static class FuelStage
{
    /// <summary>Where the vehicles' wheels stand.</summary>
    public const float GroundY = -3.8f;

    private const string HintArt = "hint_hand";
    private static readonly Vector2 HintArtSize = new(224f, 288f);
    private static readonly Vector2 HintFingertip = new(112f, 14f);

    /// <summary>Canvas units per world unit with the fitted camera.</summary>
    public static float CanvasScale => Screen.Height / (2f * SceneKit.ViewHalfHeight);

    public static SceneObject AddFuelCamera(this Scene scene) => scene.AddMainCamera().With<CameraPropertiesCheck>();

    /// <summary>A world point as a canvas position from the canvas's centre.</summary>
    public static Vector2 ToCanvas(Vector2 world) => world * CanvasScale;

    /// <summary>The marker that reports the level's start when the scene opens.</summary>
    public static SceneObject AddLevelMarker(this Scene scene, string eventName) =>
        scene.Add("LevelStarted").With<CallEvent>(e =>
        {
            e.Started = true;
            e.EvenName = eventName;
        });

    /// <summary>A bobbing hand below <paramref name="fingertip"/>, pointing up at it, in the world or under a parent.</summary>
    public static SceneObject AddHintHand(this SceneObject parent, string name, Vector2 fingertip, float width = 1.1f) =>
        parent.AddChild(name).At(HintPlace(fingertip, width)).WithHint(width);

    public static SceneObject AddHintHand(this Scene scene, string name, Vector2 fingertip, float width = 1.1f) =>
        scene.Add(name).At(HintPlace(fingertip, width)).WithHint(width);

    /// <summary>The finish display and the closing shutter, both hidden, above the scene's popups.</summary>
    public static (SceneObject TaskComplete, SceneObject Shutter) AddFuelEnding(this Scene scene, string eventName)
    {
        var canvas = scene.AddCanvas("EndingCanvas", 15);
        var task = canvas.AddPanel("TaskComplete", Palette.Dim, 0f, 0f, Screen.Width, Screen.Height)
            .With<CallEvent>(e =>
            {
                e.Completed = true;
                e.EvenName = eventName;
            });
        task.AddImage("Burst", Art.Square("star_burst", 360f), 0f, 60f, 360f, 360f).PassThrough()
            .With<Animator>(a => a.State("Turn", AnimationKind.Spin, s => s.Speed = 30f));
        task.AddImage("Star", Art.Square("star_filled", 200f), 0f, 60f, 200f, 200f).PassThrough()
            .With<LoopingPulse>();
        task.AddText("WellDone", "Tank full!", 0f, -170f, 70f, 700f, 100f).AsTitle(5f).PassThrough();
        task.SetActive(false);
        var shutter = canvas.AddImage("ShutringEndScene", Art.Of("shutter", Screen.Width, Screen.Height), 0f, 0f, Screen.Width, Screen.Height);
        shutter.SetActive(false);
        return (task, shutter);
    }

    private static Vector3 HintPlace(Vector2 fingertip, float width)
    {
        var unit = width / HintArtSize.X;
        return new Vector3(fingertip.X, fingertip.Y - (((HintArtSize.Y / 2f) - HintFingertip.Y) * unit), 0f);
    }

    private static SceneObject WithHint(this SceneObject o, float width) =>
        o.WithSprite(HintArt, width, width * HintArtSize.Y / HintArtSize.X, SortingLayer.Top, 5)
            .With<Animator>(a => a.State("Point", AnimationKind.Bob, s =>
            {
                s.Amplitude = 0.18f;
                s.Frequency = 1.4f;
            }));
}
