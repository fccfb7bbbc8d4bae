using Engine.Hosting;
using Game.Frame;
using Game.Scenes.Frame;

namespace Game.Tests.Chains;

/// <summary>
/// Each entry of the selection scene played from Select to the unlock of the next entry, through
/// every load of its chain as docs/scenes.md plans it.
/// </summary>
public sealed class ChainPlaythroughTests
{
    private const int Wash = 11;
    private const int DustyTrain = 12;
    private const int BagCheck = 13;
    private const int Railway = 9;

    /// <summary>Loads after the unlock into a scene not built yet end the chain there, on a stand-in.</summary>
    private const string StandInName = "NotBuiltYet";

    [Theory]
    [InlineData(0, Wash, new[] { 3, 16, 7, 4, 11, 15, 2 })]
    [InlineData(1, Wash, new[] { 3, 16, 8, 5, 11, 15, 2 })]
    [InlineData(2, Wash, new[] { 3, 16, 4, 11, 15, 2 })]
    [InlineData(3, Wash, new[] { 3, 16, 4, 11, 15, 2 })]
    [InlineData(4, Wash, new[] { 3, 16, 4, 11, 15, 2 })]
    [InlineData(5, Wash, new[] { 9, 11, 15, 2 })]
    [InlineData(6, Wash, new[] { 10, 3, 16, 11, 15, 2 })]
    [InlineData(7, DustyTrain, new[] { 12, 15, 2 })]
    [InlineData(8, BagCheck, new[] { 13, 4, 6, 1 })]
    public void A_chain_runs_from_select_through_its_planned_loads_and_unlocks_the_next_entry(int entry, int unlockingScene, int[] loads)
    {
        var game = ChainGame.AtSelection(entry);
        var scenes = game.Host.World.Scenes;
        var next = SettingsKeys.Levels(entry + 1);
        Assert.Equal(0, game.Host.World.Settings.GetInt(next));
        var playable = PlayableLoads(game.Host, unlockingScene, loads);

        var scene = SelectionScene.BuildIndex;
        int? unlockedIn = null;
        foreach (var target in playable)
        {
            ScenePlays.PlayToEnd(game);
            var landed = game.FollowLoad(scene);
            unlockedIn ??= game.Host.World.Settings.GetInt(next) == 1 ? scene : null;
            Assert.True(target == landed, $"Entry {entry}: scene {scene} loaded {landed} '{scenes.ActiveSceneName}', the plan says {target}.");
            scene = landed;
        }

        Assert.Equal(unlockingScene, unlockedIn);
        if (loads.Contains(Railway) || loads.Contains(BagCheck))
        {
            Assert.True(game.ResultScreenSeen, $"Entry {entry}: no result screen offered Next, Restart and Home.");
        }

        // The rescue is the last entry: its hospital level opens the next ambulance level instead.
        if (unlockingScene == BagCheck)
        {
            Assert.Equal(2, game.Host.World.Settings.GetInt(SettingsKeys.LevelSelection));
        }
    }

    /// <summary>
    /// The loads to follow: all of them, or up to a scene after the unlock that is not built yet,
    /// which then stands in as an empty scene so the load into it can still be checked.
    /// </summary>
    private static int[] PlayableLoads(HeadlessHost host, int unlockingScene, int[] loads)
    {
        var scenes = host.World.Scenes;
        var missing = Array.FindIndex(loads, i => !scenes.IsRegistered(i));
        if (missing < 0)
        {
            return loads;
        }

        Assert.True(missing > Array.IndexOf(loads, unlockingScene), $"Scene {loads[missing]} is not registered yet.");
        scenes.Register(loads[missing], StandInName, _ => { });
        return loads[..(missing + 1)];
    }
}
