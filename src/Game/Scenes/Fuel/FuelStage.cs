using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Kit;

namespace Game.Scenes.Fuel;

/// <summary>What both fuel scenes share: the fitted camera, the world-to-canvas mapping and the closing display.</summary>
public static class FuelStage
{
    /// <summary>Where the vehicles' wheels stand.</summary>
    public const float GroundY = -3.8f;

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

}
