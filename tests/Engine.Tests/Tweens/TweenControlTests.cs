/*
 * Checks what stops, holds or drops a running tween: kills with and without completion, pause and
 * play, time scale, exceptions, destroyed targets and scene loads. Tweens are controlled either
 * through their own handle or through World.Tweens, which finds them by target and returns how
 * many it affected. A transform and a renderer on the same object are separate targets. The
 * completion callback tells the outcomes apart: it runs when a tween finishes or is killed with
 * complete: true, but not after a plain kill or the loss of the target.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TweenControlTests
{
    [Fact]
    public void Kill_without_completing_leaves_the_value_where_it_is()
    {
        var w = new TweenWorld();
        var completions = 0;
        var tween = w.Transform.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        w.Run(0.3f);

        tween.Kill();
        w.Run(1f);

        // Three tenths of the way to 10 is 3, and the further second must not move it. A killed
        // tween is neither active nor complete.
        Assert.Equal(3f, w.LocalPosition.X, 4);
        Assert.Equal(0, completions);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
    }

    /// <summary>
    /// The end is that of the last cycle, not of the current one: two yoyo cycles finish back at 0,
    /// three finish at 10. An endless loop has no last cycle, and here a Restart loop lands on its
    /// end value.
    /// </summary>
    [Theory]
    [InlineData(1, LoopType.Restart, 10f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 10f)]
    [InlineData(-1, LoopType.Restart, 10f)]
    public void Kill_with_complete_jumps_to_the_end_of_the_last_cycle_and_completes(int loops, LoopType type, float expectedX)
    {
        var w = new TweenWorld();
        var seen = new List<float>();
        var tween = w.Transform.LocalMoveXTo(10f, 1f).SetLoops(loops, type).OnComplete(() => seen.Add(w.LocalPosition.X));
        w.Run(0.3f);

        tween.Kill(complete: true);
        // The second kill must do nothing, so the list holds one entry. Recording the position
        // inside the callback also shows that the end value was applied before it ran.
        tween.Kill(complete: true);

        Assert.Equal([expectedX], seen);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Kill_with_complete_before_the_delay_is_over_still_lands_on_the_end()
    {
        var w = new TweenWorld();
        w.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        w.Transform.LocalMoveXTo(10f, 1f).SetDelay(5f);
        w.Run(1f);

        // The tween is still in its delay and has not yet moved anything, but completing it must
        // still set X to 10 and keep Y at 2.
        Assert.Equal(1, w.World.Tweens.Kill(w.Transform, complete: true));
        Assert.Equal(new Vector3(10f, 2f, 0f), w.LocalPosition);
    }

    [Fact]
    public void Pause_and_play_by_target_hold_and_resume_only_that_target()
    {
        var w = new TweenWorld();
        var other = w.World.CreateObject("Other").Transform;
        var tween = w.Transform.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear);
        other.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear);
        w.Run(0.2f);

        Assert.Equal(1, w.World.Tweens.Pause(w.Transform));
        w.Run(0.5f);
        // The paused object stays at 2 while the other reaches 7 after 0.7 seconds. A paused tween
        // is not playing, yet it still counts as tweening its target.
        Assert.Equal(2f, w.LocalPosition.X, 4);
        Assert.Equal(7f, other.LocalPosition.X, 4);
        Assert.False(tween.IsPlaying);
        Assert.True(w.World.Tweens.IsTweening(w.Transform));

        w.World.Tweens.Play(w.Transform);
        // The pause used up none of the tween's time, so 0.8 seconds remain after the first 0.2.
        w.Run(0.8f);
        Assert.Equal(10f, w.LocalPosition.X);
        Assert.False(w.World.Tweens.IsTweening(w.Transform));
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var w = new TweenWorld();
        w.Transform.LocalMoveXTo(10f, 1f);
        w.Transform.ScaleTo(2f, 1f);
        var fade = w.Renderer.FadeTo(0f, 1f);

        // The move and the scale share the transform as target. The fade belongs to the renderer
        // and survives, and a second kill finds nothing.
        Assert.Equal(2, w.World.Tweens.Kill(w.Transform));
        Assert.Equal(1, w.World.Tweens.ActiveCount);
        Assert.True(fade.IsActive);
        Assert.Equal(0, w.World.Tweens.Kill(w.Transform));
    }

    [Fact]
    public void Completions_may_start_and_kill_tweens_while_tweens_are_being_run()
    {
        var w = new TweenWorld();
        var other = w.World.CreateObject("Other").Transform;
        Tween? next = null;
        var victim = other.LocalMoveXTo(10f, 5f);
        // The callback adds one tween and kills another while the manager is still going through
        // its tweens. The scale tween created after this one must still finish in the same frame,
        // so the change must not skip or break the rest.
        w.Transform.LocalMoveXTo(1f, 0.5f).OnComplete(() =>
        {
            next = w.Transform.LocalMoveXTo(2f, 0.5f).SetEase(Ease.Linear);
            w.World.Tweens.Kill(other);
        });
        var after = w.Transform.ScaleTo(3f, 0.5f);

        w.Run(0.5f);
        Assert.False(victim.IsActive);
        Assert.True(after.IsComplete);
        Assert.Equal(1f, w.LocalPosition.X);

        w.Run(0.5f);
        Assert.True(next!.IsComplete);
        Assert.Equal(2f, w.LocalPosition.X);
        Assert.Equal(0, w.World.Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_all_kills_what_runs_now_but_not_tweens_its_completions_start()
    {
        var w = new TweenWorld();
        Tween? follow = null;
        w.Transform.LocalMoveXTo(1f, 1f).OnComplete(() => follow = w.Transform.ScaleTo(2f, 1f));
        w.Renderer.FadeTo(0f, 1f);

        // The count covers the two tweens running at the time of the call. The scale tween started
        // by a completion during it is neither counted nor killed.
        Assert.Equal(2, w.World.Tweens.KillAll(complete: true));

        Assert.Equal(1f, w.LocalPosition.X);
        Assert.Equal(0f, w.Renderer.Color.A);
        Assert.True(follow!.IsActive);
        Assert.Equal(1, w.World.Tweens.ActiveCount);
    }

    [Fact]
    public void A_throwing_completion_is_logged_and_counted_and_the_other_tweens_go_on()
    {
        // With throwExceptions off, the world logs and counts the exception instead of passing it
        // on to the test.
        var w = new TweenWorld(throwExceptions: false);
        var later = 0;
        w.Transform.LocalMoveXTo(1f, 0.5f).OnComplete(() => throw new InvalidOperationException("boom"));
        w.Renderer.FadeTo(0f, 0.5f).OnComplete(() => later++);

        w.Run(0.5f);

        Assert.Equal(1, later);
        Assert.Equal(1, w.World.ExceptionCount);
        Assert.True(w.World.Log.Contains("boom"));
        // The final value was applied before the callback threw, so it stands.
        Assert.Equal(1f, w.LocalPosition.X);
    }

    [Fact]
    public void A_throwing_setter_kills_only_its_own_tween()
    {
        var w = new TweenWorld(throwExceptions: false);
        var broken = w.World.Tweens.To(() => 0f, _ => throw new InvalidOperationException("no sound"), 1f, 1f);
        var fine = w.Transform.LocalMoveXTo(1f, 1f);

        w.Run(0.3f);

        Assert.False(broken.IsActive);
        Assert.True(fine.IsPlaying);
        // Three frames ran but one exception was counted: the tween is dropped at its first
        // failure and not retried each frame.
        Assert.Equal(1, w.World.ExceptionCount);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_tweens_while_unscaled_ones_run()
    {
        var w = new TweenWorld();
        var other = w.World.CreateObject("Popup").Transform;
        w.Transform.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear);
        other.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).SetUnscaled(true);
        w.Run(0.2f);

        w.World.Clock.TimeScale = 0f;
        w.Run(0.5f);
        // Scaled time stood still for 0.5 seconds, so the first tween waits at 2. The unscaled one
        // has used 0.7 seconds and is at 7.
        Assert.Equal(2f, w.LocalPosition.X, 4);
        Assert.Equal(7f, other.LocalPosition.X, 4);

        w.World.Clock.TimeScale = 1f;
        w.Run(0.8f);
        Assert.Equal(10f, w.LocalPosition.X);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_is_dropped_without_its_completion()
    {
        var w = new TweenWorld();
        var completions = 0;
        var move = w.Transform.LocalMoveXTo(10f, 1f).OnComplete(() => completions++);
        var fade = w.Renderer.FadeTo(0f, 1f).OnComplete(() => completions++);
        w.Run(0.2f);

        // Destroying the object takes both targets with it, the transform and the renderer. The
        // exception count below shows that no tween failed by writing to them afterwards.
        w.World.Destroy(w.Box);
        w.Run(2f);

        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(move.IsComplete);
        Assert.Equal(0, completions);
        Assert.Equal(0, w.World.Tweens.ActiveCount);
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Fact]
    public void A_scene_load_drops_the_old_scenes_tweens()
    {
        var w = new TweenWorld();
        w.Transform.LocalMoveXTo(10f, 1f);
        w.Renderer.ColorTo(Color.Red, 1f);

        w.World.Scenes.LoadScene(0);
        // The load is requested first and the frame step carries it out, so the count is read
        // after the step.
        w.Host.StepFrame();

        Assert.Equal(0, w.World.Tweens.ActiveCount);
    }
}
