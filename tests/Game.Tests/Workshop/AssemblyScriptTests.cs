/*
 * Plays a whole assembly from a script, then checks what the run leaves behind: the next level
 * number, a log line and the stored demo setting. The yard must be registered and the vehicle
 * chosen before the scene starts.
 */
using Engine.Hosting;
using Game.Frame;
using Game.Scenes.Workshop;

namespace Game.Tests.Workshop;

/// <summary>The input scripts tests/Game.Tests/Scripts/assemble-*.txt build a vehicle the way a player would, by object names only.</summary>
public sealed class AssemblyScriptTests
{
    [Theory]
    [InlineData("assemble-truck.txt", 0, 4)]
    [InlineData("assemble-train.txt", 5, 9)]
    public void A_script_builds_the_vehicle_boards_the_driver_and_reaches_the_yard(string script, int vehicle, int following)
    {
        var host = GameHost.Create();
        if (!host.World.Scenes.IsRegistered(SceneNumbers.Yard))
        {
            host.World.Scenes.Register(SceneNumbers.Yard, "End", _ => { });
        }

        GameManager.Instance.SelectionHandler = vehicle;
        host.Start(AssemblyScene.BuildIndex);
        // The script gets 60 simulated seconds; IsFinished guards against one that ran out of time
        // without failing.
        var runner = host.Play(ScriptPlay.Load(script), 60f);

        Assert.True(runner.IsFinished);
        Assert.Null(runner.Failure);
        Assert.Equal(following, GameManager.Instance.LevelSelcted);
        Assert.True(host.World.Log.Contains("+++++++++++++++"));
        // This test does not write the setting itself, unlike AssemblyHost.Start.
        Assert.Equal(1, host.World.Settings.GetInt(SettingsKeys.Demo));
    }
}
