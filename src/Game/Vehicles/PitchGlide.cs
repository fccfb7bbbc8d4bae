using System.Collections;
using Engine.Audio;
using Engine.Core;

namespace Game.Vehicles;

/// <summary>Timed glides of a channel's pitch and volume, shared by the drivers.</summary>
public static class PitchGlide
{
    /// <summary>
    /// Blends the pitch linearly from where it is to <paramref name="targetPitch"/> over
    /// <paramref name="seconds"/> of frame time, then sets the target exactly.
    /// </summary>
    public static IEnumerator Linear(World world, SoundSource? source, float targetPitch, float seconds = 0.5f)
    {
        if (source is null)
        {
            yield break;
        }

        var start = source.Pitch;
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            source.Pitch = start + ((targetPitch - start) * (elapsed / seconds));
            elapsed += world.Clock.DeltaTime;
            yield return null;
        }

        source.Pitch = targetPitch;
    }

    /// <summary>Each frame moves the pitch a share of the way to the target, so the glide slows as it nears it.</summary>
    public static IEnumerator Easing(World world, SoundSource? source, float targetPitch, float speed)
    {
        if (source is null)
        {
            yield break;
        }

        while (MathF.Abs(source.Pitch - targetPitch) > 0.01f)
        {
            var t = Math.Clamp(speed * world.Clock.DeltaTime, 0f, 1f);
            source.Pitch += (targetPitch - source.Pitch) * t;
            yield return null;
        }

        source.Pitch = targetPitch;
    }
}
