namespace Engine.UI;

/// <summary>The listeners of a control's event, called in the order they were added.</summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<TListener> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(TListener listener) => listeners.Add(listener);

    public void RemoveListener(TListener listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>A copy, so a listener may add or remove listeners while the event runs.</summary>
    protected TListener[] Snapshot() => [.. listeners];
}
