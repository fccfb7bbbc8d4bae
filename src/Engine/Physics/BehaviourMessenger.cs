using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Calls one message on every awake, active and enabled behaviour of an object. The receivers are
/// listed before the first call, so a callback may add or destroy components; the call itself is a
/// cached delegate, so steady contacts allocate nothing.
/// </summary>
internal sealed class BehaviourMessenger
{
    private readonly World world;
    private readonly List<Behaviour> receivers = [];
    private readonly Action invoke;
    private Behaviour? target;
    private BehaviourMessage message;
    private Collider2D? other;

    public BehaviourMessenger(World world)
    {
        this.world = world;
        invoke = Invoke;
    }

    public void Send(SceneObject to, BehaviourMessage message, Collider2D? other = null)
    {
        // Receivers are appended past any outer send's, so a nested send cannot disturb it.
        var start = receivers.Count;
        var components = to.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
            {
                receivers.Add(b);
            }
        }

        for (var i = start; i < receivers.Count; i++)
        {
            var b = receivers[i];
            if (b.Awoken && b.IsActiveAndEnabled)
            {
                target = b;
                this.message = message;
                this.other = other;
                world.Guard(b, invoke);
            }
        }

        receivers.RemoveRange(start, receivers.Count - start);
    }

    private void Invoke()
    {
        var b = target!;
        var o = other;
        switch (message)
        {
            case BehaviourMessage.TriggerEnter:
                b.OnTriggerEnter2D(o!);
                break;
            case BehaviourMessage.TriggerStay:
                b.OnTriggerStay2D(o!);
                break;
            case BehaviourMessage.TriggerExit:
                b.OnTriggerExit2D(o!);
                break;
            case BehaviourMessage.MouseDown:
                b.OnMouseDown();
                break;
            case BehaviourMessage.MouseDrag:
                b.OnMouseDrag();
                break;
            case BehaviourMessage.MouseUp:
                b.OnMouseUp();
                break;
        }
    }
}
