using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One live particle in world space, as the backend draws it: a round dot of <see cref="Size"/> and
/// <see cref="Color"/>, which follow from its birth size and colour as it ages.
/// </summary>
public readonly record struct Particle(
    Vector3 Position, Vector3 Velocity, float Size, Color Color, float BirthSize, Color BirthColor, float Age, float Lifetime)
{
    /// <summary>0 when born, 1 when it dies.</summary>
    public float NormalizedAge => Lifetime <= 0f ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}
