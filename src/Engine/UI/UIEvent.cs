namespace Engine.UI;

/// <summary>A control's event without a value, such as a button's click.</summary>
public sealed class UIEvent : ListenerList<Action>
{
    public void Invoke()
    {
        foreach (var listener in Snapshot())
        {
            listener();
        }
    }
}
