using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Physics;

/// <summary>Builds one-scene test worlds that fail loudly on a behaviour exception.</summary>
internal static class Stage
{
    /// <summary>The sorting layers a stage knows, back to front.</summary>
    public static readonly string[] Layers = ["Background", SortingLayers.Default, "Vehicle", "Foreground", "Tools", "Drag", "Overlay"];

    public static HeadlessHost Host(Action<Scene> build, bool throwExceptions = true, int? seed = null)
    {
        var host = new HeadlessHost(new WorldOptions { ThrowBehaviourExceptions = throwExceptions, RandomSeed = seed });
        host.World.Rendering.SortingLayers.Register(Layers);
        host.World.Scenes.Register(0, "Test", build);
        return host.Start(0);
    }

    /// <summary>A main camera at the origin: the screen centre is world (0, 0), 72 pixels a unit.</summary>
    public static Scene WithCamera(this Scene scene)
    {
        scene.Add("Main Camera").Tagged(Camera.MainCameraTag).At(0f, 0f, -10f).With<Camera>();
        return scene;
    }

    public static SceneObject Box(this Scene scene, string name, float x, float y, bool trigger = false, float size = 1f) =>
        scene.Add(name).At(x, y).With<BoxCollider2D>(b =>
        {
            b.IsTrigger = trigger;
            b.Size = new Vector2(size);
        });

    public static void MoveTo(this SceneObject o, float x, float y) => o.Transform.Position = new Vector3(x, y, 0f);
}
