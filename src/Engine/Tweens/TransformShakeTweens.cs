using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// Shakes of a transform's local position or local euler angles; they end where they began. A camera
/// shake is one of these on the camera's transform. Vibrato is the number of shakes a second,
/// randomness in degrees (0 to 180) how far each one strays from the opposite of the last.
/// </summary>
public static class TransformShakeTweens
{
    /// <summary>Shakes the position in the plane by up to <paramref name="strength"/>; z stays.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>Shakes each axis of the position by up to its strength.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.Tweens().Add(new ShakeTween(
            transform.Tweens(), () => transform.LocalPosition, p => transform.LocalPosition = p, transform, duration, strength, vibrato, randomness, fadeOut));

    /// <summary>Shakes the on-screen (z) rotation by up to <paramref name="strength"/> degrees.</summary>
    public static Tween ShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakeRotation(duration, new Vector3(0f, 0f, strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes each euler angle by up to its strength in degrees.</summary>
    public static Tween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.Tweens().Add(new ShakeTween(
            transform.Tweens(), () => transform.LocalEulerAngles, e => transform.LocalEulerAngles = e, transform, duration, strength, vibrato, randomness, fadeOut));
}
