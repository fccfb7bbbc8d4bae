namespace Engine.Rendering;

/// <summary>Where particles are born and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From the emitter's position, in any direction.</summary>
    Point,

    /// <summary>From the emitter's position, within the cone angle around the emitter's up direction.</summary>
    Cone,

    /// <summary>From anywhere in the box around the emitter, along its up direction.</summary>
    Box,
}
