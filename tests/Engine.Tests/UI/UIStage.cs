/*
 * Shared helpers that the UI tests import statically: they build a world with one canvas, turn
 * centre offsets into screen points, and look up hits, objects and components by name.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Physics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Worlds with one canvas; screen points are given as offsets from the screen centre.</summary>
internal static class UIStage
{
    public static HeadlessHost Host(Action<SceneObject> buildCanvas) =>
        Stage.Host(scene => buildCanvas(scene.AddCanvas()));

    public static Vector2 At(float dx, float dy) => Screen.Center + new Vector2(dx, dy);

    public static string? HitName(this HeadlessHost host, float dx, float dy) => host.World.UI.Raycast(At(dx, dy))?.Name;

    /// <summary>
    /// Inactive objects are found too, so a test can still reach one it has hidden. A wrong name
    /// throws at once, naming the object.
    /// </summary>
    public static SceneObject Object(this HeadlessHost host, string name) =>
        host.World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object '{name}'.");

    public static T Get<T>(this HeadlessHost host, string name) where T : class => host.Object(name).GetRequiredComponent<T>();
}
