/*
 * Turns a tween's time into progress with one formula per ease. Evaluate answers for times at or
 * beyond either end itself, so the formulas need not be exact there. The back and elastic curves
 * leave the 0 to 1 range on the way, so callers must accept such progress.
 */
namespace Engine.Tweens;

/// <summary>The ease curves: each maps 0 to 0 and 1 to 1 exactly, so tweens land on their end values.</summary>
public static class Easing
{
    /// <summary>
    /// With this value InBack dips to about -0.1 near t = 0.42, and OutBack peaks at about 1.1 near
    /// t = 0.58.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        // The elastic formula alone would give about 1.0005 at t = 1.
        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.Default or Ease.OutQuad => OutQuad(t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (Squared((-2f * t) + 2f) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cubed(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (Cubed((-2f * t) + 2f) / 2f),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InBack => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t),
            Ease.OutBack => 1f + ((BackOvershoot + 1f) * Cubed(t - 1f)) + (BackOvershoot * Squared(t - 1f)),
            Ease.OutElastic => (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * ElasticPeriod)) + 1f,
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float OutQuad(float t) => 1f - Squared(1f - t);

    private static float OutBounce(float t)
    {
        // Four parabolic hops, each 1/hops long in time, the first one the tallest.
        const float steepness = 7.5625f;
        // Steepness is hops squared, so the first parabola reaches 1 just at t = 1 / hops.
        const float hops = 2.75f;
        if (t < 1f / hops)
        {
            return steepness * t * t;
        }

        if (t < 2f / hops)
        {
            // Centres t on the hop: at either edge it is 0.5 / hops from the middle, which adds
            // 0.25 to the 0.75 low point and so meets the neighbouring hops at 1.
            t -= 1.5f / hops;
            return (steepness * t * t) + 0.75f;
        }

        if (t < 2.5f / hops)
        {
            t -= 2.25f / hops;
            return (steepness * t * t) + 0.9375f;
        }

        t -= 2.625f / hops;
        return (steepness * t * t) + 0.984375f;
    }

    private static float Squared(float x) => x * x;

    private static float Cubed(float x) => x * x * x;
}
