/*
 * Copies each property of a look onto the object's particle system by hand, so a property added to
 * the look has no effect until it is assigned here too.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Scenes.Cleaning;

/// <summary>Puts a <see cref="ParticleLook"/> on an object.</summary>
public static class ParticleLooks
{
    /// <summary>
    /// Returns the object rather than the particle system, so callers chain GetRequiredComponent
    /// when they need to play it.
    /// </summary>
    public static SceneObject WithParticles(this SceneObject o, ParticleLook look) =>
        o.With<ParticleSystem>(p =>
        {
            p.Shape = look.Shape;
            p.ConeAngle = look.Cone;
            p.BoxSize = look.Box;
            p.StartColor = look.Color;
            p.EmissionRate = look.Rate;
            p.BurstCount = look.Burst;
            p.StartSpeed = look.Speed;
            p.StartSize = look.Size;
            // A factor, not a size: a 0.25 puff with 2.2 ends at 0.55.
            p.EndSizeFactor = look.EndSize;
            p.StartLifetime = look.Life;
            p.Gravity = look.Gravity;
            p.Looping = look.Looping;
            p.Duration = look.Duration;
            // False unless the look sets it, so the effect waits for its owner to play it.
            p.PlayOnAwake = look.PlayOnAwake;
            p.SortingLayerName = look.Layer;
            p.SortingOrder = look.Order;
        });
}
