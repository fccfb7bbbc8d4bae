/*
 * Checks looping tweens: Restart begins each cycle from the start value, Yoyo runs every second
 * cycle backwards, and a count of -1 goes on until killed. Each test runs a TweenWorld for a
 * chosen time and compares the value with the place that time falls in its cycle. The completion
 * belongs to the whole loop, not to each cycle.
 */
using System.Numerics;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TweenLoopTests
{
    /// <summary>
    /// On a cycle boundary the value is the end of the cycle just finished, so Restart shows 10 at
    /// 1.0 and not 0. Yoyo at 1.2 is 0.2 into the way back, hence 8, and an even number of cycles
    /// ends at 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 0.5f, 5f, false)]
    [InlineData(LoopType.Restart, 3, 1.0f, 10f, false)]
    [InlineData(LoopType.Restart, 3, 1.5f, 5f, false)]
    [InlineData(LoopType.Restart, 3, 3.0f, 10f, true)]
    [InlineData(LoopType.Yoyo, 2, 1.0f, 10f, false)]
    [InlineData(LoopType.Yoyo, 2, 1.2f, 8f, false)]
    [InlineData(LoopType.Yoyo, 2, 2.0f, 0f, true)]
    [InlineData(LoopType.Yoyo, 3, 3.0f, 10f, true)]
    public void Loops_replay_or_run_back_and_complete_after_their_cycles(LoopType type, int loops, float seconds, float expectedX, bool complete)
    {
        var w = new TweenWorld();
        var completions = 0;
        var tween = w.Transform.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);

        w.Run(seconds);

        Assert.Equal(expectedX, w.LocalPosition.X, 4);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(complete ? 1 : 0, completions);
    }

    [Fact]
    public void A_cycle_boundary_shows_the_exact_end_value()
    {
        var w = new TweenWorld();
        w.Transform.LocalMoveXTo(0.7f, 0.3f).SetEase(Ease.Linear).SetLoops(4, LoopType.Restart);
        w.Run(0.3f);
        // Compared without tolerance: the boundary must show the target itself, not a value
        // interpolated close to it.
        Assert.Equal(0.7f, w.LocalPosition.X);
    }

    [Fact]
    public void A_forever_yoyo_pulses_without_end_and_stops_only_when_killed()
    {
        var w = new TweenWorld();
        var tween = w.Transform.ScaleTo(0.85f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        w.Run(100f);
        // 100 seconds hold 200 cycles of 0.5, an even number, so the scale is back at 1. One more
        // cycle takes it to 0.85.
        Assert.Equal(1f, w.Transform.LocalScale.X, 4);
        w.Run(0.5f);
        Assert.Equal(0.85f, w.Transform.LocalScale.X, 4);
        Assert.True(tween.IsPlaying);

        w.World.Tweens.KillAll();
        var stopped = w.Transform.LocalScale;
        w.Run(0.2f);
        Assert.Equal(stopped, w.Transform.LocalScale);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void Delay_applies_once_before_the_first_cycle_only()
    {
        var w = new TweenWorld();
        var tween = w.Transform.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).SetDelay(1f).SetLoops(2, LoopType.Restart);
        w.Run(2.5f);
        // One second of delay and one full cycle leave 0.5 seconds of the second cycle, hence 5.
        // Were the delay repeated, the second cycle would not have begun yet.
        Assert.Equal(5f, w.LocalPosition.X, 4);
        w.Run(0.5f);
        Assert.True(tween.IsComplete);
    }
}
