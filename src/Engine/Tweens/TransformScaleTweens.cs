using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>Tweens of a transform's local scale.</summary>
public static class TransformScaleTweens
{
    public static Tween ScaleTo(this Transform transform, Vector3 end, float duration) =>
        transform.Tweens().To(() => transform.LocalScale, s => transform.LocalScale = s, end, duration, transform);

    /// <summary>Scales all three axes to the same value.</summary>
    public static Tween ScaleTo(this Transform transform, float end, float duration) =>
        transform.ScaleTo(new Vector3(end), duration);

    /// <summary>Pushes the scale out by <paramref name="punch"/> and springs it back to where it was.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        transform.Tweens().Add(new PunchTween(
            transform.Tweens(), () => transform.LocalScale, s => transform.LocalScale = s, transform, punch, duration, vibrato, elasticity));
}
