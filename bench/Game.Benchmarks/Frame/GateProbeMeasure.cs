using System.Diagnostics;
using Game.Tests.Frame;

namespace Game.Benchmarks.Frame;

/// <summary>
/// The grown-up check against a child tapping at random: 10,000 attempts of 3,000 taps, the goal at
/// most one pass, measured with ten seeds so the rate is seen rather than one lucky draw.
/// </summary>
public static class GateProbeMeasure
{
    public const int Attempts = 10_000;
    private const int Seeds = 10;

    public static int Run(TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var passes = 0;
        var worst = 0;
        for (var seed = 1; seed <= Seeds; seed++)
        {
            var result = RandomTapProbe.Run(Attempts, seed);
            output.WriteLine($"Seed {seed}: {result}");
            passes += result.Passes;
            worst = Math.Max(worst, result.Passes);
        }

        output.WriteLine($"In all: {passes} passes in {Seeds * Attempts} attempts ({passes / (double)Seeds:0.0} per 10,000; the worst seed {worst}), {clock.Elapsed.TotalSeconds:0.0} s");
        return worst <= 1 ? 0 : 1;
    }
}
