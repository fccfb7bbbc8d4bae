using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Kit;

namespace Game.Scenes.Workshop;

/// <summary>
/// What the assembly and paint scenes share around their vehicles: the driver who walks up and jumps
/// in, the first-time overlay, the finish display and the closing shutter, and the controller that
/// ties them together.
/// </summary>
public static class WorkshopStage
{
    /// <summary>The driver's path is offset so that the jump lands in the cab, left of the vehicle's middle.</summary>
    public static readonly Vector2 DriverPathOrigin = new(0.6f, -0.9f);
    private const float DriverStartX = -11.5f;

    public static SceneObject AddDriver(this Scene scene)
    {
        var path = scene.Add("DriverPath").At(DriverPathOrigin.X, DriverPathOrigin.Y);
        var start = new Vector3(DriverStartX, SceneHandler.WalkTarget.Y, 0f) - new Vector3(DriverPathOrigin, 0f);
        var player = path.AddChild("PlayerWalking").At(start);
        player.AddSprite(new SpritePlan("Walking", "mechanic") { Size = new(1.54f, 2.4f), Layer = SortingLayer.Foreground })
            .With<Animator>(a => a.State("Walk", AnimationKind.Walk));
        player.AddSprite(new SpritePlan("Sitting", "mechanic_jump") { Size = new(1.6f, 2.0f), Layer = SortingLayer.Foreground }).Inactive();
        return player;
    }

    /// <summary>The overlay of the very first workshop visit and its hint text, each on a canvas of its own.</summary>
    public static (SceneObject Demo, SceneObject Text) AddFirstTimeOverlay(this Scene scene, string hint)
    {
        var demo = scene.AddCanvas("DemoCannvas", 5);
        demo.AddPanel("Shade", Palette.Dim, 0f, 0f, Screen.Width, Screen.Height).PassThrough();
        // Above the first part on the tray, pointing down at it: the hand leaves the part in sight.
        demo.AddHintImage("HintHand", new(-405f, -228f), HintPointing.Down);
        demo.AddImage("HintArrow", Art.Of("arrow_hint", 110f, 138f), 60f, 40f, 110f, 138f).PassThrough();
        var hintCanvas = scene.AddCanvas("HintCanvas", 6);
        var text = hintCanvas.AddText("Text", hint, 0f, 250f, 50f, 1000f, 80f).AsTitle(5f).PassThrough();
        return (demo, text);
    }

    public static SceneObject AddRealCanvas(this Scene scene, string title)
    {
        var canvas = scene.AddCanvas("RealCanvas");
        canvas.AddImage("TitleRibbon", Art.Of("banner", 500f, 150f), 0f, 268f, 500f, 150f).PassThrough()
            .AddText("Title", title, 0f, 6f, 40f, 340f, 56f).AsTitle().PassThrough();
        return canvas;
    }

    /// <summary>The finish display and the shutter that closes the scene, both hidden.</summary>
    public static (SceneObject TaskComplete, SceneObject Shutter) AddEnding(this Scene scene)
    {
        var finish = scene.AddCanvas("TaskCompleteCanvas", 15);
        var task = finish.AddImage("TaskComplete", Art.Square("star_burst", 300f), 0f, 90f, 300f, 300f).PassThrough();
        task.AddText("WellDone", "Well done!", 0f, -190f, 64f, 600f, 90f).AsTitle(5f).PassThrough();
        task.SetActive(false);
        var shutterCanvas = scene.AddCanvas("ShutterCanvas", 20);
        var shutter = shutterCanvas.AddImage("ShutringEndScene", Art.Of("shutter", Screen.Width, Screen.Height), 0f, 0f, Screen.Width, Screen.Height);
        shutter.SetActive(false);
        return (task, shutter);
    }
}
