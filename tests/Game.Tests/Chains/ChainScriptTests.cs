using Game.Frame;

namespace Game.Tests.Chains;

/// <summary>
/// Each entry's whole chain played by one input script file (tests/Game.Tests/Scripts/chains), as
/// <c>--script</c> plays it in a window: from the selection scene to the unlock of the next entry.
/// </summary>
public sealed class ChainScriptTests
{
    /// <summary>Longer than any chain takes, loading visits and adverts included.</summary>
    private const float ChainSeconds = 600f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_chain_script_plays_its_entry_from_select_to_the_unlock_of_the_next(int entry)
    {
        var game = ChainGame.AtSelection(entry);

        var runner = game.Host.Play(ScriptPlay.Load($"chains/entry-{entry}.txt"), ChainSeconds, step: game.StepFrame);

        Assert.True(runner.Failure is null, $"Entry {entry}: {runner.Failure}");
        Assert.True(runner.IsFinished, $"Entry {entry}: the script did not end.");
        Assert.Equal(1, game.Host.World.Settings.GetInt(SettingsKeys.Levels(entry + 1)));
    }
}
