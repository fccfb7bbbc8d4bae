/*
 * Checks SoftLimiter, which rewrites a buffer in place: samples up to Knee pass unchanged, louder
 * ones are bent to stay within Ceiling, and the gain recovers gradually after a burst. The tests
 * feed sines to a new limiter for each signal, because the gain lowered by one sound carries over
 * into what follows.
 */
using Engine.Desktop.Audio;

namespace Engine.Desktop.Tests;

public sealed class SoftLimiterTests
{
    private const int Rate = 44100;

    /// <summary>
    /// Starting at a later sample keeps the phase, so a second piece carries on the wave where the
    /// first ended.
    /// </summary>
    private static float[] Sine(float amplitude, float frequency, int count, int from = 0) =>
        Enumerable.Range(from, count).Select(i => amplitude * MathF.Sin(MathF.Tau * frequency * i / Rate)).ToArray();

    [Fact]
    public void Sound_up_to_the_knee_passes_untouched()
    {
        var input = Sine(SoftLimiter.Knee, 440f, Rate / 10);
        // Process overwrites its buffer, so the input is kept apart for the comparison.
        var output = (float[])input.Clone();

        new SoftLimiter(Rate).Process(output);

        Assert.Equal(input, output);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(10f)]
    public void However_loud_the_mix_the_output_stays_under_the_ceiling(float amplitude)
    {
        var output = Sine(amplitude, 300f, Rate / 10);

        new SoftLimiter(Rate).Process(output);

        Assert.All(output, v => Assert.True(MathF.Abs(v) <= SoftLimiter.Ceiling, $"{v} passes the ceiling"));
        // Rules out meeting the ceiling by simply turning everything down.
        Assert.True(output.Max() > SoftLimiter.Knee, "a loud mix still sounds loud");
    }

    [Fact]
    public void A_louder_mix_comes_out_louder_so_the_limiter_bends_rather_than_flattens()
    {
        var softer = Sine(0.9f, 300f, Rate / 20);
        var louder = Sine(1.4f, 300f, Rate / 20);

        new SoftLimiter(Rate).Process(softer);
        new SoftLimiter(Rate).Process(louder);

        Assert.True(louder.Max() > softer.Max());
    }

    [Fact]
    public void After_a_loud_moment_the_gain_comes_back_smoothly()
    {
        var loud = Sine(3f, 300f, Rate / 20);
        var quiet = Sine(0.3f, 300f, Rate, Rate / 20);
        var output = loud.Concat(quiet).ToArray();

        new SoftLimiter(Rate).Process(output);

        var after = output.AsSpan(loud.Length);
        // Sample 100 comes about 2.3 ms after the burst and lies near a peak of the sine, so a
        // lowered gain shows clearly.
        Assert.True(MathF.Abs(after[100]) < MathF.Abs(quiet[100]), "the gain is still coming back just after the burst");
        var settled = (int)(SoftLimiter.ReleaseSeconds * 10 * Rate);
        Assert.Equal(quiet.Skip(settled), after[settled..].ToArray(), (a, b) => MathF.Abs(a - b) < 1e-4f);
        // A sine has steps of its own, so the bound is relative to the untouched tone; a sudden
        // return of the gain would exceed it.
        Assert.True(LargestStep(after) < LargestStep(quiet) * 1.5f, "the gain returns without a jump");
    }

    /// <summary>
    /// Gives the largest change between neighbouring samples, or zero for fewer than two.
    /// </summary>
    private static float LargestStep(ReadOnlySpan<float> samples)
    {
        var largest = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        }

        return largest;
    }
}
