/*
 * Logs trigger and pointer callbacks as short strings in call order, so a test can compare a whole
 * sequence such as "enter Car", "stay Car", "exit Car".
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes down every contact and pointer call it hears, with the other object's name.</summary>
internal sealed class MessageRecorder : Behaviour
{
    public List<string> Calls { get; } = [];

    public Action<Collider2D>? OnEnter { get; set; }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        // Logged before OnEnter runs, so the entry stands even when the callback destroys or
        // deactivates objects.
        Calls.Add($"enter {other.SceneObject.Name}");
        OnEnter?.Invoke(other);
    }

    public override void OnTriggerStay2D(Collider2D other) => Calls.Add($"stay {other.SceneObject.Name}");

    public override void OnTriggerExit2D(Collider2D other) => Calls.Add($"exit {other.SceneObject.Name}");

    public override void OnMouseDown() => Calls.Add("down");

    public override void OnMouseDrag() => Calls.Add("drag");

    public override void OnMouseUp() => Calls.Add("up");

    public void Clear() => Calls.Clear();
}
