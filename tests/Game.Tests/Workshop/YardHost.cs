using Engine.Core;
using Engine.Hosting;
using Game.Frame;
using Game.Scenes.Vehicles;
using Game.Workshop;

namespace Game.Tests.Workshop;

/// <summary>The yard with one entry's set-up shown; <paramref name="prepare"/> may change scene fields before the first frame.</summary>
public sealed class YardHost
{
    private YardHost(HeadlessHost host, int entry)
    {
        Host = host;
        Root = host.World.FindIncludingInactive($"TotalTrucks[{entry}]")!;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SceneObject Root { get; }

    public TruckControlForShopScene Control => Root.GetComponentInChildren<TruckControlForShopScene>(includeInactive: true)!;

    public ShopScene Shop => Root.GetComponentInChildren<ShopScene>(includeInactive: true)!;

    public static YardHost Start(int entry, Action<YardHost>? prepare = null)
    {
        var host = GameHost.Create();
        GameManager.Instance.SelectionHandler = entry;
        host.Start(YardScene.BuildIndex);
        var yard = new YardHost(host, entry);
        prepare?.Invoke(yard);

        // The picker shows the set-up on its first frame; the set-up's own first frames follow.
        host.StepFrames(2);
        return yard;
    }

    /// <summary>The yard already showing in a game, as a chain reaches it.</summary>
    public static YardHost On(HeadlessHost host, int entry) => new(host, entry);

    /// <summary>The named object in the shown set-up.</summary>
    public SceneObject In(string name) =>
        Root.SelfAndDescendants().FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"No '{name}' in {Root.Name}.");

    /// <summary>Runs until the vehicle stands at its stop.</summary>
    public void Arrive() => Host.Run(Scenes.Workshop.ShopStage.DriveSeconds + 0.1f);

    public void Drag(string from, string to, float seconds = 0.5f) => Host.DragObject(In(from), In(to), seconds);
}
