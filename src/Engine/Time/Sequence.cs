using System.Collections;
using Engine.Core;

namespace Engine.Time;

/// <summary>
/// A timed sequence: a C# iterator owned by a behaviour that yields waits. It never resumes twice in
/// one frame, so yielding null always waits for the next frame.
/// </summary>
public sealed class Sequence : IWait
{
    private readonly Stack<IEnumerator> stack = new();
    private IWait? waiting;
    private int lastStepFrame = -1;
    private Action? stepCall;

    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>The method name of a delayed call; null for ordinary sequences.</summary>
    public string? Label { get; internal set; }

    public void Stop() => IsRunning = false;

    bool IWait.KeepWaiting(Clock clock) => IsRunning;

    /// <summary>One step on the given clock, as a call made once for the sequence's whole life.</summary>
    internal Action StepOn(Clock clock) => stepCall ??= StepCall(clock);

    // Apart from StepOn, so the captured clock's closure is only made on the first call.
    private Action StepCall(Clock clock) => () => Step(clock);

    internal void Step(Clock clock)
    {
        if (!IsRunning || lastStepFrame == clock.FrameCount)
        {
            return;
        }

        lastStepFrame = clock.FrameCount;
        if (waiting is not null && waiting.KeepWaiting(clock))
        {
            return;
        }

        waiting = null;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case IWait wait:
                    waiting = wait.KeepWaiting(clock) ? wait : null;
                    return;
                default:
                    return;
            }
        }

        IsRunning = false;
    }
}
