using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Hospital;
using Game.Scenes.Kit;

using Game.Tools;

namespace Game.Tests.Hospital;

/// <summary>
/// A bare scene for the hospital's tools: a camera at the origin, a sound manager and the hospital
/// controller with its star burst, built first so its first frame runs before the tools'.
/// </summary>
public sealed class ToolBench
{
    private const int BenchIndex = 90;

    private ToolBench(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public OperationthaterHandling Theatre => OperationthaterHandling.instance ?? throw new InvalidOperationException("No hospital controller.");

    public static ToolBench Build(Action<Scene> content)
    {
        var host = GameHost.Create();
        host.World.Scenes.Register(BenchIndex, "Bench", scene =>
        {
            scene.AddMainCamera();
            scene.AddSoundManager();
            var stars = scene.Add("StarPartical").With<StarBurst>();
            scene.Add("Theatre").With<OperationthaterHandling>(t =>
            {
                t.StarPartical = stars.GetRequiredComponent<StarBurst>();
                t.BackButton = scene.Add("BackButton").Inactive();
            });
            content(scene);
        });
        host.Start(BenchIndex);
        host.StepFrame();
        return new ToolBench(host);
    }

    /// <summary>A tool: a sprite on "UILayer" with a child sprite, a box collider and the member's behaviour.</summary>
    public static T AddTool<T>(Scene scene, string name, float x, float y, float z = 0f, Action<T>? configure = null) where T : DraggableTool, new()
    {
        var tool = scene.Add(name).At(x, y, z).WithSprite("syringe", 1f, 1f, ToolLayers.UILayer);
        tool.AddSprite(new SpritePlan("Shine", "sparkle") { Size = new(0.3f), Layer = ToolLayers.UILayer });
        tool.With<BoxCollider2D>();
        tool.With(out T member, configure);
        return member;
    }

    /// <summary>A trigger the tools can touch.</summary>
    public static SceneObject AddTarget(Scene scene, string name, string tag, float x, float y, float size = 1f) =>
        scene.Add(name).Tagged(tag).At(x, y).WithSprite("heart", size, size)
            .With<BoxCollider2D>(c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector2(size, size);
            });

    public T Get<T>(string name) where T : class =>
        (World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object '{name}'.")).GetRequiredComponent<T>();

    public SceneObject Object(string name) =>
        World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object '{name}'.");

    public void Press(Vector2 world)
    {
        Host.PointerDownWorld(world);
        Host.StepFrame();
    }

    public void MoveTo(Vector2 world)
    {
        Host.PointerMoveWorld(world);
        Host.StepFrame();
    }

    public void Release()
    {
        Host.PointerUp();
        Host.StepFrame();
    }

    /// <summary>Picks up at a point, carries to another over a few frames, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        for (var i = 1; i <= 10; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / 10f));
        }

        Release();
    }

    public static string LayerOf(SceneObject o) => o.GetRequiredComponent<SpriteRenderer>().SortingLayerName;
}
