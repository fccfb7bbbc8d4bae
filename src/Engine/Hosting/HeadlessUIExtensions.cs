using System.Numerics;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>Lets a test or an input script point at scene objects by what they are, not by pixels.</summary>
public static class HeadlessUIExtensions
{
    /// <summary>Where the object shows on screen, as <see cref="ScreenLocator.Of"/> finds it.</summary>
    public static Vector2 ScreenPositionOf(this HeadlessHost host, SceneObject o) => ScreenLocator.Of(host.World, o);

    public static HeadlessHost TapObject(this HeadlessHost host, SceneObject o) => host.Tap(host.ScreenPositionOf(o));

    /// <summary>Presses on the object, keeps the pointer down for <paramref name="seconds"/>, then releases.</summary>
    public static HeadlessHost HoldObject(this HeadlessHost host, SceneObject o, float seconds)
    {
        host.PointerDown(host.ScreenPositionOf(o));
        host.Run(seconds);
        host.PointerUp();
        host.StepFrame();
        return host;
    }

    public static HeadlessHost DragObject(this HeadlessHost host, SceneObject from, SceneObject to, float seconds) =>
        host.Drag(host.ScreenPositionOf(from), host.ScreenPositionOf(to), seconds);

    /// <summary>Taps the active object of that name; fails when there is none.</summary>
    public static HeadlessHost TapObject(this HeadlessHost host, string name) =>
        host.TapObject(host.World.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}' to tap."));
}
