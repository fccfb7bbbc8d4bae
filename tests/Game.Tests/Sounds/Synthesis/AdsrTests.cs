/*
 * Tests the envelope as a plain function of time, without rendering a sound. Level takes the time
 * since the note began and the gate, which is how long the note is held, both in seconds. The
 * release follows the gate, so Length is the sum of the two.
 */
using Game.Sounds.Synthesis;

namespace Game.Tests.Sounds.Synthesis;

public class AdsrTests
{
    /// <summary>
    /// Columns are attack, decay, sustain, release and gate. The second row lets go during the
    /// attack, the third has no attack or release time, and the fourth decays to a sustain of 0.
    /// </summary>
    public static TheoryData<double, double, double, double, double> Envelopes => new()
    {
        { 0.01, 0.1, 0.6, 0.2, 0.5 },
        { 0.2, 0.1, 0.6, 0.2, 0.05 },
        { 0, 0, 1, 0, 0.3 },
        { 0.002, 0.3, 0, 0.001, 0.302 },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void AnEnvelopeRisesFromSilenceAndFallsBackWithoutAJump(double attack, double decay, double sustain, double release, double gate)
    {
        var envelope = new Adsr(attack, decay, sustain, release);
        var step = 1e-4;
        // The two extra steps make up for the start at 0 and for the rounding down, so the last
        // level is taken just past the envelope's end.
        var levels = Enumerable.Range(0, (int)(envelope.Length(gate) / step) + 2).Select(i => envelope.Level(i * step, gate)).ToArray();

        Assert.Equal(0, levels[0]);
        Assert.Equal(0, levels[^1]);
        Assert.All(levels, level => Assert.InRange(level, 0, 1));
        // At most 0.1 per 0.1 ms means a full rise or fall takes about 1 ms or more, even in the
        // row that gives both times as 0.
        var largestJump = levels.Zip(levels.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        Assert.True(largestJump <= 0.1 + 1e-9, $"the level jumps by {largestJump} in {step} s");
    }

    [Fact]
    public void AHeldNoteReachesFullLevelThenSettlesOnTheSustain()
    {
        var envelope = new Adsr(0.01, 0.1, 0.6, 0.2);

        Assert.Equal(1, envelope.Level(0.01, 1), 6);
        Assert.Equal(0.6, envelope.Level(0.5, 1), 6);
        Assert.InRange(envelope.Level(0.05, 1), 0.6, 1);
        Assert.Equal(0, envelope.Level(1.2, 1), 9);
        Assert.Equal(1.2, envelope.Length(1), 9);
    }

    [Fact]
    public void AReleaseDuringTheAttackFallsFromWhereTheNoteGot()
    {
        var envelope = new Adsr(0.2, 0.1, 0.6, 0.2);

        // 0.05 s into a 0.2 s attack is a quarter of the way up, and the release starts from that
        // 0.25.
        Assert.Equal(0.25, envelope.Level(0.05, 0.05), 6);
        Assert.True(envelope.Level(0.1, 0.05) < 0.25);
    }
}
