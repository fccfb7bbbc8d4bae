using System.Collections;
using Engine.Core;
using Engine.Time;

namespace Game.Services;

/// <summary>
/// The frame hook of the stand-in services, on their persistent object. Work waits real time, as a
/// network does, so a paused game (time scale 0) still gets its adverts and its remote settings.
/// </summary>
public sealed class ServiceRunner : Behaviour
{
    /// <summary>Runs an action on the main thread in the next frame.</summary>
    public void NextFrame(Action action) => StartSequence(Later(0f, action));

    /// <summary>Runs an action after some real seconds, never sooner than the next frame.</summary>
    public void After(float seconds, Action action) => StartSequence(Later(seconds, action));

    public Sequence Run(IEnumerator routine) => StartSequence(routine);

    private static IEnumerator Later(float seconds, Action action)
    {
        yield return null;
        if (seconds > 0f)
        {
            yield return Wait.RealSeconds(seconds);
        }

        action();
    }
}
