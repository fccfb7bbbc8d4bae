using System.Collections;
using Engine.Audio;
using Engine.Core;

namespace Game.Vehicles;

/// <summary>The two ways the sound zones bring a channel's volume to a target.</summary>
public static class VolumeFade
{
    /// <summary>
    /// Plays the channel from the start, then moves its volume toward the target by at most
    /// <paramref name="speed"/> a second until they are equal; a channel faded to silence is stopped.
    /// </summary>
    public static IEnumerator Toward(World world, SoundSource? source, float target, float speed)
    {
        if (source is null)
        {
            yield break;
        }

        source.Play();
        while (!Approximately(source.Volume, target))
        {
            source.Volume = MoveTowards(source.Volume, target, speed * world.Clock.DeltaTime);
            yield return null;
        }

        if (source.Volume == 0f)
        {
            source.Stop();
        }
    }

    /// <summary>Each frame moves the volume a share of the way to the target, so the glide slows as it nears it.</summary>
    public static IEnumerator Glide(World world, SoundSource? source, float target, float speed)
    {
        if (source is null)
        {
            yield break;
        }

        while (MathF.Abs(source.Volume - target) > 0.01f)
        {
            var t = Math.Clamp(speed * world.Clock.DeltaTime, 0f, 1f);
            source.Volume += (target - source.Volume) * t;
            yield return null;
        }

        source.Volume = target;
    }

    /// <summary>Equal within single precision's relative tolerance.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);
}
