using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Scenes.Workshop;

/// <summary>The particle effects of the workshop scenes in a colour of their own: bursts, smoke, spray and falling goods.</summary>
public static class WorkshopEffects
{
    /// <summary>Grey exhaust as the engine starts.</summary>
    public static readonly Color ExhaustColor = Color.FromHex("#8a95a5").WithAlpha(0.8f);

    /// <summary>A one-off burst in every direction, played by its owner.</summary>
    public static SceneObject WithBurst(this SceneObject o, Color color, int count, float speed, float size, float lifetime, float gravity = 0f) =>
        o.With<ParticleSystem>(p =>
        {
            p.Shape = ParticleShape.Point;
            p.StartColor = color;
            p.BurstCount = count;
            p.EmissionRate = 0f;
            p.StartSpeed = speed;
            p.StartSize = size;
            p.EndSizeFactor = 0.3f;
            p.StartLifetime = lifetime;
            p.Gravity = gravity;
            p.Looping = false;
            p.PlayOnAwake = false;
            p.Duration = lifetime;
            p.SortingLayerName = SortingLayer.Top;
        });

    /// <summary>A puffing stream (smoke, mist) along the object's up direction while the object is shown.</summary>
    public static SceneObject WithStream(this SceneObject o, Color color, float rate, float speed, float size, float lifetime, float cone = 25f, float gravity = 0f) =>
        o.WithEmitter(color, rate, speed, size, lifetime, cone, gravity, puffs: true);

    /// <summary>Goods pouring along the object's up direction while it is shown: solid pieces that keep their size.</summary>
    public static SceneObject WithFall(this SceneObject o, Color color, float rate, float speed, float size, float lifetime, float cone, float gravity) =>
        o.WithEmitter(color, rate, speed, size, lifetime, cone, gravity, puffs: false);

    private static SceneObject WithEmitter(this SceneObject o, Color color, float rate, float speed, float size, float lifetime, float cone, float gravity, bool puffs) =>
        o.With<ParticleSystem>(p =>
        {
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = cone;
            p.StartColor = color;
            p.EmissionRate = rate;
            p.StartSpeed = speed;
            p.StartSize = size;
            p.EndSizeFactor = puffs ? 2f : 1f;
            p.FadeOut = puffs;
            p.StartLifetime = lifetime;
            p.Gravity = gravity;
            p.Looping = true;
            p.PlayOnAwake = true;
            p.SortingLayerName = SortingLayer.Top;
        });
}
