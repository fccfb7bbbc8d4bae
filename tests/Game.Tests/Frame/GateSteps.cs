using Engine.Hosting;
using Game.Frame;

namespace Game.Tests.Frame;

/// <summary>What a grown-up (or a child) does at the open grown-up check.</summary>
public static class GateSteps
{
    public static GrownUpGate OpenGate(this HeadlessHost host) => host.World.All<GrownUpGate>().Items.Single(g => g.IsOpen);

    public static void TypeOnGate(this HeadlessHost host, IEnumerable<int> digits)
    {
        foreach (var digit in digits.ToArray())
        {
            host.TapObject($"GateKey[{digit}]");
        }
    }

    /// <summary>Types the answer on show, as a grown-up reading it would.</summary>
    public static void PassGate(this HeadlessHost host) => host.TypeOnGate(host.OpenGate().Answer);

    /// <summary>The answer with its first digit off by one.</summary>
    public static int[] WrongAnswer(this GrownUpGate gate) => [(gate.Answer[0] + 1) % 10, .. gate.Answer.Skip(1)];
}
