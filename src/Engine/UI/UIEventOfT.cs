namespace Engine.UI;

/// <summary>A control's event carrying its new value.</summary>
public sealed class UIEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Snapshot())
        {
            listener(value);
        }
    }
}
