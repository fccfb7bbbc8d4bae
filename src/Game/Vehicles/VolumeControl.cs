using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Time;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>
/// A station area: the train's front (tag "1") switches the loops to the pedal and running sounds
/// and glides them up, with the station bell a while later; the train's rear (tag "2") glides them
/// down, with the oil sound a while later.
/// </summary>
public sealed class VolumeControl : Behaviour
{
    public const string EnterTag = "1";
    public const string LeaveTag = "2";

    public SoundSource? audioSource;
    public SoundSource? audioSource2;

    /// <summary>The share of the remaining way the glide covers a second.</summary>
    public float changeSpeed = 0.5f;

    /// <summary>The glide started last (the second channel's).</summary>
    public Sequence? volumeCoroutine;

    // The first channel's glide is stopped by a new contact too: left running it would pull against
    // the new glide and hold that channel halfway for good.
    private Sequence? firstChannelGlide;

    private static SoundManager? Sounds => SoundManager.instance;

    public override void Start()
    {
        audioSource = Sounds?.loopSource;
        audioSource2 = Sounds?.loopSource2;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.CompareTag(EnterTag))
        {
            StartSequence(PlayLater(Sounds?.AlarmSound, 6f));
            GlideBoth(1f);
            Sounds?.PlayLoop(Sounds.TrainPadleSound);
            Sounds?.PlayLoop2(Sounds.TrainRunSound);
        }
        else if (other.SceneObject.CompareTag(LeaveTag))
        {
            StartSequence(PlayLater(Sounds?.OilSound, 5f));
            GlideBoth(0f);
        }
    }

    private void GlideBoth(float target)
    {
        StopSequence(firstChannelGlide);
        StopSequence(volumeCoroutine);
        firstChannelGlide = StartSequence(VolumeFade.Glide(World, audioSource, target, changeSpeed));
        volumeCoroutine = StartSequence(VolumeFade.Glide(World, audioSource2, target, changeSpeed));
    }

    private static IEnumerator PlayLater(AudioClip? clip, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Sounds?.PlayEffect(clip);
    }
}
