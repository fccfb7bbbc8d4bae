using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Game.Cleaning;
using Game.Frame;
using Game.Tests.Cleaning;
using Game.Tests.Workshop;
using Game.Workshop;

namespace Game.Tests.Chains;

/// <summary>
/// How each scene of a chain is played to its end, by build index, with the moves its own scene
/// tests use; the entry (<see cref="GameManager.SelectionHandler"/>) picks the moves where the scene
/// shows a different set-up per entry.
/// </summary>
public static class ScenePlays
{
    /// <summary>World units a child's finger moves in a second.</summary>
    private const float ChildSpeed = 3f;

    /// <summary>The dusty train's windows, each wiped on its own.</summary>
    private const int DustyWindows = 3;

    private static readonly IReadOnlyDictionary<int, Action<ChainGame>> Plays = new Dictionary<int, Action<ChainGame>>
    {
        [2] = Select,
        [3] = Assemble,
        [4] = Road,
        [5] = g => g.PlayScript("field-work.txt"),
        [6] = g => g.PlayScript("hospital-check-up.txt"),
        [7] = g => g.PlayScript("gas-station.txt"),
        [8] = g => g.PlayScript("pump-dial.txt"),
        [9] = g => g.PlayScript("train-route.txt"),
        [10] = RubWagon,
        [11] = Wash,
        [12] = WashDustyTrain,
        [13] = g => g.PlayScript("bag-check.txt"),
        [15] = Paint,
        [16] = Yard,
    };

    private static int Entry => GameManager.Instance.SelectionHandler;

    /// <summary>Plays the scene showing now until its own end, when it starts its load.</summary>
    public static void PlayToEnd(ChainGame game)
    {
        Assert.True(Plays.TryGetValue(game.Scene, out var play), $"No way to play scene {game.Scene}.");
        play!(game);
    }

    /// <summary>The player taps the entry's card and Select.</summary>
    private static void Select(ChainGame game) => game.PlayLines($"tap Levels[{game.Entry}]\nwait 0.3\ntap SelectedBtn");

    /// <summary>Waits out the first visit's overlay, then drops every part on its slot.</summary>
    private static void Assemble(ChainGame game)
    {
        game.Host.Run(3.2f);
        AssemblyHost.On(game.Host, Entry).PlaceAll();
    }

    private static void Road(ChainGame game)
    {
        switch (Entry)
        {
            case 2:
                game.PlayScript("test-drive.txt");
                break;
            case 3:
                game.PlayLines("hold Race 6\ntap StationDoor\nwait 0.5\ntap Controll");
                break;
            case 8:
                game.PlayScript("rescue-drive.txt");
                break;
            default:
                game.PlayScript("drive-to-finish.txt");
                break;
        }
    }

    /// <summary>Loads the set-up's goods into their places (and fits the tow gear), then Next once it shows.</summary>
    private static void Yard(ChainGame game)
    {
        var entry = Entry;
        if (entry == 0)
        {
            game.PlayScript("yard-parcels.txt");
            return;
        }

        if (entry is 5 or 6)
        {
            game.PlayScript("crate-loading.txt");
            return;
        }

        var yard = YardHost.On(game.Host, entry);
        yard.Arrive();
        foreach (var part in yard.Root.SelfAndDescendants().Where(o => o.GetComponent<DragForShop>() is not null).ToArray())
        {
            yard.Host.DragObject(part, yard.In(part.Name + "_slot"), 0.4f);
            game.Host.Run(0.3f);
        }

        var goods = yard.Root.SelfAndDescendants().Where(o => o.GetComponent<DragBottles2>() is not null).ToArray();
        for (var i = 0; i < goods.Length; i++)
        {
            yard.Host.DragObject(goods[i], yard.In($"Boxes[{i}]"), 0.5f);
            game.Host.Run(0.3f);
        }

        Assert.True(game.RunUntil(() => yard.Shop.NextBtn!.ActiveInHierarchy, 30f), $"Yard set-up {entry}: Next never showed.");
        game.Host.TapObject(yard.Shop.NextBtn!);
    }

    /// <summary>Rubs the sponge row by row over the grime until the name board shows, colours it once and presses Next.</summary>
    private static void RubWagon(ChainGame game)
    {
        var host = game.Host;
        var board = host.World.Find("Board") ?? throw new InvalidOperationException("No grime board.");
        var centre = board.Position2D;
        var half = board.GetRequiredComponent<BoxCollider2D>().Size / 2f;
        var sponge = host.World.Find("Sponge") ?? throw new InvalidOperationException("No sponge.");
        var pointer = sponge.Position2D;
        host.PointerDownWorld(pointer);
        host.StepFrame();
        bool Clean() => host.World.Find("NextBtn") is not null;
        for (var pass = 0; pass < 4 && !Clean(); pass++)
        {
            for (var y = centre.Y - half.Y; y <= centre.Y + half.Y && !Clean(); y += 0.3f)
            {
                pointer = SweepTo(game, pointer, new Vector2(centre.X - half.X, y), Clean);
                pointer = SweepTo(game, pointer, new Vector2(centre.X + half.X, y), Clean);
            }
        }

        host.PointerUp();
        host.StepFrame();
        Assert.True(game.RunUntil(Clean, 5f), "The wagon never came clean.");
        game.PlayLines("tap Colour[0]\nwait 0.3\ntap NameBoard\nwait 0.5\ntap NextBtn");
    }

    /// <summary>Moves the held pointer in a straight line at a child's pace, stopping once <paramref name="until"/> holds.</summary>
    private static Vector2 SweepTo(ChainGame game, Vector2 from, Vector2 to, Func<bool> until)
    {
        var frames = Math.Max(1, (int)(Vector2.Distance(from, to) / (ChildSpeed * game.Host.Step)));
        for (var i = 1; i <= frames && !until(); i++)
        {
            game.Host.PointerMoveWorld(Vector2.Lerp(from, to, (float)i / frames));
            game.StepFrame();
        }

        return to;
    }

    /// <summary>The paint shop's script, picking the colour the shown vehicle asks for.</summary>
    private static void Paint(ChainGame game)
    {
        var station = WeldingSceneHandler.instance ?? throw new InvalidOperationException("No paint shop controller.");
        var colour = station.TruckValues_Store[station.CurrentTruck];
        var script = File.ReadAllText(TestFiles.Script("paint-shop.txt"));
        game.PlayLines(script.Replace("tap SelectionButtons[0]", $"tap SelectionButtons[{colour}]", StringComparison.Ordinal));
    }

    private static void Wash(ChainGame game)
    {
        var play = CarWashPlay.On(game.Host);
        play.Arrive();
        play.Foam();
        play.Host.Run(DragBottles.AwaySeconds + DragBottles.GunInSeconds + 0.1f);
        play.Rinse();
    }

    /// <summary>Blasts every mud chunk off, hangs the gun on its hook, wipes the three windows and presses Next.</summary>
    private static void WashDustyTrain(ChainGame game)
    {
        var play = CarWashPlay.On(game.Host);
        play.Arrive();
        play.SprayMudChunks();
        play.Host.PointerUp();
        play.Host.Run(1.2f);
        play.CarryGunToHook();
        play.Host.PointerUp();
        play.Host.Run(1.1f);
        for (var i = 0; i < DustyWindows; i++)
        {
            play.WipeWindow(i);
        }

        play.Host.TapObject("NextButton");
    }
}
