using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Scenes.Workshop;

/// <summary>The particle effects of the workshop scenes in a colour of their own: bursts, smoke and spray.</summary>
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
            p.SortingLayerName = "Top";
        });

    /// <summary>A steady stream along the object's up direction while the object is shown.</summary>
    public static SceneObject WithStream(this SceneObject o, Color color, float rate, float speed, float size, float lifetime, float cone = 25f, float gravity = 0f) =>
        o.With<ParticleSystem>(p =>
        {
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = cone;
            p.StartColor = color;
            p.EmissionRate = rate;
            p.StartSpeed = speed;
            p.StartSize = size;
            p.EndSizeFactor = 2f;
            p.StartLifetime = lifetime;
            p.Gravity = gravity;
            p.Looping = true;
            p.PlayOnAwake = true;
            p.SortingLayerName = "Top";
        });
}
