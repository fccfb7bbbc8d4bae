/*
 * Checks TimeWait, a wait object that one sequence yields again and again instead of making a new
 * one each round. Ticker counts finished rounds of 0.25 s, in scaled or real time, while the host
 * runs for chosen stretches.
 */
using System.Collections;
using Engine.Core;
using Engine.Scenes;
using Engine.Tests.Physics;
using Engine.Time;

namespace Engine.Tests.Time;

public sealed class TimeWaitTests
{
    private sealed class Ticker : Behaviour
    {
        private readonly TimeWait wait = new();

        public int Ticks { get; private set; }

        public IEnumerator Ticking(float seconds, bool real)
        {
            while (true)
            {
                // The same instance is set again on each round. A deadline left over from the
                // round before would already have passed.
                yield return real ? wait.RealSeconds(seconds) : wait.Seconds(seconds);
                Ticks++;
            }
        }
    }

    private static Ticker Ticking(out Engine.Hosting.HeadlessHost host, bool real = false)
    {
        Ticker? ticker = null;
        host = Stage.Host(scene => scene.Add("Holder").With(out ticker));
        host.StepFrame();
        ticker!.StartSequence(ticker.Ticking(0.25f, real));
        return ticker;
    }

    [Fact]
    public void A_restarted_wait_counts_each_round_afresh_from_when_it_is_yielded()
    {
        var ticker = Ticking(out var host);

        host.Run(0.2f);
        Assert.Equal(0, ticker.Ticks);
        host.Run(0.1f);
        Assert.Equal(1, ticker.Ticks);
        host.Run(0.5f);
        // By 0.8 s in all, rounds are due at 0.25, 0.5 and 0.75, which makes three.
        Assert.Equal(3, ticker.Ticks);
    }

    [Fact]
    public void A_restarted_wait_keeps_its_kind_of_time_scaled_stops_at_time_scale_zero_real_does_not()
    {
        var scaled = Ticking(out var host);
        // Uses a second host, as each world has its own clock and time scale.
        var real = Ticking(out var realHost, real: true);

        host.World.Clock.TimeScale = 0f;
        realHost.World.Clock.TimeScale = 0f;
        host.Run(0.6f);
        realHost.Run(0.6f);

        Assert.Equal(0, scaled.Ticks);
        // Real time goes on at scale zero: 0.6 s holds two full rounds of 0.25 s.
        Assert.Equal(2, real.Ticks);
    }
}
