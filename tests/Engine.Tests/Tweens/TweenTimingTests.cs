/*
 * Checks when a tween starts, where it stands at a given time and when its callbacks run. Each
 * test creates tweens in a TweenWorld, where nothing moves until a frame runs, and then advances
 * time in frames of 0.1 seconds. The start value is read when the delay is over, not at creation.
 * Tweens are applied in the order they were made, so a later one sees and overrides what an
 * earlier one wrote in the same frame.
 */
using System.Numerics;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TweenTimingTests
{
    private static readonly Vector3 Ten = new(10f, 0f, 0f);

    [Fact]
    public void A_linear_tween_is_halfway_at_half_time_and_exactly_at_its_end_when_done()
    {
        var w = new TweenWorld();
        var tween = w.Transform.LocalMoveTo(Ten, 1f).SetEase(Ease.Linear);

        w.Run(0.5f);
        Assert.Equal(5f, w.LocalPosition.X, 4);
        Assert.True(tween.IsPlaying);

        w.Run(0.5f);
        Assert.Equal(Ten, w.LocalPosition);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The distance is 10, so each expected value is ten times the curve at 0.5. Default gives 7.5,
    /// as OutQuad does.
    /// </summary>
    [Theory]
    [InlineData(Ease.Default, 7.5f)]
    [InlineData(Ease.InOutCubic, 5f)]
    [InlineData(Ease.InQuad, 2.5f)]
    public void An_eased_tween_is_where_its_curve_puts_it_at_half_time(Ease ease, float expected)
    {
        var w = new TweenWorld();
        w.Transform.LocalMoveTo(Ten, 1f).SetEase(ease);
        w.Run(0.5f);
        Assert.Equal(expected, w.LocalPosition.X, 4);
    }

    [Fact]
    public void A_frame_step_never_carries_a_tween_past_its_end()
    {
        var w = new TweenWorld();
        w.Transform.LocalMoveTo(Ten, 0.25f).SetEase(Ease.Linear);
        // With frames of 0.1 the third one reaches 0.3, beyond the duration of 0.25, and the value
        // must stop at the end.
        w.Run(0.3f);
        Assert.Equal(Ten, w.LocalPosition);
    }

    [Fact]
    public void The_delay_runs_once_first_and_the_start_value_is_read_after_it()
    {
        var w = new TweenWorld();
        var tween = w.Transform.LocalMoveTo(Ten, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        w.Run(0.3f);
        Assert.Equal(Vector3.Zero, w.LocalPosition);
        // Moved while the delay is still running. The tween must start from 2, so halfway to 10 is
        // 6; a start read at creation would give 5.
        w.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        w.Run(0.2f);
        Assert.Equal(2f, w.LocalPosition.X);

        w.Run(0.5f);
        Assert.Equal(6f, w.LocalPosition.X, 4);
        w.Run(0.5f);
        Assert.Equal(Ten, w.LocalPosition);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void The_completion_runs_once_after_the_final_value_is_applied()
    {
        var w = new TweenWorld();
        var seen = new List<Vector3>();
        w.Transform.LocalMoveTo(Ten, 1f).OnComplete(() => seen.Add(w.LocalPosition));

        w.Run(0.9f);
        Assert.Empty(seen);
        // Runs far past the end to show that the callback does not repeat. The recorded position
        // is the final one, so the value was written first.
        w.Run(2f);
        Assert.Equal([Ten], seen);
    }

    [Fact]
    public void A_zero_second_tween_jumps_next_frame_and_a_tween_made_with_it_starts_from_there()
    {
        var w = new TweenWorld();
        var done = 0;
        w.Transform.LocalMoveXTo(13.1f, 0f).OnComplete(() => done++);
        w.Transform.LocalMoveXTo(3.1f, 1f).SetEase(Ease.Linear);
        Assert.Equal(0f, w.LocalPosition.X);

        w.Host.StepFrame();
        Assert.Equal(1, done);
        // In the same frame the first tween jumps to 13.1, and the second reads that as its start
        // and moves a tenth of the 10 units down to 3.1.
        Assert.Equal(13.1f - 1f, w.LocalPosition.X, 4);

        w.Run(0.9f);
        Assert.Equal(3.1f, w.LocalPosition.X);
    }

    [Fact]
    public void Of_two_tweens_on_one_value_the_later_one_is_applied_last()
    {
        var w = new TweenWorld();
        w.Transform.LocalMoveTo(new Vector3(-4.68f, -0.18f, 0f), 1f);
        w.Transform.LocalMoveTo(new Vector3(-9.45f, -0.51f, 0f), 1f).SetEase(Ease.InOutBounce);

        // Both start in the same frame: the later one starts from the earlier one's first value.
        var laterStart = -4.68f * Easing.Evaluate(Ease.Default, 0.1f);
        w.Run(0.5f);
        // InOutBounce is 0.5 at half time, so the later tween is midway between its start and its
        // end. Its start is -4.68 * 0.19 = -0.8892, which gives about -5.17. The earlier tween's
        // own value does not show, because it is overwritten each frame.
        Assert.Equal(laterStart + ((-9.45f - laterStart) * 0.5f), w.LocalPosition.X, 4);
        w.Run(0.5f);
        Assert.Equal(new Vector3(-9.45f, -0.51f, 0f), w.LocalPosition);
    }

    [Fact]
    public void The_generic_tween_drives_any_float_through_its_getter_and_setter()
    {
        var w = new TweenWorld();
        var volume = 1f;
        // The getter supplies the start value, here 1, so halfway to 0.25 is 0.625.
        w.World.Tweens.To(() => volume, v => volume = v, 0.25f, 1f).SetEase(Ease.Linear);
        w.Run(0.5f);
        Assert.Equal(0.625f, volume, 4);
        w.Run(0.5f);
        Assert.Equal(0.25f, volume);
    }

    [Fact]
    public void On_update_runs_each_frame_the_value_changes()
    {
        var w = new TweenWorld();
        var updates = 0;
        w.Transform.LocalMoveTo(Ten, 0.5f).SetDelay(0.2f).OnUpdate(() => updates++);
        w.Run(2f);
        // Two seconds are 20 frames, but six count: the one on which the delay runs out and the
        // five that cover the 0.5 seconds of movement. Frames spent waiting or after the end do
        // not call back.
        Assert.Equal(6, updates);
    }
}
