using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Game.Frame;
using Game.Scenes.Hospital;
using Game.Tools;
using Game.Workshop;
using Screen = Engine.Rendering.Screen;

namespace Game.Tests.Tools;

/// <summary>
/// A child taps a tool again and again while it slides to its place, on its own (the paint shop's
/// torch) or on its tray (the check-up's thermometer): wherever it was caught, it ends at its place
/// and not where the finger found it, which could be half off the screen.
/// </summary>
public sealed class CaughtOnTheWayInTests
{
    private const float Margin = 12f;

    [Theory]
    [InlineData(22, 1, 3)]
    [InlineData(25, 3, 1)]
    [InlineData(40, 2, 6)]
    [InlineData(52, 4, 2)]
    public void The_paint_shop_torch_caught_sliding_in_goes_back_to_its_place(int framesIn, int taps, int framesApart)
    {
        var host = GameHost.Create();
        GameManager.Instance.SelectionHandler = 0;
        host.Start(Scenes.Workshop.PaintShopScene.BuildIndex);
        host.StepFrame();
        var torch = WeldingSceneHandler.instance!.FirstWalding!;
        host.StepFrames(framesIn);
        Grab(host, torch, taps, framesApart);

        host.Run(DraggableTool.ReturnSeconds + 0.5f);
        Assert.Equal(WeldingSceneHandler.ToolPlace, torch.Transform.Position);
    }

    [Theory]
    [InlineData(25, 1, 3)]
    [InlineData(35, 3, 2)]
    [InlineData(48, 2, 8)]
    public void The_check_up_thermometer_caught_on_its_sliding_tray_stays_on_its_tray(int framesIn, int taps, int framesApart)
    {
        var host = GameHost.Create();
        GameManager.Instance.LevelSelect = CheckUpLevel.Index;
        host.Start(HospitalScene.BuildIndex);
        host.Run(1.2f);
        host.DragObject(host.World.Find("DragForBP")!, host.World.Find("CH")!, 0.8f);
        var set = host.World.FindIncludingInactive("TempratureCheker")!.Transform;
        var thermometer = host.World.FindIncludingInactive("DragForTemparatureCheck")!;
        var onTray = thermometer.Transform.LocalPosition;
        var start = set.LocalPosition.X;

        // The cuff's bar fills in ten seconds, then the thermometer's tray slides in.
        Assert.True(host.RunUntil(() => set.LocalPosition.X > start, 12f));
        host.StepFrames(framesIn);
        Grab(host, thermometer, taps, framesApart);

        host.Run(DraggableTool.ReturnSeconds + 0.5f);
        Assert.Equal(onTray.X, thermometer.Transform.LocalPosition.X, 3);
        Assert.Equal(onTray.Y, thermometer.Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Short presses on the part of the tool a finger can reach: the first lifts it, the later ones
    /// come while it goes back (when a tool takes no press) or after.
    /// </summary>
    private static void Grab(HeadlessHost host, SceneObject tool, int taps, int framesApart)
    {
        var drag = tool.GetRequiredComponent<DraggableTool>();
        for (var i = 0; i < taps; i++)
        {
            var at = Vector2.Clamp(host.ScreenPositionOf(tool), new Vector2(Margin), new Vector2(Screen.Width - Margin, Screen.Height - Margin));
            host.PointerDown(at);
            host.StepFrame();
            Assert.True(i > 0 || drag.IsHeld, $"The press at {at} missed the {tool.Name}.");
            host.PointerUp();
            host.StepFrames(framesApart);
        }
    }
}
