using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Frame;
using Game.Scenes.Workshop;
using Game.Workshop;

namespace Game.Tests.Workshop;

/// <summary>The paint shop for one entry, with helpers that work its tools.</summary>
public sealed class PaintShopHost
{
    private PaintShopHost(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public WeldingSceneHandler Station => WeldingSceneHandler.instance ?? throw new InvalidOperationException("No welding station.");

    public LevelHandlerMain Level => LevelHandlerMain.instance ?? throw new InvalidOperationException("No level lists.");

    public SceneObject Torch => Station.FirstWalding!;

    public SceneObject Grinder => Station.WeldingMachine!;

    public SceneObject Spray => Station.SprayMartchine!;

    public int Pointer => World.Settings.GetInt(SettingsKeys.Pointer);

    public static PaintShopHost Start(int entry = 0, int last3 = 0, int pointerLeftOver = 0)
    {
        var host = GameHost.Create();
        host.World.Settings.SetInt(SettingsKeys.Pointer, pointerLeftOver);
        GameManager.Instance.SelectionHandler = entry;
        GameManager.Instance.Last3 = last3;
        GameManager.Instance.MareezDragCheck = true;
        host.Start(PaintShopScene.BuildIndex);
        host.StepFrame();
        return new PaintShopHost(host);
    }

    public SceneObject Find(string name) => World.Find(name) ?? throw new InvalidOperationException($"No active '{name}'.");

    public IEnumerable<SceneObject> Pieces(int layer) => Level.Layers[layer]!.Transform.Children.Select(c => c.SceneObject);

    /// <summary>Presses the torch and sweeps its tip along the whole seam, then lets go.</summary>
    public void Sweep() => Host.DragObject(Torch, Find("WeldStroke"), 2.5f);

    /// <summary>Welds all three layers, the torch coming back between the passes.</summary>
    public void WeldAll()
    {
        Host.Run(1.1f);
        for (var i = 0; i < WeldingSceneHandler.LayerCount; i++)
        {
            Sweep();
            Host.Run(1.2f);
        }
    }

    /// <summary>Puts a tool (not held) so that its working tip lies on a spot, or away from every spot.</summary>
    public void PutTip(SceneObject tool, string tipName, Vector2 at)
    {
        var tip = tool.Transform.Find(tipName)!.Position;
        tool.Transform.Position += new Vector3(at.X - tip.X, at.Y - tip.Y, 0f);
    }

    public Vector2 SpotAt(string name) => Find(name).Position2D;

    public float Alpha(string spot) => Find(spot).GetRequiredComponent<SpriteRenderer>().Color.A;
}
