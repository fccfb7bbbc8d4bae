using Game.Frame;

namespace Game.Tests.Frame;

/// <summary>
/// A child at the grown-up check who cannot read: each attempt is a fresh check and
/// <see cref="TapsPerAttempt"/> taps on random keys, mostly quick (0.15 to 0.6 s apart), now and
/// then slower (up to 3 s), and one gap in twenty a real pause (3 to 40 s). Seeded, so it replays.
/// </summary>
public static class RandomTapProbe
{
    public const int TapsPerAttempt = 3000;

    public static RandomTapResult Run(int attempts, int seed)
    {
        var random = new Random(seed);
        var passes = 0;
        long tries = 0;
        double seconds = 0;
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var check = new GrownUpCheck(new Random(random.Next()));
            var now = 0d;
            for (var tap = 0; tap < TapsPerAttempt; tap++)
            {
                now += Gap(random);
                if (check.Press(random.Next(10), now) == GateKeyOutcome.Passed)
                {
                    passes++;
                    break;
                }
            }

            tries += check.Tries;
            seconds += now;
        }

        return new RandomTapResult(attempts, passes, (double)tries / attempts, seconds / attempts);
    }

    private static double Gap(Random random)
    {
        var roll = random.NextDouble();
        return roll < 0.80 ? 0.15 + (0.45 * random.NextDouble())
            : roll < 0.95 ? 0.6 + (2.4 * random.NextDouble())
            : 3d + (37d * random.NextDouble());
    }
}
