using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Engine.UI;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>
/// The track-repair stop on the engine's front: a gap in the track (tag "Track") stops the train
/// and locks the forward pedal while the broken piece goes, the crane lowers a new one and lays it;
/// 8.5 s after the contact the pedal works again.
/// </summary>
public sealed class DestinationTriger : Behaviour
{
    public const string TrackTag = "Track";

    /// <summary>Seconds from the contact until the pedal works again.</summary>
    public const float RepairSeconds = 8.5f;

    public ButtonEventControlledMovement? ControlScript;

    /// <summary>The forward button; its child 0 is a hint.</summary>
    public Button? RaceButton;

    /// <summary>Per stop, the broken piece.</summary>
    public SceneObject?[] BackTracks = [];

    /// <summary>Per stop, the piece on the crane hook.</summary>
    public SceneObject?[] HockTracks = [];

    /// <summary>Per stop, the laid piece.</summary>
    public SceneObject?[] RoadTracks = [];

    public SceneObject? backAnimation;
    public SceneObject? Hockanimation;

    /// <summary>The current stop; raised by 1 before each.</summary>
    public int Counter;

    /// <summary>Show the forward button's hint when control comes back.</summary>
    public bool PointerUse;

    private Animator? Removal => backAnimation?.GetComponent<Animator>();

    private Animator? Hook => Hockanimation?.GetComponent<Animator>();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag(TrackTag))
        {
            return;
        }

        Counter += 1;
        Lock(true);
        ControlScript?.PointerUpForward();
        World.Destroy(other.SceneObject.GetComponent<BoxCollider2D>());
        StartSequence(Repair(Counter));
    }

    private static SceneObject? At(SceneObject?[] list, int k) => k >= 0 && k < list.Length ? list[k] : null;

    private static void Play(int element)
    {
        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.Bank(element));
    }

    private void Lock(bool locked)
    {
        if (ControlScript is not null)
        {
            ControlScript.ControllOnOff = locked;
        }

        if (RaceButton is not null)
        {
            RaceButton.Interactable = !locked;
        }
    }

    private IEnumerator Repair(int k)
    {
        // One wait for each repair's steps; repairs of tracks touched together each keep their own.
        var wait = new TimeWait();
        yield return wait.Seconds(1f);
        At(BackTracks, k)?.SetActive(false);
        Play(0);
        Removal?.SetBool("Play", true);

        yield return wait.Seconds(0.8f);
        At(HockTracks, k)?.SetActive(true);

        yield return wait.Seconds(1f);
        Play(1);
        Removal?.SetBool("Play", false);
        Hook?.SetBool("Play", true);

        yield return wait.Seconds(0.5f);
        Play(2);

        yield return wait.Seconds(2f);
        Play(3);
        Hook?.SetBool("Play", false);
        Play(4);
        At(RoadTracks, k)?.SetActive(true);
        At(HockTracks, k)?.SetActive(false);
        Hook?.SetBool("PlayBack", true);

        yield return wait.Seconds(2.2f);
        Play(5);

        yield return wait.Seconds(1f);
        Hook?.SetBool("PlayBack", false);
        Lock(false);
        if (PointerUse && RaceButton is { Transform.ChildCount: > 0 })
        {
            RaceButton.Transform.GetChild(0).SceneObject.SetActive(true);
        }
    }
}
