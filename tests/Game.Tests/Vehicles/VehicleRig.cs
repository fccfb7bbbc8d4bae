using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Scenes.Kit;

namespace Game.Tests.Vehicles;

/// <summary>A bare scene for one vehicle behaviour: a camera, a sound manager and what the test adds.</summary>
public static class VehicleRig
{
    public const int BuildIndex = 60;

    /// <summary>Starts a scene built by <paramref name="build"/> after the camera and sound manager.</summary>
    public static HeadlessHost Start(Action<Scene> build, Action<HeadlessHost>? before = null)
    {
        var host = GameHost.Create();
        host.World.Scenes.Register(BuildIndex, "VehicleRig", scene =>
        {
            scene.AddMainCamera();
            scene.AddSoundManager();
            build(scene);
        });
        before?.Invoke(host);
        return host.Start(BuildIndex);
    }

    public static SceneObject Point(this Scene scene, string name, float x, float y = 0f) => scene.Add(name).At(x, y);

    public static T Get<T>(this HeadlessHost host, string name) where T : class =>
        host.World.FindIncludingInactive(name)?.GetRequiredComponent<T>() ?? throw new InvalidOperationException($"No object '{name}'.");

    public static SceneObject Object(this HeadlessHost host, string name) =>
        host.World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object '{name}'.");
}
