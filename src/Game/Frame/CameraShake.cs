using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

namespace Game.Frame;

/// <summary>The controllers' camera shake: position and rotation, vibrato 10, randomness 90, fading out.</summary>
public static class CameraShake
{
    /// <summary>
    /// Restarts the shake: the running one is completed first, which puts the camera back at rest, so
    /// two quick shakes never add up and the camera never drifts.
    /// </summary>
    public static void Restart(World world, Camera? camera, float strength, float duration)
    {
        if (camera is null)
        {
            return;
        }

        var t = camera.Transform;
        world.Tweens.Kill(t, complete: true);
        t.ShakePosition(duration, strength, 10, 90f, fadeOut: true);
        t.ShakeRotation(duration, strength, 10, 90f, fadeOut: true);
    }
}
