namespace Engine.Time;

/// <summary>Something a timed sequence can yield to pause until it is over.</summary>
public interface IWait
{
    /// <summary>Asked once a frame, first in the frame it is yielded; true holds the sequence.</summary>
    bool KeepWaiting(Clock clock);
}
