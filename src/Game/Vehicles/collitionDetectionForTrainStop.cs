using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Time;
using Game.Cleaning;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>
/// A station stop on the engine's front: a "Stop" zone halts the train, hides the pedals and hands
/// over to the station's hint and next collider; when <see cref="Iscomplete"/> is set (by the finish
/// line) the passengers step out, the level is complete and the next scene follows. A "2" zone
/// sounds a warning.
/// </summary>
public sealed class collitionDetectionForTrainStop : Behaviour
{
    public const string StopTag = "Stop";
    public const string WarningTag = "2";

    /// <summary>The driving controls; this one carries the driver.</summary>
    public SceneObject? Control;

    public SceneObject? Control2;
    public SceneObject? HandPointer;

    /// <summary>Enabled at the stop: what the player taps next.</summary>
    public BoxCollider2D? ColliderNext;

    /// <summary>This stop ends the level.</summary>
    public bool Iscomplete;

    public SceneObject? LevelComplete;
    public SceneObject? ChartacteroutAnimation;

    /// <summary>No warning in "2" zones.</summary>
    public bool AlramSound;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var sounds = SoundManager.instance;
        if (other.SceneObject.CompareTag(StopTag))
        {
            var driver = Control?.GetComponent<ButtonEventControlledMovement>();
            driver?.PointerUpForward();
            GameManager.Instance.TireRotation = false;

            // At the last station nothing is left to tap: the bell, still live from the first station,
            // would bring the pedals back over the result and the train could drive on past the platform.
            if (Iscomplete)
            {
                driver?.ShowMarkers(false);
                if (ColliderNext is not null)
                {
                    ColliderNext.Enabled = false;
                }
            }
            else
            {
                if (ColliderNext is not null)
                {
                    ColliderNext.Enabled = true;
                }

                HandPointer?.SetActive(true);
            }

            Control?.SetActive(false);
            Control2?.SetActive(false);
            sounds?.StopLoop();
            if (Iscomplete)
            {
                StartSequence(Complete());
            }
        }
        else if (other.SceneObject.CompareTag(WarningTag) && !AlramSound)
        {
            sounds?.PlayEffect(sounds.Bank(1));
        }
    }

    private IEnumerator Complete()
    {
        yield return Wait.Seconds(1f);
        GameManager.Instance.ForUI = true;
        ChartacteroutAnimation?.SetActive(true);
        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.FillingSound);
        yield return Wait.Seconds(1f);

        // The result screen stays until the child taps Next, Restart or Home: time to see the stars.
        LevelComplete?.SetActive(true);
    }
}
