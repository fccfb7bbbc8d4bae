/*
 * Plays the mask reveal scene headless by dragging across its mud. Start registers and opens the
 * scene, MaskingManager.Masking then gives the canvas, and Opaque counts the pixels still covered.
 * One test rubs until the controller finishes, the other makes a single stroke and expects the
 * game to go on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Game.Frame;
using Game.Paint;

namespace Game.Tests.Paint;

public class MaskRevealSceneTests
{
    private const int BuildIndex = 90;

    [Fact]
    public void Rubbing_the_mud_off_row_by_row_finishes_the_game()
    {
        var host = Start();
        var canvas = MaskingManager.Masking!;
        var controller = host.World.Find("MaskRevealController")!.GetComponent<MaskRevealController>()!;
        var finished = 0;
        controller.Completed += () => finished++;
        Assert.False(host.World.FindIncludingInactive("DoneBadge")!.ActiveSelf);
        var mudAtStart = Opaque(canvas);

        var passes = 0;
        // The rows run from 1.2 down to -3.3 in steps of 0.9, so there are at most six passes, and
        // the loop stops sooner once the controller has finished.
        for (var y = 1.2f; y >= -4f && !controller.Finished; y -= 0.9f, passes++)
        {
            host.DragWorld(new Vector2(-5.5f, y), new Vector2(5.5f, y), 0.6f);
            host.StepFrame();
            Assert.Equal(controller.Finished, canvas.completed);
        }

        Assert.True(canvas.completed);
        Assert.True(controller.Finished);
        Assert.Equal(1, finished);
        Assert.InRange(passes, 3, 7);
        // A pixel takes four bytes, so an eighth of the length is half the pixels: more than half
        // must be muddy at the start.
        Assert.True(mudAtStart > canvas.pixels.Length / 8);
        // The leftover specks between the rows must be gone too, not just enough mud to pass the
        // threshold.
        Assert.Equal(0, Opaque(canvas));
        Assert.True(host.World.FindIncludingInactive("DoneBadge")!.ActiveSelf);
        Assert.True(canvas.stopTouch);
    }

    [Fact]
    public void Half_the_rubbing_leaves_the_game_going()
    {
        var host = Start();
        var canvas = MaskingManager.Masking!;

        host.DragWorld(new Vector2(-5.5f, 0f), new Vector2(5.5f, 0f), 0.6f);
        host.StepFrame();

        Assert.False(canvas.completed);
        Assert.InRange(canvas.TotalPainted, -100f, MaskRevealScene.CleanThreshold);
        // The texture must hold the same bytes as the working buffer after the frame, or the
        // screen would lag behind the rubbing.
        Assert.Equal(canvas.pixels, canvas.drawingTexture!.Pixels);
    }

    private static HeadlessHost Start()
    {
        // The canvas is reached through a static, so the statics are reset before a new world is
        // built.
        GameStatics.Reset();
        var host = new HeadlessHost(new WorldOptions { ThrowBehaviourExceptions = true });
        SortingLayer.Register(host.World);
        host.World.Scenes.Register(BuildIndex, MaskRevealScene.Name, MaskRevealScene.Build);
        host.Start(BuildIndex);
        host.StepFrame();
        return host;
    }

    private static int Opaque(Masking canvas)
    {
        var n = 0;
        // Starts at byte 3, the alpha of the first RGBA pixel, and moves on one pixel at a time.
        for (var k = 3; k < canvas.pixels.Length; k += 4)
        {
            n += canvas.pixels[k] != 0 ? 1 : 0;
        }

        return n;
    }
}
