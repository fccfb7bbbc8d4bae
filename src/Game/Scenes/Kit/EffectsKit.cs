using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Scenes.Kit;

/// <summary>Particle effects any scene uses: a burst of sparkles on success and the dust behind wheels.</summary>
public static class EffectsKit
{
    public static readonly Color SparkleColor = Color.FromHex("#ffd23f");
    public static readonly Color DustColor = Color.FromHex("#c8a77a").WithAlpha(0.85f);

    /// <summary>A one-off burst in every direction, played by its owner.</summary>
    public static SceneObject WithSparkles(this SceneObject o, int count = 24, float size = 0.18f, string layer = SortingLayer.Top) =>
        o.With<ParticleSystem>(p =>
        {
            p.Shape = ParticleShape.Point;
            p.StartColor = SparkleColor;
            p.BurstCount = count;
            p.EmissionRate = 0f;
            p.StartSpeed = 3f;
            p.StartSize = size;
            p.EndSizeFactor = 0.3f;
            p.StartLifetime = 0.6f;
            p.Duration = 0.6f;
            p.Gravity = 3f;
            p.Looping = false;
            p.PlayOnAwake = false;
            p.SortingLayerName = layer;
        });

    public static readonly Color SmokeColor = Color.FromHex("#8a95a5").WithAlpha(0.7f);

    /// <summary>Dust puffing up and back from the ground while the object is shown.</summary>
    public static SceneObject WithDust(this SceneObject o, string layer = SortingLayer.Vehicle, int order = -1) =>
        o.Rotated(60f).With<ParticleSystem>(p =>
        {
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 20f;
            p.StartColor = DustColor;
            p.EmissionRate = 26f;
            p.StartSpeed = 1.6f;
            p.StartSize = 0.35f;
            p.EndSizeFactor = 2.6f;
            p.StartLifetime = 0.7f;
            p.Gravity = -0.4f;
            p.Looping = true;
            p.PlayOnAwake = true;
            p.SortingLayerName = layer;
            p.SortingOrder = order;
        });

    /// <summary>Grey puffs rising and drifting back, an exhaust's, while the object is shown.</summary>
    public static SceneObject WithSmoke(this SceneObject o, string layer = SortingLayer.Vehicle, int order = -2) =>
        o.Rotated(40f).With<ParticleSystem>(p =>
        {
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 15f;
            p.StartColor = SmokeColor;
            p.EmissionRate = 8f;
            p.StartSpeed = 0.9f;
            p.StartSize = 0.25f;
            p.EndSizeFactor = 3f;
            p.StartLifetime = 1.2f;
            p.Gravity = -0.3f;
            p.Looping = true;
            p.PlayOnAwake = true;
            p.SortingLayerName = layer;
            p.SortingOrder = order;
        });
}
