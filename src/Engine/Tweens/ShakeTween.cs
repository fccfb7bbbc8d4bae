using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// Shakes a value around its start through a path of random offsets and comes back to the start.
/// Each offset points roughly opposite the previous one; randomness (degrees, 0 to 180) bends that.
/// The offsets are drawn when the tween is made, from the manager's random source.
/// </summary>
internal sealed class ShakeTween : OffsetTween
{
    private readonly Vector3[] offsets;

    public ShakeTween(
        TweenManager manager,
        Func<Vector3> getter,
        Action<Vector3> setter,
        object target,
        float duration,
        Vector3 strength,
        int vibrato,
        float randomness,
        bool fadeOut)
        : base(manager, getter, setter, target, duration) =>
        offsets = DrawOffsets(manager.Random, Duration, strength, vibrato, Math.Clamp(randomness, 0f, 180f), fadeOut);

    protected override Vector3 Offset(float progress)
    {
        var position = progress * offsets.Length;
        var index = Math.Min((int)position, offsets.Length - 1);
        var from = index == 0 ? Vector3.Zero : offsets[index - 1];
        return Vector3.Lerp(from, offsets[index], position - index);
    }

    private static Vector3[] DrawOffsets(Random random, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var count = Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * duration));
        var offsets = new Vector3[count];
        var planeAngle = random.NextSingle() * 360f;
        var depthAngle = random.NextSingle() * 360f;
        for (var i = 0; i < count - 1; i++)
        {
            if (i > 0)
            {
                planeAngle += 180f + Deviation(random, randomness);
                depthAngle += 180f + Deviation(random, randomness);
            }

            var fade = fadeOut ? 1f - (i / (float)(count - 1)) : 1f;
            var direction = new Vector3(Cos(planeAngle), Sin(planeAngle), Cos(depthAngle));
            offsets[i] = strength * direction * fade;
        }

        return offsets;
    }

    private static float Deviation(Random random, float randomness) => ((random.NextSingle() * 2f) - 1f) * randomness;

    private static float Cos(float degrees) => MathF.Cos(degrees * MathF.PI / 180f);

    private static float Sin(float degrees) => MathF.Sin(degrees * MathF.PI / 180f);
}
