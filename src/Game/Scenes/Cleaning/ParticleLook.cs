using System.Numerics;
using Engine.Rendering;

namespace Game.Scenes.Cleaning;

/// <summary>
/// How a washing effect's particles look and move, stated by what differs from a short burst of
/// puffs that its owner plays: drawn on top, never on its own.
/// </summary>
public sealed record ParticleLook(Color Color, float Size, float Life)
{
    public ParticleShape Shape { get; init; } = ParticleShape.Cone;

    public float Cone { get; init; } = 25f;

    public Vector2 Box { get; init; } = Vector2.One;

    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; init; } = 20f;

    /// <summary>Particles at once when played.</summary>
    public int Burst { get; init; }

    public float Speed { get; init; } = 1f;

    /// <summary>The size at the end of a particle's life, as a share of its start size.</summary>
    public float EndSize { get; init; } = 1f;

    public float Gravity { get; init; }

    public bool Looping { get; init; }

    /// <summary>Seconds a played cycle emits.</summary>
    public float Duration { get; init; } = 0.25f;

    public bool PlayOnAwake { get; init; }

    public string Layer { get; init; } = SortingLayer.Top;

    public int Order { get; init; }
}
