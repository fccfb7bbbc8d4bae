using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Time;
using Game.Vehicles;

namespace Game.Frame;

/// <summary>
/// The finish line of a train level: the first train front to cross it makes its next station stop
/// the last one, and the loops fall silent. Anything without a station stop passes unnoticed.
/// </summary>
public sealed class LevelCompleteCheck : Behaviour
{
    /// <summary>Set after the first contact.</summary>
    public bool Stop;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (Stop || other.SceneObject.GetComponent<collitionDetectionForTrainStop>() is not { } station)
        {
            return;
        }

        station.Iscomplete = true;
        SoundManager.instance?.StopLoop();
        SoundManager.instance?.StopLoop2();
        Stop = true;
        StartSequence(Cheer());
    }

    private static IEnumerator Cheer()
    {
        yield return Wait.Seconds(1f);
        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.Bank(3));
    }
}
