namespace Engine.Physics;

/// <summary>The contact and pointer calls a collider's object hears.</summary>
internal enum BehaviourMessage
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    MouseDown,
    MouseDrag,
    MouseUp,
}
