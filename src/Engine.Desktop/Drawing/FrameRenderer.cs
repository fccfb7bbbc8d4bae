using Engine.Core;
using Engine.Desktop.Display;
using Engine.Desktop.Textures;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Draws one frame of the world into the letterboxed frame of the window: bars, the camera's
/// background, the world renderers, then the UI.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly RaylibColor barColor;
    private readonly Painter painter;
    private readonly EngineTextures textures;
    private readonly TextDrawer text;
    private readonly DrawContext context;
    private readonly WorldPass worldPass;
    private readonly UIPass uiPass;

    public FrameRenderer(ArtTextures art, TextDrawer text, Color barColor)
    {
        this.barColor = ColorConversion.ToRaylib(barColor with { A = 1f });
        painter = new Painter();
        textures = new EngineTextures();
        this.text = text;
        context = new DrawContext(painter, art, textures);
        worldPass = new WorldPass(context);
        uiPass = new UIPass(context, text);
    }

    public int TextureCount => textures.Count;

    /// <summary>When set, the quads drawn are noted here (see <see cref="Painter.Census"/>).</summary>
    public List<QuadSize>? Census
    {
        get => painter.Census;
        set => painter.Census = value;
    }

    /// <summary>Draws between BeginDrawing and EndDrawing; the frame stays scissored to the letterbox afterwards.</summary>
    public void Draw(World world, Letterbox frame)
    {
        painter.Frame = frame;
        context.Frame = world.Clock.FrameCount;
        Rlgl.DisableBackfaceCulling();
        var (x, y, w, h) = frame.PixelFrame;
        if (x > 0 || y > 0 || w < Raylib.GetRenderWidth() || h < Raylib.GetRenderHeight())
        {
            // Only bars need the clear: the frame itself is filled just below.
            Raylib.ClearBackground(barColor);
        }

        Raylib.BeginScissorMode(x, y, w, h);
        var camera = world.MainCamera;
        var background = camera is null ? RaylibColor.Black : ColorConversion.ToRaylib(camera.BackgroundColor with { A = 1f });
        Raylib.DrawRectangle(x, y, w, h, background);
        if (camera is not null)
        {
            worldPass.Draw(world, CameraView.Of(camera));
        }

        uiPass.Draw(world);
        Rlgl.DrawRenderBatchActive();
        textures.Sweep(context.Frame);
    }

    public void Dispose()
    {
        textures.Dispose();
        painter.Dispose();
        text.Dispose();
    }
}
