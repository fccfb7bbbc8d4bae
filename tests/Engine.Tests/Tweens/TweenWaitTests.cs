/*
 * Checks that a sequence which yields a tween is held until that tween ends, whether it completes
 * or is killed. Mover starts a one-second move, yields it, and on resuming records the time and
 * its own position. The tests step a TweenWorld in frames of 0.1 s and read those records, a null
 * ResumedAt meaning that the sequence is still waiting.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Time;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TweenWaitTests
{
    private sealed class Mover : Behaviour
    {
        public Tween? Move { get; private set; }

        public float? ResumedAt { get; private set; }

        public Vector3 PositionWhenResumed { get; private set; }

        public override void Start() => StartSequence(MoveThenRecord());

        private IEnumerator MoveThenRecord()
        {
            Move = Transform.LocalMoveTo(new Vector3(5f, 0f, 0f), 1f);
            yield return Move;
            ResumedAt = Time.Time;
            PositionWhenResumed = Transform.LocalPosition;
        }
    }

    private static Mover Build(TweenWorld w) => w.World.All<Mover>().Items[0];

    [Fact]
    public void A_sequence_that_yields_a_tween_resumes_once_it_has_completed()
    {
        var w = new TweenWorld(build: scene => scene.Add("Mover").With<Mover>());
        var mover = Build(w);

        w.Run(1f);
        Assert.Null(mover.ResumedAt);
        Assert.True(mover.Move!.IsActive);

        w.Run(0.2f);
        Assert.NotNull(mover.ResumedAt);
        Assert.Equal(new Vector3(5f, 0f, 0f), mover.PositionWhenResumed);
    }

    [Fact]
    public void A_tween_made_in_a_frame_ends_with_a_wait_of_the_same_length_made_in_that_frame()
    {
        var w = new TweenWorld(build: scene => scene.Add("Mover").With<Mover>());
        var mover = Build(w);
        var wait = Wait.Seconds(1f);

        w.Host.StepFrame();
        // The result is dropped: the call is made here so that the wait's second counts from the
        // same frame as the tween. Nine more frames leave both running, and the tenth ends both.
        wait.KeepWaiting(w.World.Clock);
        w.Run(0.9f);
        Assert.True(wait.KeepWaiting(w.World.Clock));
        Assert.True(mover.Move!.IsActive);

        w.Host.StepFrame();
        Assert.False(wait.KeepWaiting(w.World.Clock));
        Assert.True(mover.Move.IsComplete);
    }

    [Fact]
    public void Killing_the_tween_also_ends_the_wait()
    {
        var w = new TweenWorld(build: scene => scene.Add("Mover").With<Mover>());
        var mover = Build(w);
        w.Run(0.3f);

        // Killing stops the move part way instead of jumping to its end, so X must lie strictly
        // inside the 0 to 5 path when the sequence resumes.
        w.World.Tweens.Kill(mover.Transform);
        w.Run(0.2f);

        Assert.NotNull(mover.ResumedAt);
        Assert.InRange(mover.PositionWhenResumed.X, 0.1f, 4.9f);
    }
}
