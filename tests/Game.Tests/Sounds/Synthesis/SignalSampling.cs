/*
 * Copies a signal into an array, or finds its largest absolute sample in a range, by reading
 * through the indexer.
 */
using Game.Sounds.Synthesis;

namespace Game.Tests.Sounds.Synthesis;

/// <summary>Reads a signal's samples for the measurements.</summary>
internal static class SignalSampling
{
    public static double[] ToArray(this Signal signal) => Enumerable.Range(0, signal.Length).Select(i => signal[i]).ToArray();

    /// <summary>
    /// The sample at to is not included, and an empty range throws because Max has nothing to
    /// compare.
    /// </summary>
    public static double Peak(this Signal signal, int from, int to) => Enumerable.Range(from, to - from).Max(i => Math.Abs(signal[i]));
}
