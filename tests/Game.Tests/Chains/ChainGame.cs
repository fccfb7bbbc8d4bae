using Engine.Hosting;
using Game.Frame;
using Game.Scenes.Frame;
using Game.Scenes.Kit;

namespace Game.Tests.Chains;

/// <summary>
/// A fresh game played as a child plays it: from the selection scene into one entry's chain,
/// scene after scene, following every load the way the player sees it.
/// </summary>
public sealed class ChainGame
{
    /// <summary>The longest any scene of a chain takes to be played to its end, with room to spare.</summary>
    private const float SceneSeconds = 120f;

    /// <summary>The loading scene holds for 7 s (6.2 s on an advert visit); a direct load is at most a few seconds off.</summary>
    private const float LoadSeconds = 30f;

    private ChainGame(HeadlessHost host, int entry)
    {
        Host = host;
        Entry = entry;
    }

    public HeadlessHost Host { get; }

    public int Entry { get; }

    public int Scene => Host.World.Scenes.ActiveSceneIndex;

    /// <summary>Whether a result screen with Next and Restart shown and a Home button was seen.</summary>
    public bool ResultScreenSeen { get; private set; }

    /// <summary>A fresh game at the selection scene with the entries up to <paramref name="entry"/> unlocked.</summary>
    public static ChainGame AtSelection(int entry)
    {
        var host = GameHost.Create();
        for (var i = 0; i <= entry; i++)
        {
            host.World.Settings.SetInt(SettingsKeys.Levels(i), 1);
        }

        host.Start(SelectionScene.BuildIndex);
        host.Run(1.5f);
        return new ChainGame(host, entry);
    }

    /// <summary>Steps one frame, noting a result screen when it shows.</summary>
    public void StepFrame()
    {
        Host.StepFrame();
        var world = Host.World;
        ResultScreenSeen |= world.Find(ResultScreenKit.NextButtonName) is not null
            && world.Find(ResultScreenKit.RestartButtonName) is not null
            && world.FindIncludingInactive(ResultScreenKit.HomeButtonName) is not null;
    }

    /// <summary>Plays input script lines until they end or the scene is left; the chain checks the loads itself.</summary>
    public void Play(IReadOnlyList<ScriptCommand> commands)
    {
        var scene = Scene;
        var moves = commands.Where(c => c is not ScriptCommand.ExpectScene and not ScriptCommand.ExpectSetting).ToArray();
        var runner = Host.Play(moves, SceneSeconds, until: () => Scene != scene, step: StepFrame);

        // A hold cut short by the scene's own end lets go, as the child's finger does.
        Host.PointerUp();
        Assert.True(runner.Failure is null, $"Entry {Entry}, scene {scene}: {runner.Failure}");
    }

    public void PlayScript(string file) => Play(ScriptPlay.Load(file));

    public void PlayLines(string lines) => Play(InputScript.Parse(lines));

    /// <summary>Steps until <paramref name="condition"/> holds, as a player waits.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = SceneSeconds)
    {
        for (var frame = 0; frame < Host.FramesFor(maxSeconds); frame++)
        {
            if (condition())
            {
                return true;
            }

            StepFrame();
        }

        return condition();
    }

    /// <summary>Waits for the scene to be left and, through the loading scene if need be, names where it landed.</summary>
    public int FollowLoad(int from)
    {
        Assert.True(RunUntil(() => Scene != from, SceneSeconds), $"Entry {Entry}: scene {from} was never left.");
        if (Scene == LoadingScene.BuildIndex)
        {
            Assert.True(RunUntil(() => Scene != LoadingScene.BuildIndex, LoadSeconds), $"Entry {Entry}: the loading scene after {from} never ended.");
        }

        // The new scene's first frame.
        StepFrame();
        return Scene;
    }
}
