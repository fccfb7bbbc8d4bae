using Engine.Core;
using Engine.Time;

namespace Engine.Tweens;

/// <summary>
/// An animation of one value over a duration, advanced once a frame by the <see cref="TweenManager"/>.
/// The start value is read when the tween first runs, after its delay, so tweens chained on the same
/// value in one frame start where the earlier one ended. Setters return the tween so calls chain.
/// A timed sequence can yield a tween to wait until it completes or is killed. A tween that runs
/// again and again (an endless slide of legs) is kept and restarted rather than made anew, so its
/// loop allocates nothing.
/// </summary>
public abstract class Tween : IWait
{
    private Action? onComplete;
    private Action? onUpdate;
    private double delayLeft;
    private double elapsed;
    private bool started;
    private bool killed;

    private protected Tween(TweenManager manager, float duration, object? target)
    {
        Manager = manager;
        MadeInFrame = manager.World.Clock.FrameCount;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Target = target;
    }

    /// <summary>The object the tween belongs to, for killing and pausing by target.</summary>
    public object? Target { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.Default;

    /// <summary>Number of cycles; -1 loops forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>True when the tween runs in real time, through a time scale of 0.</summary>
    public bool IsUnscaled { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>True once the tween reached its end, or was killed with completion.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True until the tween completes, is killed or loses its target.</summary>
    public bool IsActive => !IsComplete && !killed && !IsTargetGone;

    public bool IsPlaying => IsActive && !IsPaused;

    internal TweenManager Manager { get; }

    internal int MadeInFrame { get; private set; }

    /// <summary>How many times the tween has been restarted; the manager's older places of it are out of date.</summary>
    internal int Turn { get; private set; }

    private bool IsForever => Loops < 0;

    private bool IsTargetGone => Target switch
    {
        Component c => c.IsDestroyed,
        Transform t => t.SceneObject.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        _ => false,
    };

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before the first cycle; has no effect once the tween has started.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!started)
        {
            Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
            delayLeft = Delay;
        }

        return this;
    }

    /// <summary>Runs <paramref name="count"/> cycles (-1 forever) of the given kind.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Runs after the final value has been applied: once, and again after each restart.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Runs every frame the tween changes its value, through restarts.</summary>
    public Tween OnUpdate(Action action)
    {
        onUpdate += action;
        return this;
    }

    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tween Play()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>
    /// Runs the tween again from its start as a new tween made now would: it counts as made at this
    /// moment (after every tween made before, first moving next frame), reads its start value afresh
    /// after its delay and plays, keeping its settings and callbacks. It may be restarted while
    /// running, once killed or complete, and from inside its own completion; a sequence waiting on
    /// it then waits on through the new run.
    /// </summary>
    public Tween Restart()
    {
        started = false;
        killed = false;
        IsComplete = false;
        IsPaused = false;
        delayLeft = Delay;
        elapsed = 0d;
        MadeInFrame = Manager.World.Clock.FrameCount;
        Turn++;
        Manager.Add(this);
        return this;
    }

    /// <summary>Stops the tween where it is, or first jumps it to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (!complete)
        {
            killed = true;
            return;
        }

        Begin();
        ApplyCycle(IsForever ? Locate().Cycle : Loops - 1, 1d);
        Finish();
    }

    bool IWait.KeepWaiting(Clock clock) => IsActive;

    /// <summary>Reads the start value.</summary>
    private protected abstract void Capture();

    /// <summary>Shows the value at eased progress <paramref name="progress"/>, exactly the end at 1.</summary>
    private protected abstract void Apply(float progress);

    internal void Advance(float delta)
    {
        double step = delta;
        if (!started)
        {
            delayLeft -= step;
            if (delayLeft > Wait.Tolerance)
            {
                return;
            }

            step = Math.Max(0d, -delayLeft);
            Begin();
        }

        elapsed += step;
        var (cycle, time, finished) = Locate();
        ApplyCycle(cycle, time);
        onUpdate?.Invoke();
        if (finished)
        {
            Finish();
        }
    }

    private void Begin()
    {
        if (!started)
        {
            started = true;
            Capture();
        }
    }

    // A frame that ends within the tolerance of a cycle's end shows that cycle's exact end value.
    private (long Cycle, double Time, bool Finished) Locate()
    {
        if (Duration <= 0f)
        {
            return IsForever ? (0, 1d, false) : (Loops - 1, 1d, true);
        }

        if (!IsForever && elapsed >= (Loops * (double)Duration) - Wait.Tolerance)
        {
            return (Loops - 1, 1d, true);
        }

        var cycle = Math.Floor(elapsed / Duration);
        var local = elapsed - (cycle * Duration);
        if (cycle > 0 && local < Wait.Tolerance)
        {
            cycle--;
            local = Duration;
        }

        return ((long)cycle, Math.Clamp(local / Duration, 0d, 1d), false);
    }

    private void ApplyCycle(long cycle, double time)
    {
        var backwards = LoopType == LoopType.Yoyo && cycle % 2 == 1;
        Apply(Easing.Evaluate(Ease, (float)(backwards ? 1d - time : time)));
    }

    private void Finish()
    {
        IsComplete = true;
        Manager.RunCompletion(this, onComplete);
    }
}
