/*
 * Checks Behaviour.Invoke, which calls a method by name after a delay in scaled time, and its
 * cancelling. Ready builds a world with one Caller, whose methods log their names in Calls; the
 * tests then run the host for a stretch of time and compare that list.
 */
using System.Collections;
using Engine.Core;
using Engine.Scenes;
using Engine.Tests.Physics;
using Engine.Time;

namespace Engine.Tests.Time;

public sealed class InvokeTests
{
    private sealed class Caller : Behaviour
    {
        public List<string> Calls { get; } = [];

        public void Ring() => Calls.Add("ring");

        public void Knock() => Calls.Add("knock");

        /// <summary>
        /// Never ends by itself; it is the plain sequence that CancelInvoke has to leave alone.
        /// </summary>
        public IEnumerator Ticking()
        {
            while (true)
            {
                yield return Wait.Seconds(0.25f);
                Calls.Add("tick");
            }
        }

        private void Whisper() => Calls.Add("whisper");
    }

    private static (Engine.Hosting.HeadlessHost Host, Caller Caller) Ready()
    {
        Caller? caller = null;
        var host = Stage.Host(scene => scene.Add("Door").With(out caller));
        // Steps one frame so that the caller is up and running before a test uses it.
        host.StepFrame();
        return (host, caller!);
    }

    [Fact]
    public void An_invoke_calls_the_method_by_name_once_its_delay_has_passed_in_scaled_time()
    {
        var (host, caller) = Ready();
        caller.Invoke(nameof(Caller.Ring), 0.5f);
        // Given as a string because nameof cannot reach a private method from here; the lookup by
        // name does find it.
        caller.Invoke("Whisper", 0.5f);

        // At scale zero a whole second of running uses up none of the delay, and the call stays
        // pending.
        host.World.Clock.TimeScale = 0f;
        host.Run(1f);
        Assert.Empty(caller.Calls);
        Assert.True(caller.IsInvoking(nameof(Caller.Ring)));

        host.World.Clock.TimeScale = 1f;
        host.Run(0.55f);
        Assert.Equal(["ring", "whisper"], caller.Calls);
        Assert.False(caller.IsInvoking(nameof(Caller.Ring)));
    }

    [Fact]
    public void Cancel_by_name_stops_only_that_method_and_cancel_all_leaves_plain_sequences_running()
    {
        var (host, caller) = Ready();
        caller.Invoke(nameof(Caller.Ring), 0.5f);
        caller.Invoke(nameof(Caller.Knock), 0.5f);
        caller.StartSequence(caller.Ticking());

        caller.CancelInvoke(nameof(Caller.Ring));
        host.Run(0.55f);
        // Ticks fall due at 0.25 and 0.5, the knock at 0.5. Sorting keeps the test independent of
        // which comes first when both are due.
        Assert.Equal(["knock", "tick", "tick"], caller.Calls.Order());

        caller.Invoke(nameof(Caller.Ring), 0.1f);
        caller.CancelInvoke();
        host.Run(0.3f);
        Assert.DoesNotContain("ring", caller.Calls);
        Assert.Equal("tick", caller.Calls[^1]);
    }

    [Fact]
    public void An_unknown_method_name_fails_at_the_call()
    {
        var (_, caller) = Ready();

        // The name is looked up at once, so a typo fails here and not a second later.
        Assert.Throws<MissingMethodException>(() => caller.Invoke("Rnig", 1f));
    }
}
