/*
 * Parses command lines and checks two derived answers: whether the run is replayable, and which
 * seed the world gets. Headless, scripted and monkey runs are replayable. An explicit --seed wins,
 * then the monkey's number, then 1; an ordinary run without --seed has a null seed.
 */
namespace App.Tests;

/// <summary>Which runs replay, and the seed each gives the world.</summary>
public sealed class ReplayOptionsTests
{
    [Theory]
    [InlineData(new string[0], false, null)]
    [InlineData(new[] { "--scene", "3" }, false, null)]
    [InlineData(new[] { "--seed", "9" }, false, 9)]
    [InlineData(new[] { "--headless" }, true, 1)]
    [InlineData(new[] { "--script", "play.txt" }, true, 1)]
    [InlineData(new[] { "--monkey", "128" }, true, 128)]
    [InlineData(new[] { "--headless", "--monkey", "-5" }, true, -5)]
    [InlineData(new[] { "--headless", "--monkey", "128", "--seed", "3" }, true, 3)]
    [InlineData(new[] { "--script", "play.txt", "--seed", "2" }, true, 2)]
    public void Headless_scripted_and_random_runs_replay_with_the_seed_given_the_monkey_s_or_the_default(string[] args, bool replayable, int? seed)
    {
        var options = CommandLine.Parse(args);

        Assert.Equal(replayable, options.IsReplayable);
        Assert.Equal(seed, options.WorldSeed);
    }

    [Fact]
    public void Offline_is_a_plain_switch() =>
        Assert.True(CommandLine.Parse(["--headless", "--offline"]).Offline);

    /// <summary>
    /// The value 99999999999 is beyond the int range, so overflow too must surface as a
    /// FormatException that names the option.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("one")]
    [InlineData("1.5")]
    [InlineData("99999999999")]
    public void A_seed_is_a_whole_number(string value) =>
        Assert.Contains("--seed", Assert.Throws<FormatException>(() => CommandLine.Parse(["--seed", value])).Message);
}
