using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Cleaning;
using Game.Frame;
using Game.Scenes.Cleaning;

namespace Game.Tests.Cleaning;

/// <summary>
/// Plays the car wash the way a child does: waits for the vehicle, slides the soap bottle to and fro
/// along it, then sweeps the water gun's spray over it row by row.
/// </summary>
public sealed class CarWashPlay
{
    /// <summary>A scene that stands for the paint shop, which the wash loads.</summary>
    public const string NextSceneName = "PaintShopStandIn";

    private const float Speed = 3f;

    private CarWashPlay(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public CleaningSceneManager Manager => CleaningSceneManager.instance ?? throw new InvalidOperationException("No washing controller.");

    public Image SoapBar => Tool<DragBottles>("Bottle").Bar!;

    public Image RinseBar => Tool<CleanWater>("PointCollider").Bar!;

    public SceneObject Bottle => Object("Bottle");

    public SceneObject Gun => Object("Gun");

    public IEnumerable<SpriteRenderer> FoamSprites => Game.Cleaning.FoamSprites.Of(Object("Bubbles"));

    /// <summary>A washing scene (the car wash unless named) for a selection entry, with the settings it starts from.</summary>
    public static CarWashPlay Start(int entry, int levelSelection = 0, int scene = CarWashScene.BuildIndex)
    {
        var host = GameHost.Create();
        if (!host.World.Scenes.IsRegistered(SceneNumbers.PaintShop))
        {
            host.World.Scenes.Register(SceneNumbers.PaintShop, NextSceneName, _ => { });
        }

        GameManager.Instance.SelectionHandler = entry;
        GameManager.Instance.Last3 = entry > CleaningSceneManager.LastRoadEntry ? WashVehicles.TrainNumber : 0;
        host.World.Settings.SetInt(SettingsKeys.LevelSelection, levelSelection);
        host.Start(scene);

        // The controller's first frame shows the vehicle, whose own first frame is the next one.
        host.StepFrames(2);
        return On(host);
    }

    /// <summary>The washing scene already showing in a game, as a chain reaches it.</summary>
    public static CarWashPlay On(HeadlessHost host) => new(host);

    public SceneObject Object(string name) =>
        World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object '{name}'.");

    public T Tool<T>(string name) where T : class => Object(name).GetRequiredComponent<T>();

    /// <summary>Waits for the drive in and the first tool's bounce.</summary>
    public void Arrive() => Host.Run(WashBay.BeforeMovingSeconds + WashBay.DriveSeconds + ScriptedArrival.ToolInSeconds + 0.2f);

    /// <summary>Holds the bottle and slides it across the vehicle and back, <paramref name="passes"/> times or until the bar is full.</summary>
    public void Foam(int passes = 8)
    {
        var (min, max) = FoamSpan();
        var y = Bottle.Transform.Position.Y;
        Host.PointerDownWorld(Bottle.Position2D);
        Host.StepFrame();
        var x = Bottle.Transform.Position.X;
        for (var pass = 0; pass < passes && SoapBar.FillAmount < 1f; pass++)
        {
            x = Sweep(x, min.X - 0.5f, y);
            x = Sweep(x, max.X + 0.5f, y);
        }

        Host.PointerUp();
        Host.StepFrame();
    }

    /// <summary>Holds the gun and sweeps its spray over the foam row by row, until the rinse bar is full.</summary>
    public void Rinse(int passes = 6)
    {
        var (min, max) = FoamSpan();
        var pointer = Gun.Position2D;
        Host.PointerDownWorld(pointer);
        Host.StepFrame();
        Host.PointerMoveWorld(pointer);
        Host.StepFrame();
        var reach = Object("PointCollider").Position2D - pointer;
        for (var pass = 0; pass < passes && !GameManager.Instance.WaterOff; pass++)
        {
            for (var y = min.Y; y <= max.Y + 0.01f && !GameManager.Instance.WaterOff; y += 0.7f)
            {
                pointer = SprayTo(pointer, new Vector2(min.X, y), reach);
                pointer = SprayTo(pointer, new Vector2(max.X, y), reach);
            }
        }

        Host.PointerUp();
        Host.StepFrame();
    }

    /// <summary>Takes the dusty train's gun and sprays each mud chunk still on the train, left to right; the gun stays held.</summary>
    public IReadOnlyList<SceneObject> SprayMudChunks()
    {
        var tool = Tool<DragBottles1>("Gun");
        var pointer = Gun.Position2D;
        Host.PointerDownWorld(pointer);
        Host.StepFrame();
        Host.PointerMoveWorld(pointer);
        Host.StepFrame();
        var reach = Object("PointCollider").Position2D - pointer;
        var chunks = Enumerable.Range(0, DustyTrainTools.MudChunks).Select(i => Object($"MudChunk[{i}]")).ToArray();
        foreach (var chunk in chunks.OrderBy(c => c.Position2D.X).Where(c => c.GetRequiredComponent<BoxCollider2D>().Enabled))
        {
            pointer = MovePointer(pointer, chunk.Position2D - reach, () => !tool.IsHeld);
        }

        return chunks;
    }

    /// <summary>Takes the gun from where it rests to its hook, still holding it.</summary>
    public void CarryGunToHook()
    {
        var rest = Gun.Position2D;
        Host.PointerDownWorld(rest);
        Host.StepFrame();
        MovePointer(rest, DustyTrainTools.HookPlace - WashStage.GunGrip, () => GameManager.Instance.Drag);
    }

    /// <summary>Rubs the cloth on one dusty window until it is clean and lets go.</summary>
    public void WipeWindow(int window)
    {
        var cloth = Object("Cloth");
        var at = cloth.Position2D;
        Host.PointerDownWorld(at);
        Host.StepFrame();
        MovePointer(at, Object($"DustyWindow[{window}]").Position2D);
        Host.Run(4.4f);
        Host.PointerUp();
        Host.Run(0.6f);
    }

    /// <summary>The box the foam sprites lie in.</summary>
    public (Vector2 Min, Vector2 Max) FoamSpan()
    {
        var points = FoamSprites.Select(f => f.SceneObject.Position2D).ToArray();
        return (new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
    }

    /// <summary>Moves the held pointer in a straight line at a child's speed, stopping early once <paramref name="until"/> holds.</summary>
    public Vector2 MovePointer(Vector2 from, Vector2 to, Func<bool>? until = null)
    {
        var frames = Math.Max(1, (int)(Vector2.Distance(from, to) / (Speed * Host.Step)));
        for (var i = 1; i <= frames && until?.Invoke() != true; i++)
        {
            Host.PointerMoveWorld(Vector2.Lerp(from, to, (float)i / frames));
            Host.StepFrame();
        }

        return to;
    }

    private float Sweep(float from, float to, float y)
    {
        var frames = Math.Max(1, (int)(MathF.Abs(to - from) / (Speed * Host.Step)));
        for (var i = 1; i <= frames; i++)
        {
            Host.PointerMoveWorld(new Vector2(from + ((to - from) * i / frames), y));
            Host.StepFrame();
        }

        return to;
    }

    private Vector2 SprayTo(Vector2 pointer, Vector2 spray, Vector2 reach) => MovePointer(pointer, spray - reach, () => GameManager.Instance.WaterOff);
}
