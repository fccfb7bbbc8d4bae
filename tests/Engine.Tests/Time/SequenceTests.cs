/*
 * Checks when a behaviour's sequences end: when its object or a parent is deactivated, or when the
 * behaviour is destroyed. Started gives each test a running Counter whose Ticks go up once per
 * frame while its sequence lives. The tests compare that count with IsRunning on the returned
 * handle, before and after the change.
 */
using System.Collections;
using Engine.Core;
using Engine.Scenes;
using Engine.Tests.Physics;
using Engine.Time;

namespace Engine.Tests.Time;

public sealed class SequenceTests
{
    private sealed class Counter : Behaviour
    {
        public int Ticks { get; private set; }

        /// <summary>
        /// Yields before it counts, so starting the sequence adds nothing and three frames give
        /// three ticks.
        /// </summary>
        public IEnumerator Count()
        {
            while (true)
            {
                yield return Wait.Frame;
                Ticks++;
            }
        }
    }

    /// <summary>
    /// Steps one frame before returning, so the behaviour is already live when a test starts a
    /// sequence on it.
    /// </summary>
    private static Counter Started(out Engine.Hosting.HeadlessHost host)
    {
        Counter? counter = null;
        host = Stage.Host(scene => scene.Add("Holder").With(out counter));
        host.StepFrame();
        return counter!;
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sequences_for_good()
    {
        var counter = Started(out var host);
        var sequence = counter.StartSequence(counter.Count());
        host.StepFrames(3);
        var before = counter.Ticks;

        counter.SceneObject.SetActive(false);
        host.StepFrames(3);
        // Switching the object back on must not revive the sequence: the count stays at 3, and the
        // manager no longer holds an entry for it.
        counter.SceneObject.SetActive(true);
        host.StepFrames(3);

        Assert.Equal(3, before);
        Assert.Equal(before, counter.Ticks);
        Assert.False(sequence.IsRunning);
        Assert.Equal(0, host.World.Sequences.Count);
    }

    [Fact]
    public void Deactivating_a_parent_stops_a_childs_sequences_too()
    {
        var counter = Started(out var host);
        var parent = host.World.CreateObject("Parent");
        counter.Transform.SetParent(parent.Transform);
        var sequence = counter.StartSequence(counter.Count());

        // The child's own switch is not touched; it goes inactive through its parent alone.
        parent.SetActive(false);
        host.StepFrames(2);

        Assert.False(sequence.IsRunning);
    }

    [Fact]
    public void A_sequence_asked_of_an_inactive_object_does_not_start_and_is_logged()
    {
        var counter = Started(out var host);
        counter.SceneObject.SetActive(false);

        // The refused start still returns a handle, one that is not running, so callers need no
        // null check. The refusal is logged, not thrown.
        var sequence = counter.StartSequence(counter.Count());
        host.StepFrames(2);

        Assert.False(sequence.IsRunning);
        Assert.Equal(0, counter.Ticks);
        Assert.True(host.World.Log.Contains("Sequence not started: 'Holder' is inactive."));
    }

    [Fact]
    public void Destroying_the_behaviour_stops_its_sequences_at_the_end_of_the_frame()
    {
        var counter = Started(out var host);
        var sequence = counter.StartSequence(counter.Count());

        host.World.Destroy(counter);
        host.StepFrame();
        // Read after the frame in which Destroy was called, since the removal waits for that
        // frame's end and a last tick could still fall in it.
        var ticks = counter.Ticks;
        host.StepFrames(2);

        Assert.False(sequence.IsRunning);
        Assert.Equal(ticks, counter.Ticks);
    }
}
