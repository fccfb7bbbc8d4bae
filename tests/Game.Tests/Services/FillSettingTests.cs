/*
 * Checks the yes-or-no draws that a fill setting hands out, and the limits of its rate. Every
 * sequence comes from Draws, which builds a fresh world and a fresh draw function, so two results
 * can be compared from their first element on.
 */
using Engine.Core;
using Game.Services;

namespace Game.Tests.Services;

public sealed class FillSettingTests
{
    private static bool[] Draws(FillSetting fill, int count, int runSeed = 1)
    {
        var draw = fill.NewDraw(new World(new WorldOptions { RandomSeed = runSeed }), "ads.house.fill");
        return Enumerable.Range(0, count).Select(_ => draw()).ToArray();
    }

    [Fact]
    public void Always_and_never_are_what_they_say()
    {
        Assert.All(Draws(FillSetting.Always, 50), Assert.True);
        Assert.All(Draws(FillSetting.Never, 50), Assert.False);
    }

    [Fact]
    public void A_rate_repeats_for_the_same_run_seed_and_setting_seed_and_comes_close_to_its_share()
    {
        var a = Draws(FillSetting.WithRate(0.3, 7), 2000);
        Assert.Equal(a, Draws(FillSetting.WithRate(0.3, 7), 2000));
        Assert.NotEqual(a, Draws(FillSetting.WithRate(0.3, 8), 2000));
        Assert.NotEqual(a, Draws(FillSetting.WithRate(0.3, 7), 2000, runSeed: 2));
        // Of 2000 draws at 0.3 about 600 should be true; the range accepts 500 to 700.
        Assert.InRange(a.Count(x => x) / 2000d, 0.25, 0.35);
    }

    [Theory]
    [InlineData(-1d, 0d)]
    [InlineData(2d, 1d)]
    public void A_rate_outside_0_to_1_is_clamped(double rate, double clamped) =>
        Assert.Equal(clamped, FillSetting.WithRate(rate, 1).Rate);
}
