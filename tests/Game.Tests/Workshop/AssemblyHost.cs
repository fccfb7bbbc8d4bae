using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Game.Frame;
using Game.Scenes.Workshop;
using Game.Workshop;

namespace Game.Tests.Workshop;

/// <summary>The assembly scene for one vehicle, with helpers that drag its parts by name.</summary>
public sealed class AssemblyHost
{
    public const int EndScene = SceneNumbers.Yard;

    private AssemblyHost(HeadlessHost host, WorkshopVehicle vehicle)
    {
        Host = host;
        Vehicle = vehicle;
    }

    public HeadlessHost Host { get; }

    public WorkshopVehicle Vehicle { get; }

    public World World => Host.World;

    public SceneHandler Handler => SceneHandler.Instance ?? throw new InvalidOperationException("No scene handler.");

    /// <summary>Starts the assembly of a vehicle; the first-time overlay is already seen unless told otherwise.</summary>
    public static AssemblyHost Start(int vehicle, bool demoSeen = true)
    {
        var host = GameHost.Create();
        if (!host.World.Scenes.IsRegistered(EndScene))
        {
            host.World.Scenes.Register(EndScene, "End", _ => { });
        }

        host.World.Settings.SetInt(SettingsKeys.Demo, demoSeen ? 1 : 0);
        host.World.Settings.SetInt(SettingsKeys.Vibration, 1);
        GameManager.Instance.SelectionHandler = vehicle;
        host.Start(AssemblyScene.BuildIndex);
        host.StepFrame();
        return On(host, vehicle);
    }

    /// <summary>The assembly already showing in a game, as a chain reaches it.</summary>
    public static AssemblyHost On(HeadlessHost host, int vehicle) =>
        new(host, WorkshopVehicles.Of(vehicle) ?? throw new ArgumentOutOfRangeException(nameof(vehicle)));

    /// <summary>The part of that name in the shown set-up (other vehicles' wheels share the names).</summary>
    public SceneObject Part(string name) => InSetUp(o => o.Name == name && o.GetComponent<PartDrag>() is not null);

    public SceneObject Slot(string name) => InSetUp(o => o.Name == name && o.Layer == AssemblyKit.SlotsLayer);

    private SceneObject InSetUp(Func<SceneObject, bool> match) =>
        World.AllObjects().Where(match).OrderByDescending(o => o.ActiveInHierarchy).First();

    /// <summary>The point of a slot that no other slot covers, as an input script finds it.</summary>
    public SceneObject SlotMark(string slot) => Slot(slot).Transform.Find(slot + "_slot")!.SceneObject;

    /// <summary>Drags a part onto the slot named <paramref name="slot"/> and lets go.</summary>
    public void Drop(string part, string slot, float seconds = 0.3f) => Host.DragObject(Part(part), SlotMark(slot), seconds);

    /// <summary>Drags a part to a world point and lets go.</summary>
    public void DropAt(string part, Vector2 world, float seconds = 0.3f) =>
        Host.Drag(Host.ScreenPositionOf(Part(part)), Host.ToScreen(world), seconds);

    /// <summary>Presses a part and moves it over a slot, still holding it.</summary>
    public void HoldOver(string part, string slot)
    {
        var from = Host.ScreenPositionOf(Part(part));
        var to = Host.ScreenPositionOf(SlotMark(slot));
        Host.PointerDown(from);
        Host.StepFrame();
        Host.PointerMove(to);
        Host.StepFrames(10);
    }

    /// <summary>Places every part of the vehicle on its own slot, ending on the frame the vehicle is finished.</summary>
    public void PlaceAll()
    {
        PlaceAllButLast();
        PlaceLast();
    }

    public void PlaceAllButLast()
    {
        foreach (var part in Vehicle.Parts.Take(Vehicle.Parts.Count - 1))
        {
            Drop(part.Name, part.Name);
            Host.Run(0.2f);
        }
    }

    /// <summary>Drops the last part and steps to the frame its placing finishes the vehicle.</summary>
    public void PlaceLast()
    {
        var last = Vehicle.Parts[^1].Name;
        Drop(last, last);
        var final = Handler.Finalproducts[Vehicle.Number]!;
        if (!Host.RunUntil(() => final.ActiveSelf, 1f))
        {
            throw new InvalidOperationException("The last part did not finish the vehicle.");
        }
    }
}
