/*
 * Plays each selection entry scene by scene and compares every landing with a planned list of
 * build indices. ScenePlays.PlayToEnd makes the moves for the scene showing, ChainGame.FollowLoad
 * waits for the next one and passes through the loading scene, and the loop notes after which
 * scene the next entry's setting became 1. The last index in a list is only landed on, not played.
 */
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
    private const int Wash = SceneNumbers.CarWash;
    private const int DustyTrain = SceneNumbers.DustyTrain;
    private const int BagCheck = SceneNumbers.RescueTeam;
    private const int Railway = SceneNumbers.Railway;

    /// <summary>
    /// The arrays leave out the starting selection scene and any loading scene passed through.
    /// Entry 5, for example, plays 2, 9, 11 and 15, landing on 9, 11, 15 and 2.
    /// </summary>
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
        // Must start locked, or the unlock would be credited to the selection scene on the first
        // pass.
        Assert.Equal(0, game.Host.World.Settings.GetInt(next));
        Assert.All(loads, i => Assert.True(scenes.IsRegistered(i), $"Scene {i} is not registered."));

        var scene = SelectionScene.BuildIndex;
        int? unlockedIn = null;
        foreach (var target in loads)
        {
            ScenePlays.PlayToEnd(game);
            var landed = game.FollowLoad(scene);
            // Here scene is still the one just left, and ??= keeps the first hit, so later scenes
            // cannot take over the credit.
            unlockedIn ??= game.Host.World.Settings.GetInt(next) == 1 ? scene : null;
            Assert.True(target == landed, $"Entry {entry}: scene {scene} loaded {landed} '{scenes.ActiveSceneName}', the plan says {target}.");
            scene = landed;
        }

        Assert.Equal(unlockingScene, unlockedIn);
        // ResultScreenSeen stays true once set, so a result screen from any earlier scene of the
        // chain still counts here.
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
}
