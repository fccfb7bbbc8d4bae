using System.Numerics;
using Engine.Hosting;
using Game.Hospital;
using Xunit.Abstractions;

namespace Game.Tests.Hospital;

/// <summary>
/// The stitching played as a small child plays it: a needle tapped at random every 0.3 to 3 s (any
/// of the three, done or not, anywhere on it), "Try again" tapped the same way when "Oops!" shows.
/// A seed finishes when "All better!" shows within a minute.
/// </summary>
public sealed class NeedleProbeTests(ITestOutputHelper output)
{
    public const int Seeds = 100;
    public const float MinutePerSeed = 60f;

    [Fact]
    public void A_child_tapping_the_needles_at_random_moments_finishes_at_least_95_of_100_seeds()
    {
        var times = new List<float>();
        var oops = 0;
        for (var seed = 0; seed < Seeds; seed++)
        {
            var (finished, seconds, failures) = Play(seed);
            oops += failures;
            if (finished)
            {
                times.Add(seconds);
            }
        }

        times.Sort();
        output.WriteLine($"{times.Count} of {Seeds} seeds finish; {oops} Oops! in all; seconds to finish: median {Median(times):F1}, slowest {times.LastOrDefault():F1}.");
        Assert.True(times.Count >= 95, $"only {times.Count} of {Seeds} seeds finish");
    }

    private static (bool Finished, float Seconds, int Failures) Play(int seed)
    {
        var host = StitchingTests.Stitching();
        var random = new Random(seed);
        var start = host.World.Clock.Time;
        var failures = 0;
        var failedShown = false;
        while (host.World.Clock.Time - start < MinutePerSeed)
        {
            var wait = 0.3f + (2.7f * random.NextSingle());
            if (host.RunUntil(() => host.World.Find("LevelComplete") is not null, wait))
            {
                return (true, host.World.Clock.Time - start, failures);
            }

            if (host.World.Find("LevelFailed") is not null)
            {
                failures += failedShown ? 0 : 1;
                failedShown = true;
                if (host.World.Find("RetryBtn") is null)
                {
                    return (false, 0f, failures);
                }

                host.TapObject("RetryBtn");
                continue;
            }

            // A finger lands somewhere on the needle, not on its middle.
            failedShown = false;
            var needle = host.World.Find($"Needle[{random.Next(3)}]")!.Position2D;
            host.TapWorld(needle + new Vector2((random.NextSingle() - 0.5f) * 0.6f, (random.NextSingle() - 0.5f) * 1f));
        }

        return (false, 0f, failures);
    }

    private static float Median(List<float> sorted) => sorted.Count == 0 ? 0f : sorted[sorted.Count / 2];
}
