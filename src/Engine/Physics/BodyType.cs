namespace Engine.Physics;

/// <summary>How a body moves: dynamic bodies fall and follow their velocity, kinematic ones only follow it.</summary>
public enum BodyType
{
    Dynamic,
    Kinematic,
    Static,
}
