using System.Runtime.CompilerServices;
using Engine.Core;

namespace Game.Frame;

/// <summary>
/// The rules of the grown-up check, apart from how it is drawn: five digits read out in words, each
/// drawn from the world's random source, typed on a keypad. A wrong answer starts a wait that
/// doubles with every wrong answer (10 s, 20 s, 40 s ... up to 5 minutes), and a key tapped while
/// waiting starts the wait again, so a child hammering the keys gets one try and no more. One check
/// is kept per world: closing and reopening the popup does not end a wait.
/// </summary>
public sealed class GrownUpCheck
{
    public const int AnswerLength = 5;
    public const double FirstWaitSeconds = 10d;
    public const double LongestWaitSeconds = 300d;

    /// <summary>After this long without a wrong answer the waits start small again.</summary>
    public const double ForgetAfterSeconds = 900d;

    private static readonly ConditionalWeakTable<World, GrownUpCheck> PerWorld = [];
    private readonly Random random;
    private readonly int[] answer = new int[AnswerLength];
    private readonly List<int> typed = [];
    private double waitEnds = double.NegativeInfinity;
    private double lastWrongAt = double.NegativeInfinity;

    public GrownUpCheck(Random random)
    {
        this.random = random;
        NewQuestion();
    }

    public int WrongAnswers { get; private set; }

    /// <summary>Answers typed in full, right or wrong, since the check was made: for reports.</summary>
    public int Tries { get; private set; }

    /// <summary>The length of the wait the last wrong answer started.</summary>
    public double WaitSeconds { get; private set; }

    public IReadOnlyList<int> Answer => answer;

    public IReadOnlyList<int> Typed => typed;

    /// <summary>The check of a world, made from its seeded random source the first time it is asked for.</summary>
    public static GrownUpCheck Of(World world) => PerWorld.GetValue(world, w => new GrownUpCheck(w.Random));

    public bool IsWaiting(double now) => now < waitEnds;

    /// <summary>Whole seconds left of the wait, rounded up; 0 when there is none.</summary>
    public int SecondsLeft(double now) => IsWaiting(now) ? (int)Math.Ceiling(waitEnds - now - 1e-9) : 0;

    /// <summary>A fresh answer; what was typed is cleared.</summary>
    public void NewQuestion()
    {
        for (var i = 0; i < AnswerLength; i++)
        {
            answer[i] = random.Next(10);
        }

        typed.Clear();
    }

    public GateKeyOutcome Press(int digit, double now)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(digit);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(digit, 9);
        if (IsWaiting(now))
        {
            waitEnds = now + WaitSeconds;
            return GateKeyOutcome.Waiting;
        }

        typed.Add(digit);
        if (typed.Count < AnswerLength)
        {
            return GateKeyOutcome.Typed;
        }

        Tries++;
        if (typed.SequenceEqual(answer))
        {
            WrongAnswers = 0;
            WaitSeconds = 0d;
            NewQuestion();
            return GateKeyOutcome.Passed;
        }

        if (now - lastWrongAt > ForgetAfterSeconds)
        {
            WrongAnswers = 0;
        }

        WrongAnswers++;
        lastWrongAt = now;
        WaitSeconds = Math.Min(LongestWaitSeconds, FirstWaitSeconds * Math.Pow(2d, WrongAnswers - 1));
        waitEnds = now + WaitSeconds;
        NewQuestion();
        return GateKeyOutcome.Wrong;
    }
}
