using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Paint;

namespace Game.Tests.Paint;

/// <summary>
/// A camera, an "EventSystem" and a canvas quad filling most of the screen, stepped headless. The
/// canvas is <see cref="Width"/> x <see cref="Height"/> pixels unless the material brings a picture.
/// </summary>
public sealed class CanvasScene
{
    public const int Width = 64;
    public const int Height = 32;

    /// <summary>World size of the quad: 16 x 8 units, centred on the origin.</summary>
    public static readonly Vector2 QuadSize = new(16f, 8f);

    private CanvasScene(HeadlessHost host, Masking canvas)
    {
        Host = host;
        Canvas = canvas;
    }

    public HeadlessHost Host { get; }

    public Masking Canvas { get; }

    public World World => Host.World;

    public MeshQuad Quad => Canvas.GetComponent<MeshQuad>()!;

    public static CanvasScene Build(Action<Masking>? configure = null, Texture2D? picture = null, bool listen = false)
    {
        GameStatics.Reset();
        var host = new HeadlessHost(new WorldOptions { ThrowBehaviourExceptions = true });
        SortingLayer.Register(host.World);
        var canvas = host.World.BuildBatch(() =>
        {
            var world = host.World;
            world.CreateObject("Main Camera").Tagged(Camera.MainCameraTag).At(0f, 0f, -10f).With<Camera>();
            world.CreateObject("EventSystem").With<EventSystem>();
            var material = new Material("Canvas", Material.MainTextureProperty, Material.MaskTextureProperty);
            material.SetTexture(Material.MainTextureProperty, picture);
            var o = world.CreateObject("Canvas")
                .With<MeshQuad>(q => { q.Size = QuadSize; q.Material = material; })
                .With<MeshCollider>()
                .With(out Masking m, m =>
                {
                    m.overrideResolution = true;
                    m.overrideWidth = Width;
                    m.overrideHeight = Height;
                    configure?.Invoke(m);
                });
            if (listen)
            {
                o.With<EventListenerForCompleting>();
            }

            return m;
        });
        return new CanvasScene(host, canvas);
    }

    /// <summary>The screen point over the middle of canvas pixel (x, y).</summary>
    public Vector2 ScreenOf(float x, float y)
    {
        var world = new Vector2(((x + 0.5f) / Canvas.texWidth - 0.5f) * QuadSize.X, ((y + 0.5f) / Canvas.texHeight - 0.5f) * QuadSize.Y);
        return Host.ToScreen(world);
    }

    public Rgba32 PixelAt(int x, int y) => Rgba32.Read(Canvas.pixels, ((y * Canvas.texWidth) + x) * 4);

    /// <summary>How many pixels have this alpha.</summary>
    public int CountAlpha(byte alpha)
    {
        var n = 0;
        for (var k = 3; k < Canvas.pixels.Length; k += 4)
        {
            n += Canvas.pixels[k] == alpha ? 1 : 0;
        }

        return n;
    }
}
